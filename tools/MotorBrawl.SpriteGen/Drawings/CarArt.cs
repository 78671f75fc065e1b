/*
 * Draws a complete car from its CarLook: Draw lays down a ground shadow and calls Body, which
 * chooses a method by body shape. Most ordinary cars build a body path and a glass path, pass them
 * to Car for the shared steps, then add lights, bumpers and spikes on top. Monster, Tank and Trike
 * do those steps themselves because their wheels or treads need no arches. Order matters
 * throughout, since later shapes cover earlier ones, and wheel positions come from CarLayouts
 * rather than from the drawing code.
 */
using SkiaSharp;
using static MotorBrawl.SpriteGen.Shapes;
using static MotorBrawl.SpriteGen.Drawings.CarParts;

namespace MotorBrawl.SpriteGen.Drawings;

/// <summary>
/// A car seen from the side, facing right, in a 160 × 100 box with the ground at the bottom.
/// Ordinary cars share a layout (body, arches, windows, wheels, lights); the coin and material
/// cars, the activity target and the bosses have bodies of their own.
/// </summary>
public static class CarArt
{
    /// <summary>
    /// The shapes use literal coordinates laid out for this box, so changing these two constants
    /// does not rescale them.
    /// </summary>
    public const float BoxWidth = 160;
    public const float BoxHeight = 100;
    const float Ground = CarLayouts.GroundY;

    public static void Draw(Art a, CarLook look)
    {
        // The shadow spans x 10 to 150 and is drawn first so that the car stands over it.
        using (var shadow = Ellipse(80, Ground, 70, 5)) a.Fill(shadow, Palette.Shadow);
        Body(a, look);
    }

    /// <summary>The car without its ground shadow (the battle draws its own).</summary>
    public static void Body(Art a, CarLook look)
    {
        // There is no default case, so a new CarBody value draws nothing until it is given a case
        // here.
        switch (look.Body)
        {
            case CarBody.Buggy: Buggy(a, look); break;
            case CarBody.Pickup: Pickup(a, look); break;
            case CarBody.Muscle: Muscle(a, look); break;
            case CarBody.Monster: Monster(a, look); break;
            case CarBody.Tank: Tank(a, look); break;
            case CarBody.Van: Van(a, look); break;
            case CarBody.Trike: Trike(a, look); break;
            case CarBody.Super: Super(a, look); break;
            case CarBody.CoinVan: CoinVan(a, look); break;
            case CarBody.CrystalTruck: CrystalTruck(a, look); break;
            case CarBody.Vault: BossArt.Vault(a, look); break;
            case CarBody.Scorpion: BossArt.Scorpion(a, look); break;
            case CarBody.SpikeWheel: BossArt.SpikeWheel(a, look); break;
            case CarBody.Crusher: BossArt.Crusher(a, look); break;
            case CarBody.WarTruck: BossArt.WarTruck(a, look); break;
            // The fortress is drawn past the box, with crown tips at y -4 and front spikes at x
            // 164. The target rectangle is 144 × 90, nine tenths of the box both ways, so it keeps
            // its proportions while making room for them.
            case CarBody.Fortress: a.Within(new SKRect(8, 10, 152, 100), BoxWidth, BoxHeight, () => BossArt.Fortress(a, look)); break;
        }
    }

    /// <summary>The common finish of an ordinary car: body with arches, stripe, glass, wheels, lights.</summary>
    static void Car(Art a, CarLook look, SKPath body, SKPath? glass, CarFrame frame, float stripeY, float stripeH)
    {
        // Cutting comes first so that the outline and the stripe's clip both follow the arches.
        // The parameter now holds the cut path, which is disposed at the end, so callers must not
        // use their body path after this call. Lights are left to the callers, who add them over
        // the finished body.
        body = Arches(body, frame, ArchClearance);
        a.Shape(body, look.Paint, ShapeStyle.Icon);
        // A stripe height of zero means no stripe, and null glass means an open car.
        if (stripeH > 0) Stripe(a, body, stripeY, stripeH, look.Trim);
        if (glass != null) Window(a, glass);
        Wheels(a, frame, look.Trim);
        body.Dispose();
    }

    /// <summary>
    /// The gap between tyre and arch: a wheel of radius 14 would get an arch of radius 18.
    /// </summary>
    const float ArchClearance = 4f;

    static void Buggy(Art a, CarLook look)
    {
        // The roll bar and driver are drawn before the body so that it hides their lower ends. The
        // helmet reaches down to 44 + 11 = 55, while the body's top edge there is at 52.
        a.Shape(Thick(Line(56, 60, 66, 30, 102, 28, 118, 54), 6), Palette.Iron, ShapeStyle.Part);
        Driver(a, 86, 44, 11, look.Trim);
        var body = Rounded(Polygon(10, 76, 16, 60, 58, 58, 72, 52, 112, 52, 142, 60, 152, 72, 146, 82, 16, 82), 6);
        Car(a, look, body, null, CarLayouts.Buggy, 64, 6);
        Headlight(a, 146, 66, 5);
        Taillight(a, 12, 62, 6, 8);
        if (look.Spikes) SpikesForward(a, 150, 62, 82, 3, 10);
        Exhaust(a, 14, 74);
    }

    static void Pickup(Art a, CarLook look)
    {
        var body = Rounded(Polygon(8, 80, 10, 54, 64, 54, 76, 28, 110, 26, 120, 52, 148, 56, 154, 76, 148, 84, 12, 84), 6);
        var glass = Rounded(Polygon(80, 32, 108, 31, 115, 50, 74, 51), 4);
        Car(a, look, body, glass, CarLayouts.Pickup, 62, 7);
        // The door line starts at (64, 56), just below the point where the load bed meets the cab.
        a.Stroke(Line(64, 56, 64, 78), Palette.Ink.WithAlpha(0x90), 2.5f);
        Headlight(a, 149, 62, 5);
        Taillight(a, 9, 58, 6, 9);
        Bumper(a, 140, 74, 18, 8);
        // The spikes stand on the load bed, whose edge runs at y 54 from x 10 to 64.
        if (look.Spikes) SpikesUp(a, 14, 60, 54, 4, 9);
    }

    static void Muscle(Art a, CarLook look)
    {
        a.Shape(RoundRect(6, 40, 24, 6, 3), look.Trim, ShapeStyle.Part);
        // The strut ends at y 58, slightly inside the body drawn afterwards, so no gap shows under
        // the spoiler.
        a.Shape(Thick(Line(14, 46, 18, 58), 4), Palette.Iron, ShapeStyle.Detail);
        var body = Rounded(Polygon(6, 76, 10, 58, 44, 54, 64, 36, 104, 34, 122, 52, 150, 58, 156, 72, 150, 84, 12, 84), 7);
        var glass = Rounded(Polygon(70, 40, 102, 39, 114, 53, 60, 54), 4);
        Car(a, look, body, glass, CarLayouts.Muscle, 62, 6);
        Headlight(a, 151, 64, 4.5f);
        Taillight(a, 8, 60, 6, 7);
        Exhaust(a, 12, 78);
        if (look.Spikes) SpikesForward(a, 154, 64, 84, 3, 9);
    }

    static void Monster(Art a, CarLook look)
    {
        // The struts lean towards the middle of the car: from x 40 up to 52, and from 122 up to
        // 110. The body covers their upper ends.
        foreach (var x in new[] { 40f, 122f })
            a.Shape(Thick(Line(x, 70, x + (x < 80 ? 12 : -12), 52), 6), Palette.Iron, ShapeStyle.Part);
        var body = Rounded(Polygon(8, 58, 12, 38, 58, 36, 70, 14, 104, 12, 116, 36, 150, 40, 156, 56, 148, 64, 14, 64), 7);
        var glass = Rounded(Polygon(74, 18, 102, 17, 111, 34, 68, 35), 4);
        // This repeats the steps of Car without cutting arches, as the body hangs above the
        // wheels.
        a.Shape(body, look.Paint, ShapeStyle.Icon);
        Stripe(a, body, 44, 7, look.Trim);
        Window(a, glass);
        Headlight(a, 151, 46, 5);
        Taillight(a, 10, 42, 6, 8);
        Wheels(a, CarLayouts.Monster, look.Trim);
        if (look.Spikes) SpikesUp(a, 72, 104, 13, 4, 8);
        body.Dispose();
    }

    /// <summary>A monster-truck tyre with chunky treads.</summary>
    public static void BigWheel(Art a, float cx, float cy, float r, Ramp hub)
    {
        // BodyOnly leaves the wheels out, here as in CarParts.Wheel, so that the body can be drawn
        // without them.
        if (a.BodyOnly) return;
        var tyre = Gear(cx, cy, r, 12, r * 0.14f, 0);
        a.Shape(tyre, Palette.Rubber, ShapeStyle.Part);
        // Rim, hub and outline widths are fractions of the radius, so the wheel looks the same at
        // any size.
        a.Shape(Circle(cx, cy, r * 0.55f), Palette.Steel, ShapeStyle.Part.WithOutline(r * 0.1f));
        a.Shape(Circle(cx, cy, r * 0.24f), hub, ShapeStyle.Detail.WithOutline(r * 0.07f));
    }

    static void Tank(Art a, CarLook look)
    {
        // Treads and road wheels are drawn directly, not through CarParts.Wheels, so the BodyOnly
        // check there does not leave them out.
        var treads = RoundRect(12, 70, 136, 24, 12);
        a.Shape(treads, Palette.Rubber, ShapeStyle.Icon);
        foreach (var x in new[] { 28f, 54f, 80f, 106f, 132f })
        {
            a.Shape(Circle(x, 82, 9), Palette.Steel, ShapeStyle.Part.WithOutline(2.5f));
            a.Fill(Circle(x, 82, 3), look.Trim.Mid);
        }
        // The hull reaches down to 74 and so overlaps the tread, which starts at 70. The turret in
        // turn starts 2 units inside the hull.
        var body = Rounded(Polygon(8, 74, 14, 50, 38, 42, 122, 42, 148, 52, 154, 74), 5);
        a.Shape(body, look.Paint, ShapeStyle.Part);
        a.Shape(Rounded(Polygon(52, 44, 60, 24, 104, 24, 114, 44), 5), look.Paint.Lighter(0.08f), ShapeStyle.Part);
        a.Shape(RoundRect(66, 30, 34, 6, 3), Palette.Glass.Darker(0.35f), ShapeStyle.Detail);
        Rivets(a, 60, 24, 138, 6, 2.5f);
        Stripe(a, body, 50, 5, look.Trim);
        if (look.Spikes) SpikesForward(a, 152, 52, 74, 3, 10);
        Headlight(a, 148, 58, 4);
        treads.Dispose();
        body.Dispose();
    }

    static void Van(Art a, CarLook look)
    {
        var body = Rounded(Polygon(8, 84, 8, 30, 104, 26, 128, 30, 150, 56, 154, 80, 148, 86, 12, 86), 8);
        var glass = Rounded(Polygon(108, 33, 125, 36, 142, 56, 110, 57), 4);
        Car(a, look, body, glass, CarLayouts.Van, 60, 9);
        // The side windows are plain plates; only the windscreen passed to Car gets the slanted
        // glint.
        a.Shape(RoundRect(20, 36, 30, 16, 4), Palette.Glass, ShapeStyle.Detail);
        a.Shape(RoundRect(58, 36, 38, 16, 4), Palette.Glass, ShapeStyle.Detail);
        Headlight(a, 150, 66, 5);
        Taillight(a, 9, 38, 5, 12);
        Bumper(a, 140, 76, 18, 8);
        if (look.Spikes) SpikesUp(a, 18, 98, 28, 6, 9);
    }

    static void Trike(Art a, CarLook look)
    {
        // The fork goes first so that the body hides its upper end.
        a.Shape(Thick(Line(104, 50, 132, 78), 7), Palette.Iron, ShapeStyle.Part);
        var body = Rounded(Polygon(10, 74, 14, 54, 66, 50, 84, 40, 112, 40, 126, 52, 120, 66, 76, 74, 20, 80), 6);
        a.Shape(body, look.Paint, ShapeStyle.Icon);
        Stripe(a, body, 58, 5, look.Trim);
        // Unlike in the buggy, the driver is drawn over the body and sits on it: the helmet ends
        // at 30 + 11 = 41, and the body's top edge is at 40.
        Driver(a, 92, 30, 11, look.Trim);
        Wheels(a, CarLayouts.Trike, look.Trim);
        Headlight(a, 122, 54, 4.5f);
        Exhaust(a, 14, 70);
        body.Dispose();
    }

    static void Super(Art a, CarLook look)
    {
        a.Shape(RoundRect(4, 42, 26, 6, 3), look.Trim, ShapeStyle.Part);
        var body = new SKPath();
        body.MoveTo(8, 80);
        body.LineTo(8, 62);
        body.CubicTo(20, 56, 44, 56, 56, 50);
        body.CubicTo(70, 38, 96, 36, 110, 48);
        body.CubicTo(128, 54, 148, 58, 156, 68);
        body.LineTo(154, 80);
        body.Close();
        var glass = new SKPath();
        glass.MoveTo(64, 50);
        glass.CubicTo(74, 42, 94, 40, 106, 50);
        // Closing the path adds the straight lower edge of the glass at y 50.
        glass.Close();
        Car(a, look, body, glass, CarLayouts.Super, 64, 5);
        Headlight(a, 150, 68, 4);
        Taillight(a, 8, 64, 6, 6);
        if (look.Spikes) SpikesForward(a, 154, 66, 80, 2, 10);
    }

    static void CoinVan(Art a, CarLook look)
    {
        var body = Rounded(Polygon(8, 84, 10, 28, 108, 26, 126, 30, 148, 54, 154, 80, 148, 86, 12, 86), 10);
        var glass = Rounded(Polygon(110, 33, 124, 36, 140, 54, 112, 55), 4);
        Car(a, look, body, glass, CarLayouts.CoinVan, 70, 6);
        // The side panel ends at 68, just above the stripe at 70, so it does not cover it.
        a.Shape(RoundRect(18, 32, 84, 36, 6), Palette.Iron.Lighter(0.2f), ShapeStyle.Part);
        Rivets(a, 36, 24, 96, 5, 2);
        Rewards.CoinAt(a, 60, 51, 13);
        Headlight(a, 150, 66, 5);
        Bumper(a, 140, 76, 18, 8);
    }

    static void CrystalTruck(Art a, CarLook look)
    {
        // The crystals stand at y 56, just below the edge of the bed at 54. They must be drawn
        // before the body, which hides their feet and makes them look loaded into it.
        Rewards.Crystal(a, 26, 56, 14, 30, Palette.Crystal, -12);
        Rewards.Crystal(a, 44, 56, 16, 40, Palette.Crystal);
        Rewards.Crystal(a, 62, 56, 14, 30, Palette.Crystal, 12);
        var body = Rounded(Polygon(8, 82, 10, 54, 76, 54, 86, 28, 118, 26, 126, 50, 150, 56, 154, 78, 148, 86, 12, 86), 6);
        var glass = Rounded(Polygon(90, 32, 116, 31, 121, 50, 84, 51), 4);
        Car(a, look, body, glass, CarLayouts.CrystalTruck, 62, 7);
        Headlight(a, 150, 62, 5);
        Bumper(a, 140, 76, 18, 8);
    }
}

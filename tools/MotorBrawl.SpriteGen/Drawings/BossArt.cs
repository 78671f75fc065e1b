/*
 * Draws the activity target and the boss vehicles as layered shapes at fixed coordinates, where a
 * later shape covers an earlier one. CarArt.Body picks the method for a whole vehicle. The
 * scorpion, crusher and fortress are also split into public pieces for their moving parts, and the
 * whole figure is built from the same helpers, so an edit to a piece shows in both. Paths that
 * also clip a stripe must stay alive until that stripe is drawn, and are disposed only afterwards.
 */
using SkiaSharp;
using static MotorBrawl.SpriteGen.Shapes;
using static MotorBrawl.SpriteGen.Drawings.CarParts;

namespace MotorBrawl.SpriteGen.Drawings;

/// <summary>The bosses and the activity target, in the car box (160 × 100, facing right).</summary>
public static class BossArt
{
    /// <summary>The activity target: a gold vault on skids that spills coins when hit.</summary>
    public static void Vault(Art a, CarLook look)
    {
        // The skids go down first so that the vault, whose bottom edge is at 86, covers their top
        // at 82.
        a.Shape(RoundRect(22, 82, 116, 10, 5), Palette.Iron, ShapeStyle.Icon);
        a.Shape(RoundRect(28, 14, 104, 72, 12), look.Paint, ShapeStyle.Icon);
        a.Shape(RoundRect(40, 24, 80, 52, 8), look.Paint.Darker(0.1f), ShapeStyle.Part);
        a.Shape(Circle(80, 50, 17), Palette.Steel, ShapeStyle.Part);
        // Each bar is 40 long and centred on the door at (80, 50), so four turns of 45° give eight
        // spokes. A bar reaches 20 from the centre and the door only 17, so the ends stand out by
        // 3. The hub drawn next hides the crossing.
        for (int i = 0; i < 4; i++)
            a.Rotated(i * 45, 80, 50, () => a.Shape(RoundRect(77, 30, 6, 40, 3), Palette.Iron, ShapeStyle.Detail));
        a.Shape(Circle(80, 50, 6), look.Trim.Lighter(0.3f), ShapeStyle.Detail);
        Rewards.CoinAt(a, 20, 76, 10);
        Rewards.CoinAt(a, 142, 78, 9);
        Rewards.CoinAt(a, 134, 62, 7);
    }

    /// <summary>Boss 30001: a mechanical scorpion on wheels with a stinging tail.</summary>
    public static void Scorpion(Art a, CarLook look)
    {
        // The tail starts at (30, 58), inside the body outline, so drawing the body second hides
        // the joint.
        ScorpionTail(a, look);
        ScorpionBody(a, look);
    }

    /// <summary>The scorpion's tail and sting, which its attack swings about the joint with the body.</summary>
    public static void ScorpionTail(Art a, CarLook look)
    {
        var tail = new SKPath();
        tail.MoveTo(30, 58);
        tail.CubicTo(0, 40, 10, 6, 46, 8);
        tail.CubicTo(70, 10, 84, 20, 90, 28);
        a.Shape(Thick(tail, 14), look.Paint.Darker(0.1f), ShapeStyle.Icon);
        // These plates are placed by hand along the curve above; if the curve changes, they must
        // be moved with it.
        foreach (var (x, y) in new[] { (16f, 40f), (22f, 18f), (44f, 9f), (68f, 14f) })
            a.Shape(Circle(x, y, 7), look.Paint, ShapeStyle.Part);
        // The sting covers the open end of the tail at (90, 28).
        a.Shape(Rounded(Polygon(84, 22, 104, 30, 90, 40), 2), Palette.Silver, ShapeStyle.Part);
    }

    /// <summary>The scorpion without its tail.</summary>
    public static void ScorpionBody(Art a, CarLook look)
    {
        var body = Rounded(Polygon(14, 76, 24, 54, 60, 44, 116, 44, 144, 56, 152, 74, 144, 82, 20, 82), 8);
        a.Shape(body, look.Paint, ShapeStyle.Icon);
        Stripe(a, body, 60, 6, look.Trim);
        // The two claws differ only in the height of their tips: 48 - 8 = 40 for the upper one and
        // 48 + 8 = 56 for the lower.
        foreach (var s in new[] { -1f, 1f })
            a.Shape(Rounded(Polygon(140, 52, 158, 48 + s * 8, 150, 62, 142, 64), 2), Palette.Silver, ShapeStyle.Part);
        Eyes(a, 120, 56, 9);
        Wheels(a, CarLayouts.Scorpion, look.Trim);
        body.Dispose();
    }

    /// <summary>Bosses 30002 and 30005: a spinning armoured wheel ringed with spikes.</summary>
    public static void SpikeWheel(Art a, CarLook look)
    {
        // The valleys of the star lie at radius 31, under the disc of radius 33 drawn next, so
        // only the tips show. All the round layers share the centre (80, 52) and must move
        // together.
        var spikes = Star(80, 52, 44, 31, 12);
        a.Shape(spikes, Palette.Silver, ShapeStyle.Icon);
        a.Shape(Circle(80, 52, 33), look.Paint, ShapeStyle.Part);
        a.Shape(Ring(80, 52, 33, 26), look.Trim, ShapeStyle.Part);
        a.Shape(Circle(80, 52, 19), look.Paint.Darker(0.15f), ShapeStyle.Part);
        Eyes(a, 80, 48, 11);
        a.Fill(RoundRect(69, 61, 22, 6, 3), Palette.Ink);
        spikes.Dispose();
    }

    /// <summary>Boss 30003: a crusher truck with steel jaws.</summary>
    public static void Crusher(Art a, CarLook look)
    {
        // The jaws go between hull and details, and the teeth follow the lower jaw so that they
        // lie over its spikes. CrusherDetails must come last because it disposes the hull path.
        var body = CrusherHull(a, look);
        CrusherUpperJaw(a);
        CrusherJawBottom(a);
        CrusherTeeth(a);
        CrusherDetails(a, body, look);
    }

    /// <summary>The crusher without its jaws.</summary>
    public static void CrusherBody(Art a, CarLook look) => CrusherDetails(a, CrusherHull(a, look), look);

    /// <summary>
    /// Draws the hull and hands its path to the caller, who must pass it on to CrusherDetails,
    /// where it clips the stripe and is then disposed.
    /// </summary>
    static SKPath CrusherHull(Art a, CarLook look)
    {
        var body = Rounded(Polygon(8, 80, 12, 30, 96, 26, 112, 40, 112, 80), 8);
        a.Shape(body, look.Paint, ShapeStyle.Icon);
        return body;
    }

    /// <summary>The upper jaw with its teeth, which chomps about the hinge.</summary>
    public static void CrusherJawTop(Art a)
    {
        CrusherUpperJaw(a);
        CrusherTeeth(a);
    }

    static void CrusherUpperJaw(Art a) =>
        a.Shape(Rounded(Polygon(104, 24, 152, 30, 146, 50, 108, 50), 4), Palette.Iron.Lighter(0.2f), ShapeStyle.Part);

    static void CrusherTeeth(Art a)
    {
        for (int i = 0; i < 4; i++)
        {
            // Four teeth of width 8.5 fill 112 to 146. Their roots at 49 sit 1 unit inside the
            // jaw, whose lower edge is at 50.
            float x = 112 + i * 8.5f;
            a.Shape(Polygon(x, 49, x + 4.25f, 56, x + 8.5f, 49), Palette.Silver, ShapeStyle.Detail);
        }
    }

    /// <summary>The lower jaw with its spikes.</summary>
    public static void CrusherJawBottom(Art a)
    {
        a.Shape(Rounded(Polygon(108, 56, 146, 56, 154, 78, 104, 78), 4), Palette.Iron.Lighter(0.2f), ShapeStyle.Part);
        // The span 112 to 146 divided by 4 gives the same 8.5 spacing as the upper teeth, so the
        // points face each other: the first pair both have their tips at x 116.25.
        SpikesUp(a, 112, 146, 57, 4, 7);
    }

    /// <summary>
    /// Takes ownership of the body path: it is needed as the clip for the stripe and is disposed at
    /// the end, so a hull can be finished only once.
    /// </summary>
    static void CrusherDetails(Art a, SKPath body, CarLook look)
    {
        Stripe(a, body, 46, 8, look.Trim);
        Window(a, Rounded(Polygon(66, 32, 92, 31, 102, 42, 66, 43), 3));
        Eyes(a, 38, 38, 9);
        Rivets(a, 70, 20, 100, 4, 2.5f);
        Wheels(a, CarLayouts.Crusher, look.Trim);
        body.Dispose();
    }

    /// <summary>Boss 30004: a war truck with a big front blade.</summary>
    public static void WarTruck(Art a, CarLook look)
    {
        var body = Rounded(Polygon(8, 80, 10, 50, 60, 46, 72, 22, 110, 20, 122, 46, 140, 50, 142, 80), 7);
        // The arches are cut before painting so that the outline follows them, with a gap of 3
        // around each wheel.
        a.Shape(Arches(body, CarLayouts.WarTruck, 3), look.Paint, ShapeStyle.Icon);
        Window(a, Rounded(Polygon(76, 27, 106, 26, 114, 44, 70, 45), 4));
        a.Shape(Rounded(Polygon(138, 30, 158, 44, 158, 86, 138, 86), 4), Palette.Silver, ShapeStyle.Part);
        // The teeth are 8 high and 8 apart, so they join without gaps from 46 down to 86, the foot
        // of the blade.
        for (int i = 0; i < 5; i++) a.Shape(Polygon(158, 46 + i * 8, 164, 50 + i * 8, 158, 54 + i * 8), Palette.Silver, ShapeStyle.Detail);
        SpikesUp(a, 14, 58, 48, 4, 10);
        Wheels(a, CarLayouts.WarTruck, look.Trim);
    }

    /// <summary>Boss 30006, the world boss: a fortress on treads with four gun ports.</summary>
    public static void Fortress(Art a, CarLook look)
    {
        FortressHull(a, look, () => FortressTurret(a, look));
    }

    /// <summary>The fortress without its turret.</summary>
    public static void FortressBody(Art a, CarLook look) => FortressHull(a, look, null);

    /// <summary>The turret with its crown and skull, which sweeps about its foot.</summary>
    public static void FortressTurret(Art a, CarLook look)
    {
        a.Shape(Rounded(Polygon(46, 26, 56, 4, 108, 4, 118, 26), 6), look.Paint.Lighter(0.1f), ShapeStyle.Part);
        // The crown tips reach y -4, above the top of the box; CarArt.Body makes room by drawing
        // the whole fortress in a smaller rectangle.
        foreach (var x in new[] { 60f, 82f, 104f })
            a.Shape(Polygon(x - 6, 6, x, -4, x + 6, 6), Palette.Gold, ShapeStyle.Detail);
        Places.SkullMark(a, 82, 16, 10);
    }

    /// <summary>
    /// The turret is passed in as an action because it belongs in the middle of the drawing order:
    /// over the hull and stripe, but under the gun ports and front spikes. Null leaves it out and
    /// changes nothing else.
    /// </summary>
    static void FortressHull(Art a, CarLook look, Action? turret)
    {
        a.Shape(RoundRect(6, 72, 148, 24, 12), Palette.Rubber, ShapeStyle.Icon);
        foreach (var x in new[] { 22f, 48f, 74f, 100f, 126f, 142f }) a.Shape(Circle(x, 84, 8), Palette.Steel, ShapeStyle.Part.WithOutline(2.2f));
        // The hull's lower edge at 76 meets the tops of the road wheels, which are centred at 84
        // with radius 8.
        var hull = Rounded(Polygon(4, 76, 10, 36, 40, 24, 124, 24, 154, 38, 158, 76), 8);
        a.Shape(hull, look.Paint, ShapeStyle.Part);
        Stripe(a, hull, 56, 7, look.Trim);
        turret?.Invoke();
        foreach (var (x, y) in new[] { (24f, 44f), (136f, 44f), (54f, 44f), (108f, 44f) })
            a.Shape(Circle(x, y, 6), Palette.Iron, ShapeStyle.Detail);
        SpikesForward(a, 156, 40, 74, 4, 8);
        hull.Dispose();
    }
}

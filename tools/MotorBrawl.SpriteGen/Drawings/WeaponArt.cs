/*
 * Paints a weapon from its WeaponLook, whole or in pieces that can be moved apart. Draw picks the
 * method for the kind and hands the rest to RearWeapons. Front weapons here start with Bracket and
 * roof weapons with Base, then add their shapes from back to front. Pieces such as SawDisc,
 * DrillBit and RamPlate are the same methods the whole picture uses, so the two stay alike. Top
 * draws a weapon with the bare flag set, which makes Bracket and Base return at once, while Mount
 * paints a fixed part. The flag is per thread, so drawing on other threads is unaffected.
 */
using SkiaSharp;
using static MotorBrawl.SpriteGen.Shapes;

namespace MotorBrawl.SpriteGen.Drawings;

/// <summary>
/// Weapons seen from the side, facing right, in the 100-unit box: front weapons reach out from a
/// bracket on the left, roof and rear weapons stand on a turret base at the bottom.
/// </summary>
public static class WeaponArt
{
    // Set while a turret's top is drawn on its own: the base is then its own picture.
    [ThreadStatic] static bool bare;

    public static void Draw(Art a, WeaponLook look, Lettering letters)
    {
        switch (look.Kind)
        {
            case WeaponKind.Blades: Blades(a, look); break;
            case WeaponKind.Saw: Saw(a, look); break;
            case WeaponKind.Drill: Drill(a, look); break;
            case WeaponKind.Ram: Ram(a, look); break;
            case WeaponKind.Gun: Gun(a, look); break;
            case WeaponKind.TwinGun: TwinGun(a, look); break;
            case WeaponKind.RocketPod: RocketPod(a, look); break;
            case WeaponKind.Cannon: Cannon(a, look); break;
            case WeaponKind.Flamer: Flamer(a, look); break;
            case WeaponKind.Blaster: Blaster(a, look); break;
            case WeaponKind.Tesla: Tesla(a, look); break;
            case WeaponKind.Laser: Laser(a, look); break;
            case WeaponKind.DrillArm: DrillArm(a, look); break;
            // The seven kinds without a case go to RearWeapons, the one path here that passes on
            // the lettering.
            default: RearWeapons.Draw(a, look, letters); break;
        }
    }

    /// <summary>The bracket a front weapon is bolted to, on the left edge.</summary>
    public static void Bracket(Art a, float y, float reach, Ramp accent)
    {
        if (bare) return;
        a.Shape(RoundRect(6, y - 16, 18, 32, 5), Palette.Iron, ShapeStyle.Icon);
        // reach is the x where the arm ends, not its length: the arm starts at 16, so 60 gives a
        // width of 44. It must be above 16, and the callers here let it end under the next part.
        a.Shape(RoundRect(16, y - 6, reach - 16, 12, 5), accent, ShapeStyle.Part);
        a.Shape(Circle(15, y - 8, 2.5f), Palette.Steel, ShapeStyle.Detail);
        a.Shape(Circle(15, y + 8, 2.5f), Palette.Steel, ShapeStyle.Detail);
    }

    /// <summary>The turret base a roof or rear weapon stands on.</summary>
    public static void Base(Art a, Ramp accent)
    {
        // Skipped during Top, which is how one drawing method serves both the whole weapon and the
        // top alone.
        if (bare) return;
        a.Shape(Rounded(Polygon(22, 92, 28, 76, 72, 76, 78, 92), 4), Palette.Iron, ShapeStyle.Icon);
        a.Shape(RoundRect(34, 70, 32, 10, 4), accent, ShapeStyle.Part);
    }

    static void Blades(Art a, WeaponLook look)
    {
        Bracket(a, 56, 60, look.Accent);
        BladeDisc(a, look);
    }

    /// <summary>The spinning blades alone, about (64, 52).</summary>
    public static void BladeDisc(Art a, WeaponLook look)
    {
        float cx = 64, cy = 52, r = look.Boss ? 34 : 30;
        for (int i = 0; i < 4; i++)
        {
            var blade = new SKPath();
            blade.MoveTo(cx - 5, cy - 4);
            blade.CubicTo(cx + r * 0.3f, cy - r * 1.1f, cx + r * 1.1f, cy - r * 0.6f, cx + r, cy - r * 0.1f);
            blade.CubicTo(cx + r * 0.6f, cy - r * 0.45f, cx + r * 0.2f, cy - r * 0.4f, cx + 5, cy + 4);
            blade.Close();
            // Turns the path in place, so the result isn't needed. The blades land at 20, 110, 200
            // and 290 degrees, and the hub drawn afterwards hides where they meet.
            blade.Turned(i * 90 + 20, cx, cy);
            a.Shape(blade, Palette.Silver, ShapeStyle.Part);
        }
        a.Shape(Circle(cx, cy, 10), look.Accent, ShapeStyle.Part);
        a.Shape(Circle(cx, cy, 4), Palette.Steel, ShapeStyle.Detail);
    }

    static void Saw(Art a, WeaponLook look)
    {
        Bracket(a, 54, 54, look.Accent);
        SawDisc(a, look);
        SawHub(a, look);
    }

    /// <summary>
    /// Disc and hub can be drawn as separate pictures, so both take their centre and radius from
    /// here; otherwise they would not line up when stacked.
    /// </summary>
    const float SawX = 62, SawY = 50;
    static float SawRadius(WeaponLook look) => look.Boss ? 38 : 34;

    /// <summary>The toothed disc of a saw, about (62, 50).</summary>
    public static void SawDisc(Art a, WeaponLook look)
    {
        float cx = SawX, cy = SawY, r = SawRadius(look);
        // A boss disc is larger with fewer, wider teeth: radius 38 and 14 teeth against 34 and 18.
        // The teeth are 8 deep, and the steel face at r - 10 leaves a silver rim of 2 inside them.
        a.Shape(Star(cx, cy, r, r - 8, look.Boss ? 14 : 18), Palette.Silver, ShapeStyle.Icon);
        a.Shape(Circle(cx, cy, r - 10), Palette.Steel, ShapeStyle.Part);
    }

    /// <summary>The saw's inner cutter: the bolt holes, the hub and its ring, about the same centre.</summary>
    public static void SawHub(Art a, WeaponLook look)
    {
        float cx = SawX, cy = SawY, r = SawRadius(look);
        // 2.094 is about a third of a full turn in radians, so the holes sit 120 degrees apart.
        // With r 34 they lie 14 from the centre and reach from 10 to 18, between the hub's edge at
        // 9 and the ring at 20.
        for (int i = 0; i < 3; i++)
            a.Fill(Circle(cx + MathF.Cos(i * 2.094f) * (r - 20), cy + MathF.Sin(i * 2.094f) * (r - 20), 4), Palette.Steel.Dark);
        a.Shape(Circle(cx, cy, 9), look.Accent, ShapeStyle.Part);
        a.Stroke(Circle(cx, cy, r - 14), SKColors.White.WithAlpha(0x70), 2);
    }

    static void Drill(Art a, WeaponLook look)
    {
        DrillBody(a, look);
        DrillBit(a, 0);
    }

    /// <summary>The drill's bracket and motor housing, which stay on the car.</summary>
    public static void DrillBody(Art a, WeaponLook look)
    {
        Bracket(a, 52, 34, look.Accent);
        a.Shape(RoundRect(28, 32, 20, 40, 6), look.Accent, ShapeStyle.Icon);
    }

    /// <summary>The drill bit from its collar at x 46; <paramref name="shift"/> moves the spiral on, for the turning frames.</summary>
    public static void DrillBit(Art a, float shift)
    {
        var cone = Polygon(46, 28, 96, 52, 46, 76);
        a.Shape(Rounded(cone, 2), Palette.Silver, ShapeStyle.Icon);
        // The stripes run from y 24 to 80, past the cone, so they are clipped to it. Restore must
        // come before the collar, which starts at x 42, left of the clip's edge at 46, and would
        // lose that side.
        a.Canvas.Save();
        using (var clip = Polygon(46, 28, 96, 52, 46, 76)) a.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        for (int i = 0; i < 5; i++)
        {
            // Stripes are 10 apart, so a shift of 5 puts them halfway between their resting
            // places; what is pushed past the tip is clipped away.
            float x = 50 + i * 10 + shift;
            a.Stroke(Line(x, 24, x + 12, 80), Palette.Steel.Dark, 3.5f);
        }
        a.Canvas.Restore();
        a.Shape(RoundRect(42, 26, 8, 52, 3), Palette.Steel, ShapeStyle.Part);
    }

    static void Ram(Art a, WeaponLook look)
    {
        RamRod(a, look);
        RamPlate(a, look);
    }

    /// <summary>The ram's bracket and the rod the plate slides out on.</summary>
    public static void RamRod(Art a, WeaponLook look)
    {
        Bracket(a, 50, 30, look.Accent);
        a.Shape(RoundRect(26, 40, 40, 20, 6), Palette.Steel, ShapeStyle.Icon);
    }

    /// <summary>The spiked crash plate, from its back at x 62.</summary>
    public static void RamPlate(Art a, WeaponLook look)
    {
        a.Shape(RoundRect(62, 12, 20, 76, 6), look.Accent, ShapeStyle.Icon);
        for (int i = 0; i < 4; i++)
        {
            float y = 18 + i * 18;
            a.Fill(Polygon(64, y, 80, y, 64, y + 9), Palette.Ink.WithAlpha(0x90));
        }
        for (int i = 0; i < 4; i++)
        {
            float y = 22 + i * 18;
            // Spikes sit at y 22, 40, 58 and 76. Their roots at x 80 lie inside the plate, whose
            // edge is at 82, so no gap shows.
            a.Shape(Polygon(80, y - 7, 96, y, 80, y + 7), Palette.Silver, ShapeStyle.Detail);
        }
    }

    /// <summary>The part that stays on the car: a front weapon's bracket and housing, else the turret base.</summary>
    public static void Mount(Art a, WeaponLook look)
    {
        // DrillBody and RamRod are what remains once DrillBit and RamPlate are drawn apart. The
        // mortar's base is light iron rather than its accent.
        switch (look.Kind)
        {
            case WeaponKind.Drill: DrillBody(a, look); break;
            case WeaponKind.Ram: RamRod(a, look); break;
            case WeaponKind.PoisonMortar: Base(a, Palette.Iron.Lighter(0.2f)); break;
            default: Base(a, look.Accent); break;
        }
    }

    /// <summary>A roof or rear weapon without its turret base (the base is a picture of its own).</summary>
    public static void Top(Art a, WeaponLook look, Lettering letters)
    {
        // The finally clears the flag even if drawing throws; left set, it would strip the base
        // from later weapons on this thread. Front weapons are affected too, as Bracket checks the
        // same flag.
        bare = true;
        try { Draw(a, look, letters); }
        finally { bare = false; }
    }

    static void Gun(Art a, WeaponLook look)
    {
        Base(a, look.Accent);
        a.Shape(RoundRect(24, 40, 44, 32, 10), look.Accent, ShapeStyle.Icon);
        a.Shape(RoundRect(60, 48, 34, 10, 4), Palette.Iron.Lighter(0.2f), ShapeStyle.Part);
        a.Shape(RoundRect(88, 45, 8, 16, 3), Palette.Iron, ShapeStyle.Detail);
        a.Shape(RoundRect(30, 30, 16, 12, 3), Palette.Iron, ShapeStyle.Part);
        a.Shape(Circle(38, 56, 6), Palette.Steel, ShapeStyle.Detail);
    }

    static void TwinGun(Art a, WeaponLook look)
    {
        Base(a, look.Accent);
        // Barrels come before the housing, which covers their rear ends from x 58 to 64. Gun does
        // the reverse, so its barrel lies on top.
        foreach (var y in new[] { 44f, 58f }) a.Shape(RoundRect(58, y, 36, 8, 4), Palette.Iron.Lighter(0.2f), ShapeStyle.Part);
        a.Shape(RoundRect(24, 38, 40, 34, 10), look.Accent, ShapeStyle.Icon);
        a.Shape(Circle(42, 55, 7), Palette.Steel, ShapeStyle.Detail);
    }

    static void RocketPod(Art a, WeaponLook look)
    {
        Base(a, look.Accent);
        a.Shape(RoundRect(16, 26, 60, 46, 12), look.Accent, ShapeStyle.Icon);
        a.Fill(RoundRect(24, 46, 40, 6, 3), Palette.Ink.WithAlpha(0x50));
        a.Shape(RoundRect(70, 18, 22, 60, 8), Palette.Iron.Lighter(0.15f), ShapeStyle.Icon);
        for (int i = 0; i < 4; i++)
        {
            float y = 27 + i * 14;
            a.Shape(RoundRect(76, y - 5, 20, 10, 4), Palette.Steel, ShapeStyle.Detail);
            a.Fill(Ellipse(93, y, 2.5f, 3.5f), Palette.Ink);
        }
        a.Shape(Rounded(Polygon(24, 26, 34, 12, 52, 12, 58, 26), 3), look.Accent.Darker(0.1f), ShapeStyle.Part);
    }

    static void Cannon(Art a, WeaponLook look)
    {
        Base(a, look.Accent);
        a.Shape(Rounded(Polygon(40, 44, 90, 38, 90, 62, 40, 62), 4), Palette.Iron.Lighter(0.25f), ShapeStyle.Icon);
        a.Shape(RoundRect(84, 34, 12, 32, 4), Palette.Iron, ShapeStyle.Part);
        a.Shape(Circle(38, 56, 22), look.Accent, ShapeStyle.Icon);
        a.Shape(Circle(38, 56, 9), Palette.Steel, ShapeStyle.Detail);
        a.Stroke(Line(54, 44, 54, 60), Palette.Ink.WithAlpha(0x70), 2.5f);
    }

    static void Flamer(Art a, WeaponLook look)
    {
        Base(a, look.Accent);
        // The flame goes first: its root at x 80 is then hidden by the nozzle, which spans 74 to
        // 84.
        var flame = new SKPath();
        flame.MoveTo(80, 50);
        flame.CubicTo(88, 30, 100, 38, 98, 22);
        flame.CubicTo(106, 38, 104, 58, 88, 64);
        flame.Close();
        a.Shape(flame, Palette.Fire, ShapeStyle.Detail);
        a.Shape(RoundRect(18, 34, 26, 40, 12), Palette.Red, ShapeStyle.Icon);
        a.Shape(RoundRect(40, 48, 40, 12, 5), Palette.Steel, ShapeStyle.Part);
        a.Shape(RoundRect(74, 44, 10, 20, 3), look.Accent, ShapeStyle.Part);
        a.Shape(RoundRect(24, 28, 14, 8, 3), Palette.Iron, ShapeStyle.Detail);
    }

    static void Blaster(Art a, WeaponLook look)
    {
        Base(a, look.Accent);
        a.Shape(Rounded(Polygon(22, 42, 70, 36, 92, 50, 70, 64, 22, 62), 6), look.Accent, ShapeStyle.Icon);
        a.Shape(Circle(80, 50, 9), Palette.Electric, ShapeStyle.Shiny with { Drop = false });
        foreach (var x in new[] { 36f, 48f, 60f }) a.Shape(RoundRect(x, 38, 5, 26, 2.5f), Palette.Steel, ShapeStyle.Detail);
    }

    static void Tesla(Art a, WeaponLook look)
    {
        Base(a, look.Accent);
        a.Shape(RoundRect(40, 34, 20, 40, 4), Palette.Steel, ShapeStyle.Icon);
        // Four rings, 9 apart and 6 high, run from y 38 to 71 and leave 3 units of the column in
        // view between them.
        for (int i = 0; i < 4; i++) a.Shape(RoundRect(34, 38 + i * 9, 32, 6, 3), look.Accent, ShapeStyle.Part);
        a.Shape(Circle(50, 24, 14), Palette.Electric, ShapeStyle.Shiny);
        a.Shape(Bolt(62, 4, 30, 44), Palette.Yellow, ShapeStyle.Detail);
    }

    static void Laser(Art a, WeaponLook look)
    {
        Base(a, look.Accent);
        a.Shape(RoundRect(66, 46, 30, 10, 5), Palette.Red.Lighter(0.3f), ShapeStyle.Bare);
        a.Shape(RoundRect(20, 38, 54, 28, 12), look.Accent, ShapeStyle.Icon);
        a.Shape(Circle(70, 51, 10), Palette.Red, ShapeStyle.Shiny with { Drop = false });
        a.Shape(RoundRect(28, 44, 30, 6, 3), Palette.Steel, ShapeStyle.Detail);
        a.Fill(Circle(70, 51, 4), SKColors.White);
    }

    static void DrillArm(Art a, WeaponLook look)
    {
        Base(a, look.Accent);
        a.Shape(Thick(Line(50, 72, 34, 40, 62, 28), 10), look.Accent, ShapeStyle.Icon);
        a.Shape(Circle(34, 40, 7), Palette.Steel, ShapeStyle.Part);
        // Reuses the big drill's coordinates, shrunk from a 100-unit box into 54 units: the
        // housing's x 28 becomes 46 + 28 * 0.54, about 61, which meets the arm's end at (62, 28).
        a.Within(new SKRect(46, 6, 100, 60), 100, 100, () =>
        {
            a.Shape(RoundRect(28, 32, 20, 40, 6), Palette.Iron, ShapeStyle.Part);
            a.Shape(Rounded(Polygon(46, 28, 96, 52, 46, 76), 2), Palette.Silver, ShapeStyle.Part);
            foreach (var x in new[] { 56f, 68f, 80f }) a.Stroke(Line(x, 34, x + 8, 70), Palette.Steel.Dark, 4);
        });
    }
}

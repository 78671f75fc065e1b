/*
 * Draws the weapons mounted at the rear, choosing a drawing by the look's Kind and tinting parts
 * of it with the look's Accent. Draw is the entry point. Four kinds share Canister and differ in
 * the emblem callback they hand it, while the other three have a method of their own. These
 * methods begin with WeaponArt.Base and stack the weapon's parts on top of it.
 */
using SkiaSharp;
using static MotorBrawl.SpriteGen.Shapes;

namespace MotorBrawl.SpriteGen.Drawings;

/// <summary>The rear support weapons: boosters, the repair kit, the lucky box and the rear launchers.</summary>
public static class RearWeapons
{
    public static void Draw(Art a, WeaponLook look, Lettering letters)
    {
        // There is no default case, so a kind that is not listed leaves the picture untouched,
        // without even a base.
        switch (look.Kind)
        {
            case WeaponKind.Medkit: Canister(a, look, () => a.Shape(Shapes.Plus(50, 46, 26, 10), Palette.Paper, ShapeStyle.Part)); break;
            // The target rectangle is centred on (50, 46), the middle of the canister's window.
            // Moving the window means moving the emblems in these cases too.
            case WeaponKind.AttackAmp: Canister(a, look, () => a.Within(new SKRect(30, 24, 70, 68), 100, 100, () => Stats.Sword(a))); break;
            case WeaponKind.ShieldAmp: Canister(a, look, () => a.Within(new SKRect(32, 25, 68, 67), 100, 100, () => Stats.Defense(a))); break;
            case WeaponKind.LuckyBox: Canister(a, look, () => letters.Draw(a, "?", 50, 47, 34, Palette.Gold, outline: 2.5f)); break;
            case WeaponKind.PoisonMortar: Mortar(a, look); break;
            case WeaponKind.ShockDish: Dish(a, look); break;
            case WeaponKind.MissileRack: Missiles(a, look); break;
        }
    }

    /// <summary>A booster canister on the base, its emblem in a round window, with a glow tube on top.</summary>
    static void Canister(Art a, WeaponLook look, Action emblem)
    {
        WeaponArt.Base(a, look.Accent);
        a.Shape(RoundRect(24, 20, 52, 54, 14), Palette.Steel, ShapeStyle.Icon);
        a.Shape(Circle(50, 46, 19), look.Accent, ShapeStyle.Shiny with { Drop = false });
        // Runs after the window is painted, since the window would otherwise cover the emblem.
        emblem();
        a.Shape(RoundRect(40, 10, 20, 12, 5), look.Accent.Lighter(0.2f), ShapeStyle.Part);
        foreach (var y in new[] { 26f, 66f }) a.Fill(RoundRect(28, y, 44, 3, 1.5f), Palette.Steel.Dark.WithAlpha(0x90));
    }

    static void Mortar(Art a, WeaponLook look)
    {
        WeaponArt.Base(a, Palette.Iron.Lighter(0.2f));
        // Barrel and muzzle band turn together about a point near the barrel's foot, so the foot
        // stays on the base. The poison balls are drawn outside the callback and keep their
        // upright coordinates.
        a.Rotated(-35, 50, 66, () =>
        {
            a.Shape(RoundRect(38, 26, 24, 46, 6), Palette.Iron.Lighter(0.3f), ShapeStyle.Icon);
            a.Shape(RoundRect(34, 22, 32, 10, 4), look.Accent, ShapeStyle.Part);
        });
        a.Shape(Circle(76, 18, 11), Palette.Poison, ShapeStyle.Shiny);
        a.Fill(Circle(73, 15, 3), SKColors.White.WithAlpha(0xA0));
        foreach (var (x, y, r) in new[] { (64f, 30f, 3f), (88f, 32f, 2.5f) }) a.Shape(Circle(x, y, r), Palette.Poison, ShapeStyle.Detail);
    }

    static void Dish(Art a, WeaponLook look)
    {
        WeaponArt.Base(a, look.Accent);
        a.Shape(RoundRect(44, 50, 12, 24, 4), Palette.Steel, ShapeStyle.Part);
        var dish = new SKPath();
        // The arc runs from 200 to 340 degrees, symmetrical about the top, and Close adds the
        // straight chord. The bowl is then tilted 25 degrees about the oval's centre (50, 44).
        dish.AddArc(new SKRect(20, 14, 80, 74), 200, 140);
        dish.Close();
        a.Shape(dish.Turned(25, 50, 44), look.Accent, ShapeStyle.Icon);
        a.Shape(Thick(Line(54, 40, 76, 28), 4), Palette.Steel, ShapeStyle.Detail);
        a.Shape(Circle(78, 27, 6), Palette.Electric, ShapeStyle.Shiny with { Drop = false });
        a.Shape(Bolt(80, 4, 16, 24), Palette.Yellow, ShapeStyle.Detail);
    }

    static void Missiles(Art a, WeaponLook look)
    {
        WeaponArt.Base(a, look.Accent);
        a.Shape(RoundRect(18, 58, 64, 16, 5), Palette.Iron.Lighter(0.15f), ShapeStyle.Icon);
        foreach (var x in new[] { 28f, 44f, 60f, 76f - 4 })
        {
            // The nose starts at y 27, one unit inside the body's top at 26, so the union has no
            // gap and takes one outline. The nose is then filled again in the accent colour.
            var missile = RoundRect(x - 5, 26, 10, 34, 3).UnionWith(Polygon(x - 5, 27, x, 12, x + 5, 27));
            a.Shape(missile, Palette.Paper, ShapeStyle.Part);
            a.Fill(Polygon(x - 5, 27, x, 12, x + 5, 27), look.Accent.Mid);
            a.Shape(Polygon(x - 9, 60, x - 5, 48, x - 5, 60), look.Accent, ShapeStyle.Detail);
            a.Shape(Polygon(x + 9, 60, x + 5, 48, x + 5, 60), look.Accent, ShapeStyle.Detail);
        }
    }
}

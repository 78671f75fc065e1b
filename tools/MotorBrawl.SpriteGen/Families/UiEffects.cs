/*
 * Registers small effect pieces, most of them painted by delegates written in place. Each delegate
 * layers its shapes from the back forwards, glow or body first and highlights last. The confetti
 * pieces come from a colour table, one sprite per ramp.
 */
using SkiaSharp;
using static MotorBrawl.SpriteGen.Shapes;

namespace MotorBrawl.SpriteGen.Families;

/// <summary>The pieces the screens' effects are built from: sparkles, rings, an orange burst, confetti and the level-up arrow.</summary>
public sealed class UiEffects : ISpriteFamily
{
    public const string Folder = "UI/Effect";

    public string Title => "Screen effect pieces (sparkle, ring, burst, confetti, level-up)";

    public void AddTo(SpriteSet set, GameIds ids, Lettering letters)
    {
        set.Icon(Folder, "sparkle", 96, "four-pointed white sparkle with a gold halo", a =>
        {
            a.Fill(Circle(50, 50, 30), Palette.Glow.WithAlpha(0x60));
            a.Fill(Star(50, 50, 48, 9, 4, -90f), Palette.White);
        });
        // The band is five units thick, from radius 43 to 48, which is 12 pixels at this size, and
        // stops two units short of the box's edge.
        set.Icon(Folder, "wave_ring", 240, "thin white ring that spreads out from a point", a => a.Fill(Ring(50, 50, 48, 43), Palette.White.WithAlpha(0xE0)));
        set.Icon(Folder, "orange_burst", 240, "orange star burst with a bright core: a weapon mounted", a =>
        {
            a.Shape(RoundStar(50, 50, 48, 30, 4, 12), Palette.Fire, ShapeStyle.Part);
            a.Fill(Circle(50, 50, 18), Palette.Glow);
            a.Fill(Circle(50, 50, 9), Palette.White);
        });
        var colours = new[] { Palette.Red, Palette.Yellow, Palette.Blue, Palette.Green, Palette.Purple, Palette.Pink };
        for (int i = 0; i < colours.Length; i++)
        {
            // The delegate captures this per-pass copy. A for loop shares one i across its passes,
            // so reading colours[i] inside a delegate invoked later would index past the end.
            var ramp = colours[i];
            set.Icon(Folder, "confetti_" + i, 48, "a paper scrap of confetti", a =>
            {
                a.Fill(RoundRect(30, 18, 40, 64, 6), ramp.Mid);
                a.Fill(RoundRect(30, 18, 40, 14, 6), ramp.Light);
            });
        }
        set.Icon(Folder, "levelup_arrow", 160, "green arrow up in a gold glow: a property raised", a =>
        {
            a.Fill(Circle(50, 50, 46), Palette.Glow.WithAlpha(0x50));
            a.Shape(Rounded(Polygon(50, 10, 84, 46, 64, 46, 64, 88, 36, 88, 36, 46, 16, 46), 4), Palette.Green, ShapeStyle.Part);
        });
    }
}

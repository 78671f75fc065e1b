using SkiaSharp;

namespace MotorBrawl.SpriteGen.Families;

/// <summary>
/// The garage's info bubbles: a white bubble above the tapped info button, its tail at the left
/// (L), middle (Z) or right (R). The pivot is the tail's tip, so placing the frame at the
/// button's position makes the tail point at it.
/// </summary>
public sealed class RefitTips : ISpriteFamily
{
    const string Folder = "UI/icon/Refit";
    const int Width = 560;
    const int Height = 300;
    const float TailInset = 80;
    const float TailHeight = 56;
    const float Edge = 8;

    public string Title => "Garage info bubbles";

    public void AddTo(SpriteSet set, GameIds ids, Lettering letters)
    {
        (string Name, float TipX, string Where)[] tips =
        [
            ("tips_weapon_L", TailInset, "left"),
            ("tips_weapon_Z", Width / 2f, "middle"),
            ("tips_weapon_R", Width - TailInset, "right"),
        ];
        foreach (var (name, tipX, where) in tips)
            set.Add(new SpriteJob(Folder, name, Width, Height, $"white info bubble with its tail at the {where}; pivot at the tail's tip", a => Bubble(a, tipX))
            {
                Pivot = (tipX / Width, Edge / Height),
            });
    }

    static void Bubble(Art a, float tipX)
    {
        float bottom = Height - TailHeight;
        float baseX = Math.Clamp(tipX, 70, Width - 70);
        var bubble = Shapes.RoundRect(Edge, Edge, Width - 2 * Edge, bottom - Edge, 36)
            .UnionWith(Shapes.Polygon(baseX - 26, bottom - 10, tipX, Height - Edge, baseX + 26, bottom - 10));
        a.Shape(bubble, Palette.Paper, new ShapeStyle(Style.KitOutline, false, true, false));
        using var band = Shapes.RoundRect(Edge + 14, Edge + 10, Width - 2 * Edge - 28, 30, 15);
        a.Fill(band, SKColors.White.WithAlpha(0x90));
    }
}

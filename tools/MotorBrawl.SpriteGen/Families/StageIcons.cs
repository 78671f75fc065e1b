/*
 * Registers the stage bar's gate icons, the map pin and one round frame per boss car id. Simple
 * icons reuse shared drawings, while Pin and Frame build theirs here. The boss ids come from
 * GameIds, and id 0 stands for a gate group without a boss car.
 */
using SkiaSharp;
using MotorBrawl.SpriteGen.Drawings;

namespace MotorBrawl.SpriteGen.Families;

/// <summary>The stage bar's gate kinds and current-gate marker, and the older stage bar's boss frames.</summary>
public sealed class StageIcons : ISpriteFamily
{
    const string Folder = "UI/icon/Stage";
    const int Gate = 66;
    const int BossFrame = 160;

    public string Title => "Stage bar icons";

    public void AddTo(SpriteSet set, GameIds ids, Lettering letters)
    {
        set.Icon(Folder, "icon_boss_66", Gate, "horned skull: a boss gate", Places.Skull);
        set.Icon(Folder, "icon_coin_66", Gate, "coin: a coin-car gate", Rewards.Coin);
        set.Icon(Folder, "icon_strengthen_66", Gate, "crystals: a material-car gate", Rewards.Material);
        // The box keeps the 72 by 88 pixel shape at a height of 100, about 81.8 units wide, so
        // circles stay round. Pivots count from the bottom, so the tip at y 96 gives 0.04.
        set.Add(new SpriteJob(Folder, "icon_level_mark", 72, 88, "red map pin pointing down at the current gate; pivot at its tip", Pin)
        {
            Box = (100 * 72f / 88, 100),
            Pivot = (0.5f, 0.04f),
        });
        foreach (var car in ids.StageBosses)
        {
            // Id 0 skips the CarLook lookup; the null look then selects the question mark both in
            // the description and in Frame.
            var look = car == 0 ? null : CarLook.For(car);
            var what = look == null ? "a question mark (no boss row)" : "car " + car + " (" + CarIcons.Describe(look) + ")";
            set.Icon(Folder, "frame_jindu_" + car, BossFrame, $"round gold frame around {what}: boss of a group of ten gates", a => Frame(a, look, letters));
        }
    }

    static void Pin(Art a)
    {
        var pin = new SKPath();
        float cx = a.Width / 2;
        pin.MoveTo(cx, 96);
        pin.CubicTo(cx - 14, 70, cx - 34, 58, cx - 34, 38);
        // Sweeps over the top from (cx - 34, 38) to (cx + 34, 38), the exact ends of the two side
        // curves, so the outline has no step.
        pin.ArcTo(new SKRect(cx - 34, 4, cx + 34, 72), 180, 180, false);
        pin.CubicTo(cx + 34, 58, cx + 14, 70, cx, 96);
        pin.Close();
        a.Shape(pin, Palette.Red, ShapeStyle.Shiny);
        a.Shape(Shapes.Circle(cx, 38, 14), Palette.Paper, ShapeStyle.Part);
    }

    static void Frame(Art a, CarLook? look, Lettering letters)
    {
        a.Shape(Shapes.Circle(50, 48, 44), Palette.Gold, ShapeStyle.Shiny);
        using var inner = Shapes.Circle(50, 48, 36);
        a.InkStroke(inner, 2);
        a.FillGradient(inner, Palette.Red.Darker(0.2f));
        // The car's rectangle spans x 8 to 96, wider than the inner circle's 14 to 86, so the clip
        // trims it to the frame. Restore must follow, or the clip would stay on for later drawing.
        a.Canvas.Save();
        a.Canvas.ClipPath(inner, SKClipOperation.Intersect, true);
        if (look != null) a.Within(new SKRect(8, 26, 96, 81), CarArt.BoxWidth, CarArt.BoxHeight, () => CarArt.Draw(a, look));
        else letters.Draw(a, "?", 50, 50, 44, Palette.Paper);
        a.Canvas.Restore();
    }
}

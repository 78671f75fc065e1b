/*
 * Registers the captioned buttons, tabs, seals, frames and labels of one sprite folder. AddTo
 * gives the set a name, a pixel size, a description and a drawing delegate for each sprite, and
 * the static helpers below do the painting when a delegate is invoked. The fixed sprites come
 * first; the gift frames and shop labels follow from the names in GameIds, with QualityOf and
 * LabelOf choosing colour and caption by parts of the name. The helpers paint back to front, so
 * the order of their calls decides what covers what.
 */
using SkiaSharp;
using MotorBrawl.SpriteGen.Drawings;
using static MotorBrawl.SpriteGen.Shapes;

namespace MotorBrawl.SpriteGen.Families;

/// <summary>
/// The labelled sprites of "Divide/CHN": buttons, tabs and marks with their Chinese captions drawn
/// in, the gift pack's quality frames and the mystery shop's labels named by the tables.
/// </summary>
public sealed class LabelledSprites : ISpriteFamily
{
    const string Folder = "Divide/CHN";

    public string Title => "Labelled sprites (Divide/CHN)";

    public void AddTo(SpriteSet set, GameIds ids, Lettering letters)
    {
        (string Name, string Word, Ramp Ramp, Action<Art> Icon, string What)[] upgrades =
        [
            ("btn_life", "生命", Palette.Red, Stats.Life, "life"),
            ("btn_defense", "防御", Palette.Blue, Stats.Defense, "defence"),
            ("btn_weight", "重量", Palette.Purple, Stats.Weight, "weight"),
            ("btn_coins", "收益", Palette.Orange, Rewards.MoneyBag, "earnings"),
        ];
        // The deconstructed variables are new on each pass, so every delegate keeps its own word,
        // ramp and icon even when it is invoked after the loop has ended.
        foreach (var (name, word, ramp, icon, what) in upgrades)
            set.Picture(Folder, name, 240, 300, $"home {what} upgrade button \"{word}\": caption on top, icon, a dark strip at the foot for the price",
                a => UpgradeButton(a, word, ramp, icon, letters));

        set.Icon(Folder, "btn_shop", 170, "top-bar shop button: shop stall with the caption \"商店\"", a => SideButton(a, "商店", Palette.Orange, Places.Shop, letters));
        // MysteryBox also needs the lettering, while SideButton accepts only an Action<Art>; the
        // inner lambda binds letters and passes on the Art it is given.
        set.Icon(Folder, "btn_weapon", 170, "top-bar mystery-shop button: mystery box with the caption \"神秘商店\"",
            a => SideButton(a, "神秘商店", Palette.Purple, b => Places.MysteryBox(b, letters), letters));
        set.Picture(Folder, "btn_Weaponry", 240, 104, "garage mode button \"改装\" (equip) with a wrench", a => ModeButton(a, "改装", Palette.Blue, Places.Garage, letters));
        set.Picture(Folder, "btn_upgrade", 240, 104, "garage mode button \"强化\" (strengthen) with green chevrons", a => ModeButton(a, "强化", Palette.Orange, Stats.BuffUp, letters));

        (string Mount, string Word)[] tabs = [("Front", "前置"), ("Roof", "车顶"), ("Rear", "后置")];
        foreach (var (mount, word) in tabs)
        {
            // The suffix "1" marks the tab that is not current: the mount "Front" gives btn_Front1
            // in blue here and btn_Front in cream on the next line. Name and flag must change
            // together.
            set.Picture(Folder, "btn_" + mount + "1", 200, 96, $"garage tab \"{word}\" ({mount.ToLowerInvariant()} weapons), not current: lower blue tab", a => TabButton(a, word, false, letters));
            set.Picture(Folder, "btn_" + mount, 200, 96, $"garage tab \"{word}\" ({mount.ToLowerInvariant()} weapons), current: raised cream tab", a => TabButton(a, word, true, letters));
        }

        set.Icon(Folder, "icon_wim_66", 66, "green round mark \"胜\": a gate won", a => Seal(a, "胜", Palette.Green, letters));
        set.Icon(Folder, "icon_fail_66", 66, "red round mark \"败\": a gate lost", a => Seal(a, "败", Palette.Red, letters));
        set.Icon(Folder, "icon_draw_66", 66, "grey round mark \"平\": a gate drawn", a => Seal(a, "平", Palette.Grey, letters));
        set.Icon(Folder, "icon_shopFront", 64, "red mount mark \"前\": a front weapon", a => Seal(a, "前", Palette.Red, letters));
        set.Icon(Folder, "icon_shopRoof", 64, "blue mount mark \"顶\": a roof weapon", a => Seal(a, "顶", Palette.Blue, letters));
        set.Icon(Folder, "icon_shopRear", 64, "green mount mark \"后\": a rear weapon", a => Seal(a, "后", Palette.Green, letters));
        set.Picture(Folder, "tips_endplus", 520, 160, "defeat hint \"强化车辆 再来挑战!\" (strengthen and try again) with a wrench and an arrow up", a => DefeatHint(a, letters));
        set.Icon(Folder, "icon_Obtained", 160, "green stamp with a tick: bought (the overlay's text says \"已购买\")", Stamp);

        // The names are used unchanged as sprite names, and an empty list adds no frames. Ramp and
        // colour word come from one QualityOf result, so picture and description agree.
        foreach (var name in ids.GiftFrames)
        {
            var (ramp, colour) = QualityOf(name);
            set.Icon(Folder, name, 300, $"{colour} quality frame behind a gift-pack item", a => QualityFrame(a, ramp));
        }
        foreach (var name in ids.ShopLabels)
        {
            // The caption is derived from the sprite's name, so renaming a label can change its
            // word and colour as well.
            var (word, ramp) = LabelOf(name);
            set.Picture(Folder, name, 140, 64, $"mystery-shop label \"{word}\"", a => Label(a, word, ramp, letters));
        }
    }

    /// <summary>
    /// Stacks the button from top to bottom: caption plate at y 2 to 20, icon at 22 to 62, dark
    /// strip at 67 to 86. These ranges do not overlap, so moving one part means checking its
    /// neighbours.
    /// </summary>
    static void UpgradeButton(Art a, string word, Ramp ramp, Action<Art> icon, Lettering letters)
    {
        float w = a.Width;
        // The darker slab reaches y 94 while the face painted over it stops at 90, which leaves a
        // rim of four units showing along the foot.
        a.Shape(RoundRect(4, 4, w - 8, 90, 14), ramp.Darker(0.4f), ShapeStyle.Icon);
        a.Shape(RoundRect(4, 4, w - 8, 86, 14), ramp, ShapeStyle.Part);
        Kit.Band(a, 10, 8, w - 20, 14, 8);
        a.Shape(RoundRect(10, 67, w - 20, 19, 8), Palette.Navy, ShapeStyle.Detail);
        a.Shape(RoundRect(14, 2, w - 28, 18, 9), Palette.Paper, ShapeStyle.Part);
        letters.Draw(a, word, w / 2, 11.5f, 12, Ramp.Flat(Palette.Ink), w - 40, 0);
        // The icon is drawn in its own 100 by 100 box and fitted into a 40-unit square, a scale of
        // 0.4, centred across the button whatever its width.
        a.Within(new SKRect(w / 2 - 20, 22, w / 2 + 20, 62), 100, 100, () => icon(a));
    }

    /// <summary>
    /// Uses fixed coordinates around x 50 instead of the art's width, so it suits only a square box
    /// of 100 units, unlike the helpers that read a.Width.
    /// </summary>
    static void SideButton(Art a, string word, Ramp ramp, Action<Art> icon, Lettering letters)
    {
        KitButtons.RoundButton(a, ramp);
        a.Within(new SKRect(20, 10, 80, 70), 100, 100, () => icon(a));
        // The plate starts at y 70, exactly where the icon's rectangle ends, so the caption does
        // not cover the icon.
        a.Shape(RoundRect(8, 70, 84, 24, 12), Palette.Navy, ShapeStyle.Part);
        letters.Draw(a, word, 50, 82, 16, Palette.Paper, 74, 1.6f);
    }

    /// <summary>
    /// Measures from a.Width so the face fits the picture. In a box 100 units high, 240 by 104
    /// pixels make w about 231 and the face about 223 wide.
    /// </summary>
    static void ModeButton(Art a, string word, Ramp ramp, Action<Art> icon, Lettering letters)
    {
        float w = a.Width;
        a.Shape(RoundRect(4, 6, w - 8, 86, 28), ramp.Darker(0.45f), ShapeStyle.Icon);
        a.Shape(RoundRect(4, 6, w - 8, 78, 28), ramp, ShapeStyle.Part);
        Kit.Band(a, 14, 10, w - 28, 18, 9);
        a.Within(new SKRect(16, 14, 76, 74), 100, 100, () => icon(a));
        // The icon takes the left side up to x 76, so the word is centred 22 units right of the
        // middle to balance the space that remains.
        letters.Draw(a, word, w / 2 + 22, 46, 34, Palette.Paper, w - 100, 3);
    }

    /// <summary>
    /// Draws both tab states from one top edge: 4 when current, 14 when not, so the current tab
    /// stands ten units higher. The height is 100 - top, which puts the foot of either state at y
    /// 100, and the two zero radii keep two corners square.
    /// </summary>
    static void TabButton(Art a, string word, bool current, Lettering letters)
    {
        float w = a.Width, top = current ? 4 : 14;
        var ramp = current ? Palette.Cream : Palette.Blue.Darker(0.1f);
        a.Shape(RoundRect(4, top, w - 8, 100 - top, 22, 22, 0, 0), ramp, ShapeStyle.Part);
        if (current) Kit.Band(a, 12, top + 4, w - 24, 16, 8);
        var text = current ? Palette.Orange : Palette.Paper;
        // The word follows the tab's top edge: its centre is at y 54 on the current tab and y 59
        // on the lower one.
        letters.Draw(a, word, w / 2, (top + 100) / 2f + 2, current ? 38 : 34, text, w - 40, 3);
    }

    /// <summary>A round coloured seal with one character.</summary>
    static void Seal(Art a, string word, Ramp ramp, Lettering letters)
    {
        // The disc is centred at y 48, not 50, and spans y 6 to 90. The pale ring painted next
        // shares that centre and must move with it.
        a.Shape(Circle(50, 48, 42), ramp, ShapeStyle.Shiny);
        a.Stroke(Circle(50, 48, 34), SKColors.White.WithAlpha(0x90), 3);
        letters.Draw(a, word, 50, 49, 46, Palette.Paper, outline: 3.5f);
    }

    static void DefeatHint(Art a, Lettering letters)
    {
        float w = a.Width;
        a.Shape(RoundRect(6, 8, w - 12, 82, 22), Palette.Navy, ShapeStyle.Icon);
        a.Stroke(RoundRect(12, 14, w - 24, 70, 18), Palette.Gold.Mid.WithAlpha(0xB0), 2.5f);
        a.Within(new SKRect(16, 20, 74, 78), 100, 100, () => Stats.Wrench(a));
        a.Within(new SKRect(w - 72, 22, w - 18, 76), 100, 100, () => Stats.BuffUp(a));
        // The w - 150 leaves 75 units at either end of the centred text, just clear of the wrench,
        // which ends at x 74, and of the arrow, which starts at w - 72.
        letters.Draw(a, "强化车辆 再来挑战!", w / 2, 49, 26, Palette.Gold, w - 150, 2.5f);
    }

    static void Stamp(Art a)
    {
        // Ring, disc and tick are all painted inside the callback, so they tilt as one about the
        // centre; a shape drawn outside it would stay upright. The disc's radius of 30 leaves a
        // four-unit gap to the ring's inner radius of 34.
        a.Rotated(-12, 50, 50, () =>
        {
            a.Shape(Ring(50, 50, 42, 34), Palette.Green, ShapeStyle.Icon);
            a.Shape(Circle(50, 50, 30), Palette.Green.Lighter(0.3f), ShapeStyle.Part);
            a.Shape(Shapes.Check(50, 52, 40, 11), Palette.Paper, ShapeStyle.Part);
        });
    }

    /// <summary>
    /// Finds the quality by looking for a colour word anywhere in the name, ignoring case. The
    /// first match wins, so the order of the tests is part of the rule: a name holding both "gold"
    /// and "red" is gold.
    /// </summary>
    static (Ramp Ramp, string Colour) QualityOf(string name)
    {
        var n = name.ToLowerInvariant();
        if (n.Contains("purple")) return (Palette.Purple, "purple");
        if (n.Contains("orange")) return (Palette.Orange, "orange");
        if (n.Contains("gold") || n.Contains("yellow")) return (Palette.Gold, "gold");
        if (n.Contains("red")) return (Palette.Red, "red");
        if (n.Contains("green")) return (Palette.Green, "green");
        // Blue has no test of its own: names that say blue and names that match nothing both end
        // here, so an unknown name still gets a frame.
        return (Palette.Blue, "blue");
    }

    static void QualityFrame(Art a, Ramp ramp)
    {
        a.Shape(RoundRect(6, 6, 88, 86, 14), ramp, ShapeStyle.Icon);
        // The panel runs from x 14 to 86 and y 14 to 84. The star positions below repeat these
        // corners as plain numbers, so resizing the panel means changing them too.
        using var inner = RoundRect(14, 14, 72, 70, 9);
        // The gradient's radius of 52 reaches past the panel's farthest corners, about 51 units
        // from its centre at (50, 48), so the clamped outer colour is not seen as a flat band.
        using var light = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(50, 48), 52, [ramp.Light, ramp.Darker(0.2f).Mid, ramp.Darker(0.3f).Dark], [0, 0.6f, 1], SKShaderTileMode.Clamp),
        };
        // The outline goes down before the fill, so the fill paints over its inner half and mostly
        // the outer half remains as a border.
        a.InkStroke(inner, 1.5f);
        a.Canvas.DrawPath(inner, light);
        foreach (var (x, y) in new[] { (14f, 14f), (86f, 14f), (14f, 84f), (86f, 84f) })
            a.Shape(RoundStar(x, y, 7, 3, 1, 4), Palette.Gold.Lighter(0.3f), ShapeStyle.Detail);
    }

    /// <summary>
    /// Works like QualityOf: case is ignored and the first matching word wins. A name with both
    /// "sale" and "time" becomes "特惠", because the sale words are tested before the time words.
    /// </summary>
    static (string Word, Ramp Ramp) LabelOf(string name)
    {
        var n = name.ToLowerInvariant();
        if (n.Contains("hot")) return ("热卖", Palette.Red);
        if (n.Contains("new")) return ("新品", Palette.Green);
        if (n.Contains("sale") || n.Contains("discount") || n.Contains("cheap")) return ("特惠", Palette.Orange);
        if (n.Contains("limit") || n.Contains("time")) return ("限时", Palette.Purple);
        // Names that match none of the words, an empty one included, get the general caption.
        return ("推荐", Palette.Blue);
    }

    static void Label(Art a, string word, Ramp ramp, Lettering letters)
    {
        float w = a.Width;
        // The fourth side is notched: the right edge runs in from w - 4 to w - 16 at mid-height,
        // which gives the label a ribbon's tail.
        a.Shape(Rounded(Polygon(4, 10, w - 4, 10, w - 16, 50, w - 4, 90, 4, 90), 8), ramp, ShapeStyle.Shiny);
        // The centre lies six units left of the middle, half the notch's depth of twelve, so the
        // word looks centred on the uncut part.
        letters.Draw(a, word, (w - 12) / 2, 50, 40, Palette.Paper, w - 40, 3);
    }
}

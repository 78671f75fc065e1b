/*
 * Registers the stretchable surfaces that screens are assembled from, along with a fixed empty
 * mount icon. Most entries hand one Kit call to the set with a size and a slice border; the four
 * windows go through Window so that their geometry stays equal. Solid and EmptyMount paint what is
 * drawn here directly. When changing a size or corner radius, check the border too, because it
 * must enclose the corner and still leave a middle to stretch.
 */
using SkiaSharp;
using MotorBrawl.SpriteGen.Drawings;

namespace MotorBrawl.SpriteGen.Families;

/// <summary>Window backgrounds, cards, rows, slots and frames: the 9-slice surfaces panels are built from.</summary>
public sealed class KitPanels : ISpriteFamily
{
    const string Folder = KitRewards.Folder;

    public string Title => "Kit: panels and frames (9-slice)";

    public void AddTo(SpriteSet set, GameIds ids, Lettering letters)
    {
        Window(set, "panel_window", Palette.Blue, Palette.Cream, "popup window: blue rim with bolts around a cream body");
        Window(set, "panel_window_gold", Palette.Gold, Palette.Cream, "reward and victory window: gold rim around a cream body");
        Window(set, "panel_window_red", Palette.Red, Palette.Cream, "defeat and warning window: red rim around a cream body");
        Window(set, "panel_window_dark", Palette.Navy, Palette.Iron, "dark window for battle and arena overlays: navy rim, slate body");
        // Borders of 28 on both sides leave 40 of the 96 pixels to stretch, and the corner radius
        // of 18 stays inside them.
        set.Kit(Folder, "panel_inner", 96, 96, "sunken cream well to group content inside a window", a => Kit.Well(a, Palette.Cream.Darker(0.08f), 18), Border.All(28));
        set.Kit(Folder, "panel_inner_dark", 96, 96, "sunken navy well inside a window or on the dark window", a => Kit.Well(a, Palette.Navy, 18), Border.All(28));
        // The four cards share size, radius and border, so one can replace another without moving
        // its content. The middle that stretches is 72 by 112 pixels.
        set.Kit(Folder, "panel_card", 160, 200, "white item card: weapon, strengthen and shop cards", a => Kit.Plate(a, Palette.Paper, 24), Border.All(44));
        set.Kit(Folder, "panel_card_blue", 160, 200, "blue item card", a => Kit.Plate(a, Palette.Blue.Lighter(0.35f), 24), Border.All(44));
        set.Kit(Folder, "panel_card_gold", 160, 200, "gold item card: selected or special", a => Kit.Plate(a, Palette.Gold.Lighter(0.2f), 24), Border.All(44));
        set.Kit(Folder, "panel_card_purple", 160, 200, "purple item card: rare", a => Kit.Plate(a, Palette.Purple.Lighter(0.3f), 24), Border.All(44));
        set.Kit(Folder, "panel_row", 240, 120, "cream list row: missions, quests", a => Kit.Plate(a, Palette.Cream, 22), Border.All(44));
        set.Kit(Folder, "panel_header", 320, 96, "red title plate across the top of a window", a => Kit.Plate(a, Palette.Red, 30), Border.Sides(56, 44));
        set.Kit(Folder, "panel_header_blue", 320, 96, "blue title plate", a => Kit.Plate(a, Palette.Blue, 30), Border.Sides(56, 44));
        set.Kit(Folder, "panel_tooltip", 128, 128, "white speech plate for short notices and tips", a => Kit.Plate(a, Palette.Paper, 26), Border.All(44));
        set.Kit(Folder, "panel_counter", 200, 80, "dark navy pill behind a currency counter", a => Kit.Plate(a, Palette.Navy, 30, drop: false), Border.Sides(38, 38));
        set.Kit(Folder, "frame_slot", 128, 128, "dark navy slot that holds an item icon", a => Kit.Well(a, Palette.Navy, 22), Border.All(40));
        // The wide border of 60 keeps the soft corners out of the stretched part, which is the
        // central 40 pixels.
        set.Kit(Folder, "frame_glow", 160, 160, "soft gold glow ring: selection and mount highlight", a => Kit.GlowFrame(a, Palette.Glow, 24, 30), Border.All(60));
        // Registered as an icon without a slice border, since stretching would distort the dashes
        // and the plus.
        set.Icon(Folder, "frame_mount_empty", 128, "empty weapon mount: a dashed slot with a plus", EmptyMount);
        // 0xB3 is 179, and 179 / 255 is about 0.70, the opacity given in the description.
        set.Kit(Folder, "panel_dim", 16, 16, "black at 70 %: full-screen dimmer behind popups", a => Solid(a, SKColors.Black.WithAlpha(0xB3)), Border.All(4));
        // White multiplied by a tint gives exactly that tint, so one sprite serves any flat
        // colour.
        set.Kit(Folder, "white", 16, 16, "plain white: tint it with the image colour", a => Solid(a, SKColors.White), Border.All(4));
    }

    /// <summary>
    /// Shared recipe for the popup windows; only the two ramps vary. Bolts are painted after the
    /// panel so that they lie on its rim. Borders of 60 leave 72 of the 192 pixels to stretch.
    /// </summary>
    static void Window(SpriteSet set, string name, Ramp rim, Ramp body, string description) =>
        set.Kit(Folder, name, 192, 192, description, a =>
        {
            Kit.Panel(a, rim, body, 20, Style.PanelRadius + 4);
            Kit.Rivets(a, 17, 5, Palette.Steel);
        }, Border.All(60));

    /// <summary>
    /// Covers the whole canvas with square corners, so no transparent edge is left to show when the
    /// sprite is stretched.
    /// </summary>
    static void Solid(Art a, SKColor color)
    {
        using var r = Shapes.RoundRect(0, 0, a.Width, a.Height, 0);
        a.Fill(r, color);
    }

    static void EmptyMount(Art a)
    {
        using var slot = Shapes.RoundRect(10, 10, 80, 80, 16);
        a.Fill(slot, Palette.Navy.Mid.WithAlpha(0x90));
        // Ten units drawn, seven skipped, starting at the beginning of the path.
        using var dash = SKPathEffect.CreateDash([10, 7], 0);
        using var paint = new SKPaint { Color = Palette.Paper.Mid, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, PathEffect = dash };
        // Drawn straight on the canvas because the dashes need a custom paint. It reuses the
        // filled path, so the outline follows the slot's edge exactly.
        a.Canvas.DrawPath(slot, paint);
        a.Shape(Shapes.Plus(50, 50, 30, 10), Palette.Paper, ShapeStyle.Part);
    }
}

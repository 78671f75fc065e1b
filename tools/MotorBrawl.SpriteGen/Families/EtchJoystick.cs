/*
 * Registers the three separate sprites of the touch joystick, each painted by a short inline
 * callback on a square canvas.
 */
using static MotorBrawl.SpriteGen.Shapes;

namespace MotorBrawl.SpriteGen.Families;

/// <summary>The battle's touch joystick: its base ring, the knob and the direction arrow.</summary>
public sealed class EtchJoystick : ISpriteFamily
{
    public const string Folder = "UI/Etch";

    public string Title => "Battle joystick";

    public void AddTo(SpriteSet set, GameIds ids, Lettering letters)
    {
        set.Icon(Folder, "joystick_base", 260, "joystick base: a soft translucent ring", a =>
        {
            // The faint disc goes down first; the stronger ring then covers its outer band, from
            // radius 40 to 46.
            a.Fill(Circle(50, 50, 46), Palette.Ink.WithAlpha(0x50));
            a.Fill(Ring(50, 50, 46, 40), Palette.White.WithAlpha(0xB0));
        });
        set.Icon(Folder, "joystick_knob", 120, "joystick knob", a => a.Shape(Circle(50, 50, 40), Palette.Paper, ShapeStyle.Shiny));
        // The triangle sits at the right edge, not the middle, so turning the whole sprite about
        // its centre carries the arrow around the base.
        set.Icon(Folder, "joystick_arrow", 300, "direction arrow pointing right, outside the base ring", a =>
            a.Fill(Polygon(88, 40, 99, 50, 88, 60), Palette.Glow));
    }
}

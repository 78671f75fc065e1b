/*
 * Turns each buff icon name into a small tile picture. AddTo asks LookOf for a BuffLook, which
 * holds the emblem, tile colour, corner mark and description, and then registers a callback that
 * passes that look to Draw. Draw paints the tile, the emblem in an inset square and the corner
 * mark on top. LookOf is an ordered list of word tests, so the place of a test matters as much as
 * its words.
 */
using SkiaSharp;
using MotorBrawl.SpriteGen.Drawings;
using static MotorBrawl.SpriteGen.Shapes;

namespace MotorBrawl.SpriteGen.Families;

/// <summary>
/// Battle-screen buff icons, one per icon name the buff table gives (plus the poison icon). The
/// look follows words in the name (attack, defence, heal, poison, wound, reduction, thorns, up,
/// down), so a table can name its icons freely and still get a fitting picture.
/// </summary>
public sealed class BuffIcons : ISpriteFamily
{
    const string Folder = "UI/Buff";
    const int Size = 72;

    enum Emblem { Sword, Shield, Heart, Poison, Wound, Reduction, Thorns, Critical, Pierce, LifeSteal, Star }

    /// <summary>
    /// Small sign in the lower right corner. None has no case in Draw, so nothing is painted there.
    /// </summary>
    enum Mark { None, Up, Down, Sword, Bullet }

    /// <summary>
    /// The complete decision for one icon: Draw reads the first three values, and Says becomes the
    /// sprite's description, so it should be kept in step with them.
    /// </summary>
    sealed record BuffLook(Emblem Emblem, Ramp Tile, Mark Corner, string Says);

    public string Title => "Buff icons (one per buff icon name)";

    public void AddTo(SpriteSet set, GameIds ids, Lettering letters)
    {
        foreach (var name in ids.BuffIcons)
        {
            var look = LookOf(name);
            set.Icon(Folder, name, Size, look.Says, a => Draw(a, look));
        }
    }

    /// <summary>
    /// Returns at the first matching word, so specific words must stay above general ones. For
    /// example "Def_Down" becomes "def_down", passes the earlier tests unmatched, and reaches the
    /// defence test with down set, giving a red shield with a down arrow.
    /// </summary>
    static BuffLook LookOf(string name)
    {
        var n = name.ToLowerInvariant();
        // Used only by the attack and defence tests. A name there without one of these words
        // counts as raised, so plain "att" gets the up arrow.
        bool down = n.Contains("down") || n.Contains("less") || n.Contains("fall");
        if (n.Contains("poison") || n.Contains("toxic")) return new(Emblem.Poison, Palette.Navy, Mark.None, "green tile with a poison drop: poison damage over time");
        if (n.Contains("wound")) return new(Emblem.Wound, Palette.Red, Mark.Down, "red tile with a broken heart: severe wound, less healing");
        // Must precede the defence test, or a name such as "def_reduction" would be drawn as a
        // plain defence buff.
        if (n.Contains("reduc")) return new(Emblem.Reduction, Palette.Teal, Mark.Down, "teal tile with a shield and a down arrow: damage reduction");
        if (n.Contains("thorn"))
        {
            // The narrower thorn kinds are tried first; a thorn name with none of their words
            // falls to the general look below.
            if (n.Contains("melee")) return new(Emblem.Thorns, Palette.Purple, Mark.Sword, "purple tile with a spiked ball and a sword: thorns against contact hits");
            if (n.Contains("remote") || n.Contains("range")) return new(Emblem.Thorns, Palette.Purple, Mark.Bullet, "purple tile with a spiked ball and a bullet: thorns against ranged hits");
            return new(Emblem.Thorns, Palette.Purple, Mark.None, "purple tile with a spiked ball: thorns against all hits");
        }
        if (n.Contains("crit")) return new(Emblem.Critical, Palette.Orange, Mark.None, "orange tile with a yellow burst: critical hit");
        if (n.Contains("pierc") || n.Contains("break")) return new(Emblem.Pierce, Palette.Red, Mark.None, "red tile with a spear through a shield: armour piercing");
        // Must come before the heal test, since "lifesteal" also contains "life" and would
        // otherwise become a healing heart.
        if (n.Contains("steal") || n.Contains("drain") || n.Contains("vamp")) return new(Emblem.LifeSteal, Palette.Purple, Mark.Up, "purple tile with a heart and a blood drop: life steal");
        if (n.Contains("heal") || n.Contains("life") || n.Contains("hp")) return new(Emblem.Heart, Palette.Green, Mark.Up, "green tile with a heart: healing");
        if (n.Contains("att") || n.Contains("atk"))
            return down ? new(Emblem.Sword, Palette.Red, Mark.Down, "red tile with a sword and a red arrow down: attack lowered")
                : new(Emblem.Sword, Palette.Orange, Mark.Up, "orange tile with a sword and a green arrow up: attack raised");
        if (n.Contains("def") || n.Contains("armo"))
            return down ? new(Emblem.Shield, Palette.Red, Mark.Down, "red tile with a shield and a red arrow down: defence lowered")
                : new(Emblem.Shield, Palette.Blue, Mark.Up, "blue tile with a shield and a green arrow up: defence raised");
        // Fallback for a name with no known word, an empty one included, so every name yields a
        // look.
        return new(Emblem.Star, Palette.Yellow, Mark.None, "yellow tile with a star: a buff");
    }

    static void Draw(Art a, BuffLook look)
    {
        a.Shape(RoundRect(6, 6, 88, 84, 18), look.Tile, ShapeStyle.Shiny);
        // A 64 by 64 square, so emblems designed on a 100 by 100 area shrink evenly. It sits
        // slightly up and left of the tile's middle, leaving room for the corner mark.
        var inner = new SKRect(16, 12, 80, 76);
        a.Within(inner, 100, 100, () =>
        {
            switch (look.Emblem)
            {
                case Emblem.Sword: Stats.Sword(a); break;
                case Emblem.Shield: Stats.Defense(a); break;
                case Emblem.Heart: Stats.Life(a); break;
                case Emblem.Poison: Poison(a); break;
                case Emblem.Wound: Wound(a); break;
                // Same shield as the defence emblem; the tile colour and the arrow colour tell the
                // two apart.
                case Emblem.Reduction: Stats.Defense(a); break;
                case Emblem.Thorns: Thorns(a); break;
                case Emblem.Critical: Critical(a); break;
                case Emblem.Pierce: Pierce(a); break;
                case Emblem.LifeSteal: LifeSteal(a); break;
                case Emblem.Star: Symbols.Star(a); break;
            }
        });
        var corner = new SKRect(60, 52, 98, 90);
        switch (look.Corner)
        {
            case Mark.Up: Arrow(a, Palette.Green, up: true); break;
            // Reduction helps its owner although its arrow points down, so it gets light teal
            // instead of the red used for the other down marks.
            case Mark.Down: Arrow(a, look.Emblem == Emblem.Reduction ? Palette.Teal.Lighter(0.3f) : Palette.Red, up: false); break;
            case Mark.Sword: a.Within(corner, 100, 100, () => Stats.Sword(a)); break;
            // The union of a fully rounded bar and a shorter, squarer one gives a round nose and a
            // flat back. It is then tilted about its own centre, (75, 73).
            case Mark.Bullet: a.Shape(RoundRect(64, 66, 22, 14, 7).UnionWith(RoundRect(64, 66, 12, 14, 2)).Turned(-30, 75, 73), Palette.Gold, ShapeStyle.Part); break;
        }
    }

    /// <summary>
    /// Builds one right-pointing arrow and turns it about its centre, (80, 72). Vertical
    /// coordinates grow downwards, so -90 degrees points up and 90 points down.
    /// </summary>
    static void Arrow(Art a, Ramp ramp, bool up) =>
        a.Shape(ArrowRight(64, 56, 32, 32, 0.44f, 0.55f).Turned(up ? -90 : 90, 80, 72), ramp, ShapeStyle.Part);

    static void Poison(Art a)
    {
        a.Shape(Shapes.Drop(50, 62, 30), Palette.Poison.Lighter(0.2f), ShapeStyle.Icon);
        Places.SkullMark(a, 50, 58, 14);
    }

    static void Wound(Art a)
    {
        a.Shape(Heart(50, 56, 110), Palette.Red.Lighter(0.2f), ShapeStyle.Icon);
        // A thick zigzag line laid over the heart forms the crack, so it has to be painted second.
        a.Shape(Thick(Line(52, 28, 44, 46, 58, 58, 46, 84), 6), Ramp.Flat(Palette.Ink), ShapeStyle.Bare);
    }

    static void Critical(Art a)
    {
        a.Shape(RoundStar(50, 50, 46, 22, 3, 8), Palette.Yellow, ShapeStyle.Shiny);
        // This bar and the dot below it form an exclamation mark on the burst.
        a.Shape(RoundRect(44, 24, 12, 32, 5), Palette.Red, ShapeStyle.Part);
        a.Shape(Circle(50, 68, 7), Palette.Red, ShapeStyle.Part);
    }

    static void Pierce(Art a)
    {
        Stats.Defense(a);
        // Shaft and tip share the diagonal where x + y = 100: the shaft ends at (80, 20) and the
        // tip's point is (94, 6). Move both together to keep the spear straight.
        a.Shape(Thick(Line(14, 86, 80, 20), 9), Palette.Wood, ShapeStyle.Part);
        a.Shape(Rounded(Polygon(72, 14, 94, 6, 86, 28), 2), Palette.Silver, ShapeStyle.Part);
    }

    static void LifeSteal(Art a)
    {
        a.Shape(Heart(46, 56, 100), Palette.Red.Lighter(0.15f), ShapeStyle.Icon);
        a.Shape(Shapes.Drop(74, 70, 13), Palette.Red.Darker(0.2f), ShapeStyle.Part);
    }

    static void Thorns(Art a)
    {
        a.Shape(Star(50, 50, 44, 26, 10), Palette.Silver, ShapeStyle.Icon);
        // Radius 24 stays just inside the star's inner radius of 26, so a thin silver rim and the
        // full spikes remain visible.
        a.Shape(Circle(50, 50, 24), Palette.Purple.Lighter(0.25f), ShapeStyle.Part);
    }
}

/*
 * Registers the kit's stars, locks, arrows and action icons, with the painting done in Symbols.
 * Several entries reuse one painter at another size, angle or colour, so a change to a painter can
 * affect more than one sprite.
 */
using MotorBrawl.SpriteGen.Drawings;

namespace MotorBrawl.SpriteGen.Families;

/// <summary>Stars, locks, arrows and the round action icons of the kit.</summary>
public sealed class KitSymbols : ISpriteFamily
{
    const string Folder = KitRewards.Folder;
    const int Size = 96;
    const int Small = 48;

    public string Title => "Kit: stars, locks, arrows and action icons";

    public void AddTo(SpriteSet set, GameIds ids, Lettering letters)
    {
        set.Icon(Folder, "star_gold", Size, "gold star: an earned star", Symbols.Star);
        set.Icon(Folder, "star_empty", Size, "dark star slot: a star not yet earned", Symbols.StarEmpty);
        // The same painter as the large star, rendered at 48 pixels, so both sizes keep one
        // design.
        set.Icon(Folder, "star_gold_small", Small, "small gold star", Symbols.Star);
        set.Icon(Folder, "star_empty_small", Small, "small dark star slot", Symbols.StarEmpty);
        set.Icon(Folder, "icon_lock", Size, "gold padlock, closed: locked item", Symbols.Lock);
        set.Icon(Folder, "icon_unlock", Size, "gold padlock, open: just unlocked", Symbols.Unlock);
        (string Name, float Degrees)[] arrows = [("arrow_right", 0), ("arrow_down", 90), ("arrow_left", 180), ("arrow_up", 270)];
        // The painter draws one arrow and turns it clockwise, so 90 points down and 270 up. The
        // slice name[6..] drops "arrow_", turning "arrow_left" into "left" for the description;
        // new names need that prefix to read correctly.
        foreach (var (name, deg) in arrows)
            set.Icon(Folder, name, Size, $"chunky yellow arrow pointing {name[6..]}", a => Symbols.Arrow(a, deg, Palette.Yellow));
        // Uses the same 270 degrees as arrow_up, changing only the colour and the output size.
        set.Icon(Folder, "arrow_up_green", Small, "small green arrow up: a value that rises", a => Symbols.Arrow(a, 270, Palette.Green));
        set.Icon(Folder, "icon_close", Size, "red round button with a white cross: close", Symbols.Close);
        set.Icon(Folder, "icon_back", Size, "blue round button with a white arrow left: back", Symbols.Back);
        set.Icon(Folder, "icon_plus", Size, "green round button with a white plus: get more", Symbols.Plus);
        set.Icon(Folder, "icon_check", Size, "green round badge with a white tick: selected, equipped, done", Symbols.Check);
        set.Icon(Folder, "icon_info", Size, "blue round badge with an i: information", Symbols.Info);
        // Wrapped in a lambda because this painter draws with the lettering, unlike its
        // neighbours, which take only the canvas.
        set.Icon(Folder, "icon_question", Size, "purple round badge with a question mark: help", a => Symbols.Question(a, letters));
        set.Icon(Folder, "icon_settings", Size, "steel gear: settings", Symbols.Settings);
        // The two tutorial pictures use 128 pixels instead of the common 96.
        set.Icon(Folder, "icon_hand", 128, "white cartoon glove pointing up: tutorial guide and swipe hint hand", Symbols.Hand);
        set.Icon(Folder, "icon_swipe", 128, "yellow arrows left and right: swipe to drive", Symbols.Swipe);
    }
}

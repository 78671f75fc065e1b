/*
 * Registers each settings switch as an on and off pair, plus two rating stars. AddTo supplies the
 * white mark, Switch registers it under two names, and Face paints the button, the mark and, for
 * off, the slash.
 */
using SkiaSharp;
using MotorBrawl.SpriteGen.Drawings;

namespace MotorBrawl.SpriteGen.Families;

/// <summary>The settings window's switches (on and "_1" off) and the rating stars.</summary>
public sealed class SettingIcons : ISpriteFamily
{
    const string Folder = "UI/icon/Setting";
    const int Size = 128;

    public string Title => "Settings switches and rating stars";

    public void AddTo(SpriteSet set, GameIds ids, Lettering letters)
    {
        Switch(set, "btn_music", "music", a => Places.MusicNote(a, Palette.White));
        Switch(set, "btn_voice", "sound", a => Places.Speaker(a, Palette.White, waves: true));
        Switch(set, "btn_shock", "vibration", a => Places.Vibrate(a, Palette.White, shaking: true));
        set.Icon(Folder, "btn_star", 96, "gold star: a chosen rating star", Symbols.Star);
        set.Icon(Folder, "btn_star_1", 96, "dark star: a rating star not chosen", Symbols.StarEmpty);
    }

    /// <summary>
    /// One mark serves both states, so the pair differs only in ramp and slash: "btn_music" is the
    /// green picture and "btn_music_1" the grey one.
    /// </summary>
    static void Switch(SpriteSet set, string name, string what, Action<Art> mark)
    {
        set.Icon(Folder, name, Size, $"green round switch with a white mark: {what} on", a => Face(a, Palette.Green, mark, off: false));
        set.Icon(Folder, name + "_1", Size, $"grey round switch with a red slash: {what} off", a => Face(a, Palette.Grey, mark, off: true));
    }

    static void Face(Art a, Ramp ramp, Action<Art> mark, bool off)
    {
        KitButtons.RoundButton(a, ramp);
        a.Within(new SKRect(22, 18, 78, 74), 100, 100, () => mark(a));
        // The slash is painted last so that it crosses over the mark; painted earlier, the mark
        // would cover part of it.
        if (off) a.Shape(Shapes.Thick(Shapes.Line(26, 72, 74, 24), 10), Palette.Red, ShapeStyle.Part);
    }
}

namespace MotorBrawl.SoundGen.Music;

/// <summary>Chord spelling for the accompaniment: roots for the bass, triads for pads and arpeggios.</summary>
public static class Chords
{
    static readonly Dictionary<string, string[]> Triads = new()
    {
        ["C"] = ["C4", "E4", "G4"], ["G"] = ["B3", "D4", "G4"], ["Am"] = ["A3", "C4", "E4"], ["F"] = ["A3", "C4", "F4"],
        ["Dm"] = ["D4", "F4", "A4"], ["E"] = ["G#3", "B3", "E4"], ["Em"] = ["G3", "B3", "E4"],
        ["Bb"] = ["Bb3", "D4", "F4"], ["Gm"] = ["G3", "Bb3", "D4"], ["A"] = ["A3", "C#4", "E4"],
    };

    static readonly Dictionary<string, string> Roots = new()
    {
        ["C"] = "C", ["G"] = "G", ["Am"] = "A", ["F"] = "F", ["Dm"] = "D", ["E"] = "E", ["Em"] = "E", ["Bb"] = "Bb", ["Gm"] = "G", ["A"] = "A",
    };

    /// <summary>The chord as one stacked token ("A3+C4+E4"), for pads.</summary>
    public static string Stack(string chord) => string.Join("+", Triads[chord]);

    public static string Root(string chord, int octave) => Roots[chord] + octave;

    /// <summary>One bar per chord of the given figure, where 0–2 pick triad notes and 3 is the root an octave up.</summary>
    public static string Arpeggio(IEnumerable<string> chords, int[] figure) => string.Join(" | ", chords.Select(ch =>
    {
        var t = Triads[ch];
        var top = t[0][..^1] + (int.Parse(t[0][^1..]) + 1);
        return string.Join(" ", figure.Select(k => k == 3 ? top : t[k]));
    }));

    /// <summary>One bar per chord of a bass figure: 'R' the root low, 'O' the root an octave up, '.' a rest, '-' a hold.</summary>
    public static string BassLine(IEnumerable<string> chords, string figure, int octave) => string.Join(" | ", chords.Select(ch =>
        string.Join(" ", figure.Split(' ').Select(f => f switch { "R" => Root(ch, octave), "O" => Root(ch, octave + 1), _ => f }))));

    /// <summary>Whole-bar pad chords.</summary>
    public static string PadLine(IEnumerable<string> chords, int tokensPerBar) => string.Join(" | ", chords.Select(ch =>
        Stack(ch) + string.Concat(Enumerable.Repeat(" -", tokensPerBar - 1))));
}

namespace MotorBrawl.SoundGen.Music;

/// <summary>
/// A piece written as text patterns on a grid of sixteenth notes. Melodic patterns hold one token
/// per step of their own grid: a note ("C5", "F#4", "Bb3"), "." for a rest or "-" to hold the
/// previous note; "|" marks bars and is skipped. Drum patterns hold one character per sixteenth:
/// "x" a hit, "X" an accent, "o" an open hat, "." nothing.
/// </summary>
public sealed class Song
{
    readonly float step;

    public Song(float bpm, int bars, bool loop, float tail = 0)
    {
        step = 60f / bpm / 4f;
        Bars = bars;
        Clip = new Clip(bars * 16 * step + tail, loop);
    }

    public Clip Clip { get; }
    public int Bars { get; }
    public float Bar => step * 16;

    /// <summary>Plays a melodic pattern; 'grid' is the length of one token in sixteenths.</summary>
    public void Notes(Instrument voice, string pattern, float gain, int grid = 2, float startBar = 0, int transpose = 0)
    {
        CheckBars(pattern, 16 / grid);
        var tokens = pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(t => t != "|").ToList();
        for (int i = 0; i < tokens.Count; i++)
        {
            if (tokens[i] is "." or "-") continue;
            int steps = 1;
            while (i + steps < tokens.Count && tokens[i + steps] == "-") steps++;
            float at = startBar * Bar + i * grid * step;
            float length = steps * grid * step * 0.92f;
            foreach (var note in tokens[i].Split('+'))
                voice.Play(Clip, at, Audio.Hz(Midi(note) + transpose), length, gain);
        }
    }

    /// <summary>Plays one drum line; 'hit' is called with the time and whether the step is accented.</summary>
    public void Beat(string pattern, Action<float, char> hit, float startBar = 0)
    {
        var steps = pattern.Where(ch => ch != ' ' && ch != '|').ToArray();
        for (int i = 0; i < steps.Length; i++)
            if (steps[i] != '.') hit(startBar * Bar + i * step, steps[i]);
    }

    /// <summary>A bar with the wrong number of steps would shift everything after it: refuse it.</summary>
    static void CheckBars(string pattern, int perBar)
    {
        var bars = pattern.Split('|');
        for (int b = 0; b < bars.Length; b++)
        {
            int n = bars[b].Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
            if (n != perBar)
                throw new FormatException($"bar {b + 1} has {n} steps, not {perBar}: \"{bars[b].Trim()}\"");
        }
    }

    /// <summary>Repeats a pattern text n times (for drum lines and riffs).</summary>
    public static string Times(string pattern, int n) => string.Join(" ", Enumerable.Repeat(pattern, n));

    static readonly Dictionary<char, int> Steps = new() { ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11 };

    /// <summary>MIDI number of a note name such as "C4" (60), "F#3", "Bb5".</summary>
    public static int Midi(string note)
    {
        int n = Steps[note[0]];
        int k = 1;
        if (note[k] == '#') { n++; k++; }
        else if (note[k] == 'b') { n--; k++; }
        int octave = int.Parse(note[k..]);
        return (octave + 1) * 12 + n;
    }
}

using MotorBrawl.Engine;

namespace MotorBrawl.Framework;

/// <summary>
/// What the load had to set right in one saved record, reported in one log line. A mend of damage
/// (a value no save writes) makes the record unsound, so the backup's copy is taken when it is sound;
/// a stamp ahead of a clock that was set back is only brought into line.
/// </summary>
internal sealed class LoadMends
{
    const int NamedInLog = 8;

    readonly List<string> notes = new();

    public int Count => notes.Count;

    /// <summary>True when a mend repaired damage rather than a clock's drift.</summary>
    public bool Unsound { get; private set; }

    public void Note(string what)
    {
        notes.Add(what);
        Unsound = true;
    }

    /// <summary>
    /// A time stamp: before <paramref name="min"/> it is damage; after <paramref name="latest"/>, what
    /// the game could have written by now, the device clock moved back, and it is only brought back.
    /// </summary>
    public long Stamp(long value, long min, long latest, string what)
    {
        if (value < min)
        {
            Note($"{what} {value} -> {min}");
            return min;
        }
        if (value <= latest) return value;
        notes.Add($"{what} {value} -> {latest} (ahead of the clock)");
        return latest;
    }

    public int Clamp(int value, int min, int max, string what)
    {
        int clamped = Math.Clamp(value, min, max);
        if (clamped != value) Note($"{what} {value} -> {clamped}");
        return clamped;
    }

    public long Clamp(long value, long min, long max, string what)
    {
        long clamped = Math.Clamp(value, min, max);
        if (clamped != value) Note($"{what} {value} -> {clamped}");
        return clamped;
    }

    public T Member<T>(T value, T fallback, string what) where T : struct, Enum
    {
        if (Enum.IsDefined(value)) return value;
        Note($"{what} {Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture)} -> {fallback}");
        return fallback;
    }

    /// <summary>A record the text lacked or held as null is made afresh.</summary>
    public T Made<T>(T? value, Func<T> make, string what) where T : class
    {
        if (value != null) return value;
        Note($"{what} made afresh");
        return make();
    }

    public void Report(string key)
    {
        if (notes.Count > 0) Log.Warning($"saved data \"{key}\" was set right on load: {Listed(notes)}");
    }

    public override string ToString() => Listed(notes);

    /// <summary>The first few items and how many more, so one line stays readable.</summary>
    public static string Listed(IReadOnlyList<string> items)
    {
        var named = string.Join(", ", items.Take(NamedInLog));
        return items.Count > NamedInLog ? $"{named} and {items.Count - NamedInLog} more" : named;
    }
}

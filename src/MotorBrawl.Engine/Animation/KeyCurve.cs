namespace MotorBrawl.Engine;

/// <summary>
/// A curve of keys joined by cubic Hermite segments through each key's tangents, evaluated at any
/// time; outside the keys it clamps, loops or ping-pongs. Game code edits and evaluates it (the
/// garage carousel reads positions and scales from curves); animation clips use it for their values.
/// </summary>
public sealed class KeyCurve
{
    readonly List<CurveKey> keys = new();

    public KeyCurve(params CurveKey[] keys)
    {
        foreach (var k in keys) AddKey(k);
    }

    public CurveWrap PreWrap { get; set; }
    public CurveWrap PostWrap { get; set; }

    public IReadOnlyList<CurveKey> Keys => keys;
    public int Count => keys.Count;

    public float StartTime => keys.Count == 0 ? 0f : keys[0].Time;
    public float EndTime => keys.Count == 0 ? 0f : keys[^1].Time;

    /// <summary>A curve through the points with straight segments (each tangent the slope of its segment).</summary>
    public static KeyCurve Linear(params (float Time, float Value)[] points)
    {
        var sorted = points.OrderBy(p => p.Time).ToArray();
        var curve = new KeyCurve();
        for (int i = 0; i < sorted.Length; i++)
        {
            float inSlope = i > 0 ? Slope(sorted[i - 1], sorted[i]) : 0f;
            float outSlope = i < sorted.Length - 1 ? Slope(sorted[i], sorted[i + 1]) : 0f;
            if (i == 0) inSlope = outSlope;
            if (i == sorted.Length - 1) outSlope = inSlope;
            curve.AddKey(new CurveKey(sorted[i].Time, sorted[i].Value, inSlope, outSlope));
        }
        return curve;
    }

    static float Slope((float Time, float Value) a, (float Time, float Value) b) =>
        b.Time > a.Time ? (b.Value - a.Value) / (b.Time - a.Time) : 0f;

    /// <summary>Adds a key in time order; a key at the same time as an existing one replaces it. Returns its index.</summary>
    public int AddKey(CurveKey key)
    {
        if (!float.IsFinite(key.Time)) throw new ArgumentException("a key needs a finite time", nameof(key));
        int i = 0;
        while (i < keys.Count && keys[i].Time < key.Time) i++;
        if (i < keys.Count && keys[i].Time == key.Time) keys[i] = key;
        else keys.Insert(i, key);
        return i;
    }

    public void RemoveKey(int index) => keys.RemoveAt(index);

    public KeyCurve Clone() => new(keys.ToArray()) { PreWrap = PreWrap, PostWrap = PostWrap };

    public float Evaluate(float time)
    {
        int n = keys.Count;
        if (n == 0) return 0f;
        if (n == 1 || !float.IsFinite(time)) return keys[0].Value;

        float start = keys[0].Time, end = keys[n - 1].Time, span = end - start;
        if (time < start) time = Wrap(time, start, span, PreWrap);
        else if (time > end) time = Wrap(time, start, span, PostWrap);
        if (time <= start) return keys[0].Value;
        if (time >= end) return keys[n - 1].Value;

        int hi = FirstKeyAfter(time);
        var a = keys[hi - 1];
        var b = keys[hi];
        return Hermite(a, b, time);
    }

    static float Wrap(float time, float start, float span, CurveWrap wrap)
    {
        if (span <= 0f) return start;
        return wrap switch
        {
            CurveWrap.Loop => start + Mathf.Repeat(time - start, span),
            CurveWrap.PingPong => start + Mathf.PingPong(time - start, span),
            _ => time,
        };
    }

    /// <summary>Index of the first key whose time is above <paramref name="time"/> (time lies inside the keys).</summary>
    int FirstKeyAfter(float time)
    {
        int lo = 0, hi = keys.Count - 1;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    static float Hermite(CurveKey a, CurveKey b, float time)
    {
        float dt = b.Time - a.Time;
        if (dt <= 0f || float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return a.Value;
        float s = (time - a.Time) / dt;
        float s2 = s * s, s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f;
        float h10 = s3 - 2f * s2 + s;
        float h01 = -2f * s3 + 3f * s2;
        float h11 = s3 - s2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }
}

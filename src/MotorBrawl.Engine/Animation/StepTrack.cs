namespace MotorBrawl.Engine;

/// <summary>A track of values that switch at their key times (no in-between): active flags, sprites.</summary>
internal abstract class StepTrack<T> : AnimTrack
{
    readonly (float Time, T Value)[] keys;

    private protected StepTrack(string path, (float Time, T Value)[] keys) : base(path)
    {
        if (keys.Length == 0) throw new ArgumentException("a track needs at least one key", nameof(keys));
        this.keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public override float EndTime => keys[^1].Time;

    /// <summary>The value of the last key at or before <paramref name="time"/>; the first key's before it.</summary>
    private protected T ValueAt(float time)
    {
        var value = keys[0].Value;
        for (int i = 1; i < keys.Length && keys[i].Time <= time; i++) value = keys[i].Value;
        return value;
    }
}

internal sealed class ActiveTrack : StepTrack<bool>
{
    public ActiveTrack(string path, (float Time, bool Value)[] keys) : base(path, keys) { }

    internal override object? Bind(SceneObject obj) => obj;

    internal override void Apply(object bound, float time) => ((SceneObject)bound).SetActive(ValueAt(time));
}

internal sealed class SpriteTrack : StepTrack<Sprite?>
{
    public SpriteTrack(string path, (float Time, Sprite? Value)[] keys) : base(path, keys) { }

    internal override object? Bind(SceneObject obj) => SpriteSlot.Find(obj);

    internal override void Apply(object bound, float time) => ((SpriteSlot)bound).Set(ValueAt(time));
}

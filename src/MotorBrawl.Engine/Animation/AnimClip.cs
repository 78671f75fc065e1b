using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>
/// Key-framed tracks and cues, built in code. A clip is shared by every player that plays it, so a
/// cue added at run time is heard by all of them.
/// </summary>
public sealed class AnimClip
{
    readonly List<AnimTrack> tracks = new();
    readonly List<AnimCue> cues = new();
    float? length;

    public AnimClip(string name, bool looping = false)
    {
        Name = name;
        Looping = looping;
    }

    public string Name { get; }
    public bool Looping { get; set; }

    /// <summary>Seconds of one play: the last key's time unless set. A cue after the end never fires.</summary>
    public float Length
    {
        get
        {
            if (length.HasValue) return length.Value;
            float end = 0f;
            foreach (var t in tracks) end = MathF.Max(end, t.EndTime);
            return end;
        }
        set => length = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    public IReadOnlyList<AnimTrack> Tracks => tracks;

    /// <summary>In the order they were added.</summary>
    public IReadOnlyList<AnimCue> Cues => cues;

    public AnimCue AddCue(float time, string method, string? argument = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        var cue = new AnimCue(float.IsFinite(time) && time > 0f ? time : 0f, method, argument);
        cues.Add(cue);
        return cue;
    }

    public AnimClip AddPosition(string path, KeyCurve? x, KeyCurve? y, KeyCurve? z) =>
        Add(new TransformTrack(path, TransformChannel.LocalPosition, x, y, z));

    /// <summary>Local position through the keys, in straight segments.</summary>
    public AnimClip AddPosition(string path, params (float Time, Vector3 Value)[] keys) => AddVector(path, TransformChannel.LocalPosition, keys);

    public AnimClip AddRotation(string path, KeyCurve? x, KeyCurve? y, KeyCurve? z) =>
        Add(new TransformTrack(path, TransformChannel.LocalRotation, x, y, z));

    /// <summary>Local Euler angles in degrees through the keys, in straight segments.</summary>
    public AnimClip AddRotation(string path, params (float Time, Vector3 Value)[] keys) => AddVector(path, TransformChannel.LocalRotation, keys);

    public AnimClip AddScale(string path, KeyCurve? x, KeyCurve? y, KeyCurve? z) =>
        Add(new TransformTrack(path, TransformChannel.LocalScale, x, y, z));

    public AnimClip AddScale(string path, params (float Time, Vector3 Value)[] keys) => AddVector(path, TransformChannel.LocalScale, keys);

    public AnimClip AddColor(string path, KeyCurve? r, KeyCurve? g, KeyCurve? b, KeyCurve? a) => Add(new ColorTrack(path, r, g, b, a));

    public AnimClip AddColor(string path, params (float Time, Color Value)[] keys) => Add(new ColorTrack(path,
        KeyCurve.Linear(keys.Select(k => (k.Time, k.Value.R)).ToArray()),
        KeyCurve.Linear(keys.Select(k => (k.Time, k.Value.G)).ToArray()),
        KeyCurve.Linear(keys.Select(k => (k.Time, k.Value.B)).ToArray()),
        KeyCurve.Linear(keys.Select(k => (k.Time, k.Value.A)).ToArray())));

    /// <summary>The alpha of the object's group fade.</summary>
    public AnimClip AddGroupAlpha(string path, KeyCurve alpha) => Add(new AlphaTrack(path, alpha));

    public AnimClip AddGroupAlpha(string path, params (float Time, float Value)[] keys) => Add(new AlphaTrack(path, KeyCurve.Linear(keys)));

    /// <summary>The object's active flag, switched at the key times.</summary>
    public AnimClip AddActive(string path, params (float Time, bool Value)[] keys) => Add(new ActiveTrack(path, keys));

    /// <summary>The sprite shown, swapped at the key times.</summary>
    public AnimClip AddSprite(string path, params (float Time, Sprite? Value)[] keys) => Add(new SpriteTrack(path, keys));

    AnimClip AddVector(string path, TransformChannel channel, (float Time, Vector3 Value)[] keys) => Add(new TransformTrack(path, channel,
        KeyCurve.Linear(keys.Select(k => (k.Time, k.Value.X)).ToArray()),
        KeyCurve.Linear(keys.Select(k => (k.Time, k.Value.Y)).ToArray()),
        KeyCurve.Linear(keys.Select(k => (k.Time, k.Value.Z)).ToArray())));

    AnimClip Add(AnimTrack track)
    {
        tracks.Add(track);
        return this;
    }

    public override string ToString() => $"AnimClip {Name}";
}

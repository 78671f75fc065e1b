namespace MotorBrawl.Engine;

/// <summary>
/// One animated property of a clip, on the object at <see cref="Path"/> below the animation player's
/// object ("" for that object itself, "A/B C" for a descendant).
/// </summary>
public abstract class AnimTrack
{
    private protected AnimTrack(string path) => Path = path ?? "";

    public string Path { get; }

    /// <summary>Time of the track's last key.</summary>
    public abstract float EndTime { get; }

    /// <summary>Finds what the track writes on <paramref name="obj"/>; null when it is not there.</summary>
    internal abstract object? Bind(SceneObject obj);

    /// <summary>Writes the value at <paramref name="time"/> to what <see cref="Bind"/> found.</summary>
    internal abstract void Apply(object bound, float time);
}

namespace MotorBrawl.Engine;

/// <summary>A named state of an <see cref="AnimGraph"/>: the clip it plays and at what speed.</summary>
public sealed class AnimState
{
    internal AnimState(string name, AnimClip clip, float speed, int index)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
        Index = index;
    }

    public string Name { get; }
    public AnimClip Clip { get; }
    public float Speed { get; set; }
    internal int Index { get; }
}

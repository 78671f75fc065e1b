/*
 * Each frame's value is worked out afresh from the time within the cycle, never added to the last
 * one, so uneven frames build up no drift. Begin must run before Evaluate: it reads the start
 * through the getter, and without it StartValue is still the type's default. Evaluate turns time
 * into a fraction, eases it, blends between the two ends and hands the result to the setter. The
 * sealed types differ only in how they blend.
 */
using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>
/// Moves one value from what it is when the tween starts to <see cref="EndValue"/>, through a getter
/// and a setter. <see cref="Target"/> is the object the value belongs to: once it is destroyed the
/// tween stops without a call.
/// </summary>
public abstract class ValueTween<T> : Tween where T : struct
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly double length;

    private protected ValueTween(object? target, Func<T> getter, Action<T> setter, T end, float duration)
    {
        Target = target;
        this.getter = getter;
        this.setter = setter;
        EndValue = end;
        // A NaN, infinite, zero or negative duration becomes 0, which Evaluate treats as a cycle
        // already complete.
        length = float.IsFinite(duration) && duration > 0f ? duration : 0f;
    }

    public object? Target { get; }
    public T EndValue { get; }

    /// <summary>The value read when the tween started.</summary>
    public T StartValue { get; private set; }

    internal override double CycleLength => length;

    private protected abstract T Lerp(T a, T b, float t);

    internal override void Begin() => StartValue = getter();

    internal override void Evaluate(double within, double cycleLength, bool reversed)
    {
        // A zero-length cycle lands on its end without dividing by zero. With 0.5 s of a 2 s cycle
        // p is 0.25, or 0.75 when reversed; the flip comes before easing, so the way back retraces
        // the same curve.
        float p = cycleLength <= 0 ? 1f : (float)(within / cycleLength);
        if (reversed) p = 1f - p;
        setter(Lerp(StartValue, EndValue, Eases.Apply(Easing, p)));
    }

    /// <summary>
    /// Without a target this is true for good, so destroying an object the setter uses does not end
    /// the tween.
    /// </summary>
    internal override bool TargetsAlive() => Target == null || Objects.Alive(Target);

    internal override string Describe() => PathOf(Target);
}

public sealed class FloatTween : ValueTween<float>
{
    internal FloatTween(object? target, Func<float> get, Action<float> set, float end, float duration) : base(target, get, set, end, duration) { }
    /// <summary>
    /// A t beyond 0 to 1 is not clamped: from 2 to 4, t = 1.1 gives 4.2.
    /// </summary>
    private protected override float Lerp(float a, float b, float t) => a + (b - a) * t;
}

public sealed class Vector2Tween : ValueTween<Vector2>
{
    internal Vector2Tween(object? target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) : base(target, get, set, end, duration) { }
    private protected override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
}

public sealed class Vector3Tween : ValueTween<Vector3>
{
    internal Vector3Tween(object? target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) : base(target, get, set, end, duration) { }
    private protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
}

public sealed class ColorTween : ValueTween<Color>
{
    internal ColorTween(object? target, Func<Color> get, Action<Color> set, Color end, float duration) : base(target, get, set, end, duration) { }
    private protected override Color Lerp(Color a, Color b, float t) => Color.LerpUnclamped(a, b, t);
}

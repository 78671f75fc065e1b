using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>
/// Makes tweens on the current scene. The core form animates any value through a getter and a
/// setter and ties the tween's life to <c>target</c> (the object the value belongs to; null for none).
/// </summary>
public static class Tweens
{
    public static FloatTween To(object? target, Func<float> get, Action<float> set, float end, float duration) =>
        Run(new FloatTween(target, get, set, end, duration));

    public static Vector2Tween To(object? target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        Run(new Vector2Tween(target, get, set, end, duration));

    public static Vector3Tween To(object? target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        Run(new Vector3Tween(target, get, set, end, duration));

    public static ColorTween To(object? target, Func<Color> get, Action<Color> set, Color end, float duration) =>
        Run(new ColorTween(target, get, set, end, duration));

    /// <summary>An empty sequence; append or insert its steps at once, before the next frame.</summary>
    public static TweenSequence Sequence() => Run(new TweenSequence());

    static T Run<T>(T tween) where T : Tween
    {
        Host.Current.Scene.System<AnimationSystem>().Add(tween);
        return tween;
    }
}

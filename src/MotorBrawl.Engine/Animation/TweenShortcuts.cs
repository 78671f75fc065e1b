using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>The value animations the screens use, one call each.</summary>
public static class TweenShortcuts
{
    /// <summary>Local scale to <paramref name="end"/> in <paramref name="duration"/> seconds.</summary>
    public static Vector3Tween ScaleTo(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(transform, () => transform.LocalScale, v => transform.LocalScale = v, end, duration);

    /// <summary>Local position to <paramref name="end"/> (in the parent's units) in <paramref name="duration"/> seconds.</summary>
    public static Vector3Tween MoveLocalTo(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, end, duration);

    /// <summary>The group's alpha to <paramref name="end"/> in <paramref name="duration"/> seconds.</summary>
    public static FloatTween FadeTo(this GroupFade group, float end, float duration) =>
        Tweens.To(group, () => group.Alpha, a => group.Alpha = a, end, duration);

    /// <summary>An image's or label's colour to <paramref name="end"/> in <paramref name="duration"/> seconds.</summary>
    public static ColorTween ColorTo(this Graphic graphic, Color end, float duration) =>
        Tweens.To(graphic, () => graphic.Color, c => graphic.Color = c, end, duration);
}

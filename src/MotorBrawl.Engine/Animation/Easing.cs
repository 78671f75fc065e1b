/*
 * Maps linear progress to eased progress through stateless formulas picked by one switch. A
 * sequence multiplies the result by its cycle length to place its timeline, so the easing decides
 * when its steps are reached. Input is not clamped, and the back easings leave 0…1 on the way, so
 * callers must accept results outside that range.
 */
namespace MotorBrawl.Engine;

/// <summary>How a value animation moves between its start and its target.</summary>
public enum Easing
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    OutBounce,
}

/// <summary>The easing functions: progress 0…1 in, eased progress out (0 at 0, 1 at 1).</summary>
public static class Eases
{
    // The usual overshoot of the "back" easings (about 10 %).
    const float BackOvershoot = 1.70158f;

    public static float Apply(Easing easing, float t)
    {
        switch (easing)
        {
            case Easing.Linear: return t;
            case Easing.InQuad: return t * t;
            case Easing.OutQuad: return t * (2f - t);
            case Easing.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Easing.InCubic: return t * t * t;
            case Easing.OutCubic: { var u = 1f - t; return 1f - u * u * u; }
            case Easing.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - 4f * (1f - t) * (1f - t) * (1f - t);
            case Easing.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Easing.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Easing.InOutSine: return (1f - MathF.Cos(t * MathF.PI)) / 2f;
            // Dips below 0 before rising: t = 0.5 gives 0.25 × (1.35079 − 1.70158) ≈ −0.088.
            case Easing.InBack: return t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
            case Easing.OutBack: { var u = t - 1f; return 1f + u * u * ((BackOvershoot + 1f) * u + BackOvershoot); }
            case Easing.OutBounce: return Bounce(t);
            default: return t;
        }
    }

    static float Bounce(float t)
    {
        // Because n = d², each parabola reaches 1 where the next takes over: at t = 2/d the second
        // gives 7.5625 × (0.5/2.75)² + 0.75 = 1. Changing only one of them makes the joints jump.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}

using SkiaSharp;
using static MotorBrawl.SpriteGen.Shapes;

namespace MotorBrawl.SpriteGen.Drawings;

/// <summary>Frames of the opponents' blasts, each in a 100-unit box; frame t runs from 0 (flash) to 1 (smoke gone).</summary>
public static class Blasts
{
    /// <summary>A boss's death: a fire ball that swells, breaks into flame tongues and leaves dark smoke.</summary>
    public static void BossBlast(Art a, float t)
    {
        float grow = Ease(t);
        float fade = 1f - Smooth(0.55f, 1f, t);
        byte smokeAlpha = (byte)(200 * Smooth(0.2f, 0.5f, t) * (1f - 0.7f * Smooth(0.7f, 1f, t)));
        foreach (var (dx, dy, r) in new[] { (-18f, -8f, 18f), (16f, -12f, 20f), (0f, -22f, 22f), (-6f, 8f, 16f) })
            a.Fill(Circle(50 + dx * (0.6f + grow), 54 + dy * (0.6f + grow), r * (0.5f + grow)), Palette.Rubber.Mid.WithAlpha(smokeAlpha));
        if (fade <= 0f) return;
        byte fireAlpha = (byte)(255 * fade);
        var fire = Palette.Fire;
        a.Fill(Star(50, 52, 16 + 32 * grow, 10 + 20 * grow, 9, -90 + 40 * t), fire.Dark.WithAlpha(fireAlpha));
        a.Fill(Star(50, 52, 12 + 24 * grow, 8 + 16 * grow, 7, -60 - 30 * t), fire.Mid.WithAlpha(fireAlpha));
        a.Fill(Circle(50, 52, (6 + 16 * grow) * (1f - 0.6f * t)), fire.Light.WithAlpha(fireAlpha));
        Sparks(a, 50, 52, 14 + 34 * grow, 10, t, fire.Light.WithAlpha(fireAlpha));
    }

    /// <summary>The coin car's hood blowing: a puff of smoke and a fountain of coins.</summary>
    public static void CashBlast(Art a, float t) => Burst(a, t, (x, y, r) => Rewards.CoinAt(a, x, y, r));

    /// <summary>The material car's hood blowing: a puff of smoke and a spray of crystals.</summary>
    public static void MaterialBlast(Art a, float t) =>
        Burst(a, t, (x, y, r) => Rewards.Crystal(a, x, y + r, r, r * 2f, Palette.Crystal, (x - 50) * 0.8f));

    static void Burst(Art a, float t, Action<float, float, float> piece)
    {
        float grow = Ease(t);
        byte puff = (byte)(220 * (1f - Smooth(0.5f, 1f, t)));
        foreach (var (dx, r) in new[] { (-14f, 14f), (12f, 16f), (0f, 18f) })
            a.Fill(Circle(50 + dx * (0.5f + grow), 70 - 10 * grow, r * (0.4f + grow * 0.8f)), Palette.Paper.Dark.WithAlpha(puff));
        if (t < 0.25f) a.Fill(Star(50, 66, 14 + 40 * t, 8 + 20 * t, 8), Palette.Glow.WithAlpha((byte)(255 * (1f - t * 4f))));
        // Each piece flies on its own arc: up and out, then down under gravity.
        for (int i = 0; i < 5; i++)
        {
            float side = (i - 2f) / 2f;
            float x = 50 + side * 36 * grow;
            float y = 66 - (70 - 20 * MathF.Abs(side)) * grow + 60 * t * t;
            if (y > 96) continue;
            piece(x, y, 11f - MathF.Abs(side) * 2.5f);
        }
    }

    static void Sparks(Art a, float cx, float cy, float r, int count, float t, SKColor color)
    {
        for (int i = 0; i < count; i++)
        {
            float angle = (i * 360f / count + 17f * i) * MathF.PI / 180f;
            float d = r * (0.9f + 0.25f * (i % 3));
            a.Fill(Circle(cx + MathF.Cos(angle) * d, cy + MathF.Sin(angle) * d, 2.6f * (1f - t)), color);
        }
    }

    static float Ease(float t) => 1f - (1f - t) * (1f - t);

    static float Smooth(float from, float to, float t)
    {
        float x = Math.Clamp((t - from) / (to - from), 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}

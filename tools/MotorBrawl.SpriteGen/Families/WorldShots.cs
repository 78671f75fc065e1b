/*
 * Queues the projectile pictures through Shot and the effect pieces through Effect; the two
 * helpers differ in folder, naming and description. The drawing routines place heights on a scale
 * of 100, and those for long shapes take their widths as fractions of a.Width, so they adapt to
 * the picture's proportions. Halo is the shared soft light beneath most of them. Burst and
 * Explosion take a progress value t, fixed for each frame when it is queued, and derive size and
 * fading from it.
 */
using SkiaSharp;
using static MotorBrawl.SpriteGen.Shapes;

namespace MotorBrawl.SpriteGen.Families;

/// <summary>
/// The projectiles in "World/Bullet" (named like their templates, "Bullet_" and the weapon id), each
/// facing its flight: +x, the salvo missile −y; and the effect pieces in "World/WeaponEffect",
/// drawn light so the effect templates can tint them.
/// </summary>
public sealed class WorldShots : ISpriteFamily
{
    public const string BulletFolder = "World/Bullet";
    public const string EffectFolder = "World/WeaponEffect";
    public const int BurstFrames = 4, ExplosionFrames = 5;

    public string Title => "Battle projectiles and weapon effects (World/Bullet, World/WeaponEffect)";

    public void AddTo(SpriteSet set, GameIds ids, Lettering letters)
    {
        Shot(set, 10009, 36, 16, "twin-gun tracer round", a => Tracer(a, Palette.Orange));
        Shot(set, 60001, 30, 12, "machine-gun tracer round", a => Tracer(a, Palette.Yellow));
        Shot(set, 60002, 56, 22, "red rocket", a => Rocket(a, Palette.Red));
        Shot(set, 60006, 56, 22, "gold rocket", a => Rocket(a, Palette.Gold));
        Shot(set, 60003, 40, 40, "heavy cannon ball", a => Ball(a, Palette.Navy, Palette.Blue));
        Shot(set, 60005, 64, 20, "purple energy bolt", a => Bolt(a, Palette.Purple));
        Shot(set, 70004, 36, 36, "poison shell", a => Ball(a, Palette.Poison, Palette.Green));
        // The only projectile drawn along the vertical axis, hence the swapped proportions of 22
        // by 56.
        Shot(set, 70006, 22, 56, "salvo missile, nose down", Missile);

        Effect(set, "spark", 24, 24, "spark dot", a => Halo(a, 50, 50, 50, Palette.Paper, 0.35f));
        Effect(set, "glow", 96, 96, "soft glow", a => Halo(a, 50, 50, 50, Palette.Paper, 0.2f));
        Effect(set, "puff", 64, 64, "cloud puff", Puff);
        Effect(set, "flame", 64, 64, "flame lick", a => Halo(a, 50, 50, 48, Palette.Fire.Lighter(0.5f), 0.3f));
        Effect(set, "muzzle", 96, 96, "muzzle flash", a =>
        {
            Halo(a, 50, 50, 46, Palette.Paper, 0.25f);
            a.Fill(Star(50, 50, 46, 14, 8), SKColors.White.WithAlpha(0xD0));
        });
        Effect(set, "whirl", 160, 160, "whirl arcs round a spinning weapon", Whirl);
        for (int i = 0; i < BurstFrames; i++)
        {
            // Counts from 0.25 to 1 and never 0, so the first frame already shows a burst that has
            // opened. Declared inside the loop, so each callback keeps its own value.
            float t = (i + 1f) / BurstFrames;
            Effect(set, "burst_" + i, 96, 96, $"hit burst, frame {i + 1} of {BurstFrames}", a => Burst(a, t));
        }
        for (int i = 0; i < ExplosionFrames; i++)
        {
            // Same scheme in steps of 0.2: the five frames run from 0.2 to 1.
            float t = (i + 1f) / ExplosionFrames;
            Effect(set, "explosion_" + i, 128, 128, $"explosion, frame {i + 1} of {ExplosionFrames}", a => Explosion(a, t));
        }
    }

    /// <summary>
    /// The weapon id becomes part of the file name, as in "Bullet_60001", so changing an id here
    /// renames the sprite.
    /// </summary>
    static void Shot(SpriteSet set, int id, int w, int h, string what, Action<Art> draw) =>
        set.Picture(BulletFolder, "Bullet_" + id, w, h, $"projectile of weapon {id}: {what}", draw);

    static void Effect(SpriteSet set, string name, int w, int h, string what, Action<Art> draw) =>
        set.Picture(EffectFolder, name, w, h, what + " (light, tinted by the effect)", draw);

    /// <summary>
    /// Fades from white at the centre through the ramp's light tone to full transparency at r, so
    /// the circle shows no hard edge. The core is the fraction of the radius where the light tone
    /// is reached and must lie between 0 and 1: 0.2 with a radius of 50 puts it 10 units out.
    /// </summary>
    static void Halo(Art a, float x, float y, float r, Ramp ramp, float core)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r,
                [SKColors.White, ramp.Light.WithAlpha(0xB0), ramp.Mid.WithAlpha(0)], [0, core, 1], SKShaderTileMode.Clamp),
        };
        a.Canvas.DrawCircle(x, y, r, paint);
    }

    static void Tracer(Art a, Ramp ramp)
    {
        float w = a.Width;
        // Drawn first so the glow lies behind the round. It is centred at 0.6 of the width, and
        // the white streak below also sits forward, which makes the +x end the bright one.
        Halo(a, w * 0.6f, 50, 50, ramp, 0.2f);
        a.Shape(RoundRect(w * 0.15f, 30, w * 0.8f, 40, 20), ramp, ShapeStyle.Detail);
        a.Fill(RoundRect(w * 0.55f, 38, w * 0.35f, 24, 12), SKColors.White.WithAlpha(0xC0));
    }

    static void Rocket(Art a, Ramp ramp)
    {
        float w = a.Width;
        // The flame's tip is at the left edge and its base reaches 0.22 of the width, slightly
        // past the body's start at 0.2, so the body drawn afterwards hides the join.
        var flame = Polygon(0, 50, w * 0.22f, 30, w * 0.22f, 70);
        a.Fill(flame, Palette.Fire.Mid.WithAlpha(0xD0));
        a.Shape(RoundRect(w * 0.2f, 28, w * 0.6f, 44, 10), Palette.Paper, ShapeStyle.Detail);
        a.Shape(Polygon(w * 0.78f, 28, w - 4, 50, w * 0.78f, 72), ramp, ShapeStyle.Detail);
        // The two fins mirror each other about y = 50 (28 with 72, 8 with 92), so change them
        // together.
        a.Shape(Polygon(w * 0.2f, 28, w * 0.32f, 28, w * 0.22f, 8), ramp, ShapeStyle.Detail);
        a.Shape(Polygon(w * 0.2f, 72, w * 0.32f, 72, w * 0.22f, 92), ramp, ShapeStyle.Detail);
    }

    static void Ball(Art a, Ramp ramp, Ramp glow)
    {
        // The halo reaches 50 units and the ball only 30, which leaves a glowing rim of 20 around
        // it.
        Halo(a, 50, 50, 50, glow, 0.3f);
        a.Shape(Circle(50, 50, 30), ramp, ShapeStyle.Shiny);
    }

    static void Bolt(Art a, Ramp ramp)
    {
        float w = a.Width;
        // The gradient runs along the flight, from transparent at the tail to white at the nose,
        // so the bolt seems to trail off behind.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 50), new SKPoint(w, 50),
                [ramp.Mid.WithAlpha(0), ramp.Light.WithAlpha(0xE0), SKColors.White], [0, 0.6f, 1], SKShaderTileMode.Clamp),
        };
        a.Canvas.DrawPath(Ellipse(w * 0.55f, 50, w * 0.45f, 34), paint);
        a.Fill(Ellipse(w * 0.8f, 50, w * 0.14f, 20), SKColors.White);
    }

    static void Missile(Art a)
    {
        float w = a.Width;
        // With y growing downwards, the exhaust is at the top and the nose ends at 98. The flame
        // reaches down to 22 and the body starts at 16, so the body covers the flame's point.
        a.Fill(Polygon(w * 0.3f, 0, w * 0.7f, 0, w * 0.5f, 22), Palette.Fire.Mid.WithAlpha(0xD0));
        a.Shape(RoundRect(w * 0.22f, 16, w * 0.56f, 60, 8), Palette.Paper, ShapeStyle.Detail);
        a.Shape(Polygon(w * 0.22f, 74, w * 0.78f, 74, w * 0.5f, 98), Palette.Red, ShapeStyle.Detail);
        a.Shape(Polygon(w * 0.22f, 18, w * 0.22f, 36, 0, 14), Palette.Red, ShapeStyle.Detail);
        a.Shape(Polygon(w * 0.78f, 18, w * 0.78f, 36, w, 14), Palette.Red, ShapeStyle.Detail);
    }

    static void Puff(Art a)
    {
        // Three overlapping halos of different sizes break up the round outline and read as one
        // cloud.
        foreach (var (x, y, r) in new[] { (38f, 56f, 24f), (60f, 50f, 28f), (50f, 36f, 22f) })
            Halo(a, x, y, r, Palette.Paper, 0.5f);
    }

    static void Whirl(Art a)
    {
        for (int i = 0; i < 3; i++)
        {
            var arc = new SKPath();
            // Arcs start 120 degrees apart and sweep 70, leaving gaps of 50. The inner arc starts
            // 20 degrees later and sweeps 50, so both end at the same angle.
            arc.AddArc(new SKRect(8, 8, 92, 92), i * 120, 70);
            a.Stroke(arc, SKColors.White.WithAlpha(0xB0), 5);
            var inner = new SKPath();
            inner.AddArc(new SKRect(18, 18, 82, 82), i * 120 + 20, 50);
            a.Stroke(inner, SKColors.White.WithAlpha(0x70), 3);
        }
    }

    static void Burst(Art a, float t)
    {
        // Falls from 197 on the first frame to 23 on the last. The 1.1 keeps the last frame
        // faintly visible, and t must not exceed it, or the value would turn negative before the
        // cast to byte.
        byte alpha = (byte)(255 * (1.1f - t) / 1.1f);
        Halo(a, 50, 50, 20 + 28 * t, Palette.Paper, 0.3f);
        // The ring widens from radius 22 to 46 as its line thins from 5.25 to 3, so its outer edge
        // stays within 50 units of the centre.
        a.Stroke(Circle(50, 50, 14 + 32 * t), SKColors.White.WithAlpha(alpha), 6 - 3 * t);
        a.Fill(Star(50, 50, 18 + 26 * t, 6 + 4 * t, 6, 15 * t), SKColors.White.WithAlpha(alpha));
    }

    static void Explosion(Art a, float t)
    {
        // Fades like Burst but a little slower to the end: 210 at t = 0.2, 33 at t = 1.
        byte alpha = (byte)(255 * (1.15f - t) / 1.15f);
        float r = 18 + 30 * t;
        // Offsets scale with t, so the five lobes start almost on top of each other and drift
        // apart while r grows from 24 to 48. The third number scales each lobe's radius.
        foreach (var (dx, dy, k) in new[] { (0f, 0f, 1f), (-14f, 8f, 0.7f), (14f, 10f, 0.65f), (6f, -14f, 0.6f), (-10f, -12f, 0.55f) })
            Halo(a, 50 + dx * t, 50 + dy * t, r * k, Palette.Paper, 0.45f);
        // Dark specks appear from the third frame (t = 0.6), at half the current alpha, over the
        // lobes but under the white core.
        if (t > 0.5f)
            foreach (var (dx, dy) in new[] { (-18f, -6f), (16f, -12f), (4f, 18f) })
                a.Fill(Circle(50 + dx * t, 50 + dy * t, 9 * t), Palette.InkSoft.WithAlpha((byte)(alpha / 2)));
        // The core shrinks although r grows, because the last factor falls faster: radius 8.4 at t
        // = 0.2 but about 3.4 at t = 1.
        a.Fill(Circle(50, 50, r * 0.35f * (1.2f - t)), SKColors.White.WithAlpha(alpha));
    }
}

/*
 * Registers the battle effect icons with the sprite set, each as a name, a pixel size, a
 * description and a drawing callback. AddTo only queues the work; the callbacks run later, when
 * the sprites are drawn, so whatever they capture must still hold the right value then. The
 * drawing code places its shapes round a centre of (50, 50). The blast frames share one routine,
 * Explosion, which derives the whole picture from the frame number.
 */
using SkiaSharp;
using static MotorBrawl.SpriteGen.Shapes;

namespace MotorBrawl.SpriteGen.Families;

/// <summary>The battle's effects: a car's blast in frames, its sparks, the halo on the ground, the buff glow, and the stars and amounts of a collected pickup.</summary>
public sealed class WorldEffects : ISpriteFamily
{
    public const string Folder = "World/Effect";
    public const int ExplosionFrames = 6;

    /// <summary>The amounts an activity pickup shows when the car takes it: coins and material.</summary>
    static readonly (string Name, string Text, Ramp Fill, string What)[] Pluses =
    [
        ("plus10", "+10", Palette.Gold, "gold"),
        ("plus1", "+1", Palette.Crystal, "crystal blue"),
    ];

    public string Title => "Battle effects (explosion, sparks, halo, glow, pickup stars)";

    public void AddTo(SpriteSet set, GameIds ids, Lettering letters)
    {
        for (int i = 0; i < ExplosionFrames; i++)
        {
            // Each callback needs its own copy: a for loop has a single i, so callbacks capturing
            // it would all see 6 once the loop had ended.
            int frame = i;
            set.Icon(Folder, "explosion_" + i, 300, $"car explosion, frame {i + 1} of {ExplosionFrames}", a => Explosion(a, frame));
        }
        set.Icon(Folder, "spark", 40, "round spark, white core", a =>
        {
            a.Fill(Circle(50, 50, 46), Palette.Glow.WithAlpha(0x90));
            a.Fill(Circle(50, 50, 26), Palette.White);
        });
        set.Icon(Folder, "star", 48, "five-pointed star, white, tinted per pickup", a =>
            a.Shape(Star(50, 50, 46, 20), Palette.Paper, ShapeStyle.Part));
        foreach (var (name, text, fill, what) in Pluses)
            set.Icon(Folder, name, 120, $"\"{text}\" in {what}: a pickup collected", a => letters.Draw(a, text, 50, 50, 52, fill, 96, 4));
        set.Icon(Folder, "halo", 240, "flat shock ring on the ground", a => a.Fill(Ring(50, 50, 48, 38), Palette.Glow.WithAlpha(0xD0)));
        set.Icon(Folder, "buff_glow", 220, "soft white glow ring, tinted per buff", a =>
        {
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(50, 50), 48,
                    [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(0xC0), SKColors.White.WithAlpha(0)], [0.45f, 0.75f, 1f], SKShaderTileMode.Clamp),
            };
            a.Canvas.DrawCircle(50, 50, 48, paint);
        });
    }

    /// <summary>A fireball that swells, breaks into flames and thins into smoke.</summary>
    static void Explosion(Art a, int frame)
    {
        // Runs from 0 on the first frame to 1 on the last, in steps of 0.2 for six frames; the
        // count must stay above 1 for the division to work.
        float t = frame / (float)(ExplosionFrames - 1);
        // The square root makes the ball swell early and then slow down: radius 18, about 30.5 on
        // the second frame, 46 on the last.
        float r = 18 + 28 * MathF.Sqrt(t);
        var smoke = Palette.Grey.Darker(0.3f);
        // Smoke starts on the third frame (t = 0.4, alpha 80) and thickens to alpha 200 while
        // drifting outwards. It is drawn before the fire so that the flames cover it.
        if (t > 0.3f)
            foreach (var (dx, dy) in new[] { (-18f, -10f), (16f, -14f), (0f, -24f), (-10f, 12f), (14f, 10f) })
                a.Fill(Circle(50 + dx * (0.6f + t), 50 + dy * (0.6f + t), r * 0.45f), smoke.Mid.WithAlpha((byte)(200 * t)));
        // Skips the fire on the last frame, where t is 1, leaving smoke alone.
        if (t < 0.95f)
        {
            var fire = RoundStar(50, 50, r, r * 0.7f, r * 0.15f, 9);
            a.Shape(fire, Palette.Fire, ShapeStyle.Part);
            a.Fill(Circle(50, 50, r * 0.55f * (1 - t * 0.7f)), Palette.Glow);
            a.Fill(Circle(50, 50, r * 0.3f * (1 - t)), Palette.White);
        }
    }
}

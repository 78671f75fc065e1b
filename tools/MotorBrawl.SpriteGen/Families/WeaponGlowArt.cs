using SkiaSharp;

namespace MotorBrawl.SpriteGen.Families;

/// <summary>
/// The light of the roof weapons' effects in "World/Effect", drawn white so each effect tints it:
/// the soft glow of beams, coils and muzzles, the flame puff a flame jet is made of, and the star of
/// a muzzle flash.
/// </summary>
public sealed class WeaponGlowArt : ISpriteFamily
{
    public const string Folder = "World/Effect";

    public string Title => "Weapon glows, flames and muzzle flashes (World/Effect, white, tinted in play)";

    public void AddTo(SpriteSet set, GameIds ids, Lettering letters)
    {
        set.Icon(Folder, "glow", 128, "a soft round glow, white at its heart, fading out", Glow);
        set.Icon(Folder, "flame", 64, "one puff of flame, a bright teardrop leaning forward", Flame);
        set.Icon(Folder, "muzzle", 96, "a muzzle flash: an eight-pointed star over a glow", Muzzle);
    }

    static void Glow(Art a)
    {
        using var paint = Radial(50, 50, 48, 0xFF, 0xA0);
        a.Canvas.DrawCircle(50, 50, 48, paint);
    }

    static void Flame(Art a)
    {
        var tear = new SKPath();
        tear.MoveTo(10, 50);
        tear.CubicTo(30, 18, 70, 14, 92, 50);
        tear.CubicTo(70, 86, 30, 82, 10, 50);
        tear.Close();
        using var paint = Radial(62, 50, 44, 0xFF, 0x70);
        a.Canvas.DrawPath(tear, paint);
        using var core = Radial(66, 50, 20, 0xFF, 0xFF);
        a.Canvas.DrawCircle(66, 50, 20, core);
    }

    static void Muzzle(Art a)
    {
        using var glow = Radial(50, 50, 40, 0xC0, 0x60);
        a.Canvas.DrawCircle(50, 50, 40, glow);
        var star = new SKPath();
        for (int i = 0; i < 16; i++)
        {
            float r = i % 2 == 0 ? (i % 4 == 0 ? 48 : 30) : 10;
            float t = i * MathF.PI / 8;
            float x = 50 + MathF.Cos(t) * r, y = 50 + MathF.Sin(t) * r;
            if (i == 0) star.MoveTo(x, y);
            else star.LineTo(x, y);
        }
        star.Close();
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(0xF0) };
        a.Canvas.DrawPath(star, white);
    }

    /// <summary>White from the centre out to nothing, through a half-way alpha.</summary>
    static SKPaint Radial(float x, float y, float r, byte centre, byte half) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r,
            [SKColors.White.WithAlpha(centre), SKColors.White.WithAlpha(half), SKColors.White.WithAlpha(0)], [0, 0.45f, 1], SKShaderTileMode.Clamp),
    };
}

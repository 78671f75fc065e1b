using SkiaSharp;
using MotorBrawl.SpriteGen.Drawings;

namespace MotorBrawl.SpriteGen.Families;

/// <summary>
/// One picture per weapon id, twice: the card picture in "UI/icon/Weapon" (on a soft burst in its
/// mount's colour) and the bare picture in "UI/icon/MountWeapon" drawn on a car card's mount.
/// </summary>
public sealed class WeaponIcons : ISpriteFamily
{
    public const string CardFolder = "UI/icon/Weapon";
    public const string MountFolder = "UI/icon/MountWeapon";
    const int CardSize = 200;
    const int MountSize = 128;
    static readonly string[] MountNames = ["front", "roof", "rear", "rear special"];
    static readonly Ramp[] MountColours = [Palette.Red, Palette.Blue, Palette.Green, Palette.Purple];

    public string Title => "Weapon pictures (one per weapon id)";

    public void AddTo(SpriteSet set, GameIds ids, Lettering letters)
    {
        foreach (var weapon in ids.Weapons)
        {
            var look = WeaponLook.For(weapon);
            var mount = MountNames[Math.Clamp(weapon.Mount, 0, 3)];
            var burst = MountColours[Math.Clamp(weapon.Mount, 0, 3)];
            set.Icon(CardFolder, weapon.Id.ToString(), CardSize, $"weapon {weapon.Id} ({mount}): {look.Describe()}, on a {mount}-mount burst", a =>
            {
                Burst(a, burst);
                a.Within(new SKRect(8, 8, 92, 92), 100, 100, () => WeaponArt.Draw(a, look, letters));
            });
            set.Icon(MountFolder, weapon.Id.ToString(), MountSize, $"weapon {weapon.Id} ({mount}) as mounted on a car card: {look.Describe()}", a => WeaponArt.Draw(a, look, letters));
        }
    }

    /// <summary>A soft round glow in the mount's colour behind a card picture.</summary>
    static void Burst(Art a, Ramp ramp)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(50, 50), 48,
                [ramp.Light.WithAlpha(0xC0), ramp.Mid.WithAlpha(0x60), ramp.Mid.WithAlpha(0)], [0, 0.6f, 1], SKShaderTileMode.Clamp),
        };
        a.Canvas.DrawCircle(50, 50, 48, paint);
    }
}

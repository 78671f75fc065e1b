using SkiaSharp;
using MotorBrawl.SpriteGen.Drawings;
using static MotorBrawl.SpriteGen.Shapes;

namespace MotorBrawl.SpriteGen.Families;

/// <summary>
/// The weapons as they stand on the cars in battle, cut at the points they turn or move about, as
/// the game's weapon rig table names them (the same table the templates are built from): blade and
/// saw discs, saw cutters, drill bits (two frames of their turn), ram plates, turret bases and tops.
/// Each piece is drawn in the icon's box, so the pieces stack into the garage picture.
/// </summary>
public sealed class WorldWeapons : ISpriteFamily
{
    public string Title => "Battle weapons (World/Weapon, pieces by the weapon rig table)";

    public void AddTo(SpriteSet set, GameIds ids, Lettering letters)
    {
        var mounts = ids.Weapons.ToDictionary(w => w.Id, w => w.Mount);
        foreach (var rig in MotorBrawl.Weapons.WeaponRigs.All)
        {
            var look = WeaponLook.For(new WeaponId(rig.Id, mounts.GetValueOrDefault(rig.Id)));
            Piece(set, look, letters, rig.Id, rig.Root, rig.X, rig.Y);
            foreach (var part in rig.Parts) Piece(set, look, letters, rig.Id, part.Piece, part.X, part.Y);
            if (rig.Parts.Any(p => p.Piece == MotorBrawl.Weapons.RigPiece.Bit))
            {
                var bit = rig.Parts.First(p => p.Piece == MotorBrawl.Weapons.RigPiece.Bit);
                Add(set, rig.Id, MotorBrawl.Weapons.WeaponRigs.TurnedBit(rig.Id), bit.X, bit.Y, $"weapon {rig.Id}: drill bit, turned a step", a => WeaponArt.DrillBit(a, 5));
            }
        }
    }

    static void Piece(SpriteSet set, WeaponLook look, Lettering letters, int id, MotorBrawl.Weapons.RigPiece piece, float x, float y)
    {
        Action<Art>? draw = piece switch
        {
            MotorBrawl.Weapons.RigPiece.Whole => a => WeaponArt.Draw(a, look, letters),
            MotorBrawl.Weapons.RigPiece.Mount => a => WeaponArt.Mount(a, look),
            MotorBrawl.Weapons.RigPiece.Disc when look.Kind == WeaponKind.Blades => a => WeaponArt.BladeDisc(a, look),
            MotorBrawl.Weapons.RigPiece.Disc => a => WeaponArt.SawDisc(a, look),
            MotorBrawl.Weapons.RigPiece.Hub => a => WeaponArt.SawHub(a, look),
            MotorBrawl.Weapons.RigPiece.Bit => a => WeaponArt.DrillBit(a, 0),
            MotorBrawl.Weapons.RigPiece.Plate => a => WeaponArt.RamPlate(a, look),
            MotorBrawl.Weapons.RigPiece.Top => a => WeaponArt.Top(a, look, letters),
            MotorBrawl.Weapons.RigPiece.Glow => a => Glow(a, x, y, look.Kind == WeaponKind.MissileRack ? Palette.Fire : Palette.Electric),
            _ => null,
        };
        if (draw == null) return;
        Add(set, id, MotorBrawl.Weapons.WeaponRigs.SpriteName(id, piece), x, y, $"weapon {id}: {piece.ToString().ToLowerInvariant()} of the {look.Describe()}", draw);
    }

    static void Add(SpriteSet set, int id, string name, float x, float y, string description, Action<Art> draw) =>
        set.Add(new SpriteJob(MotorBrawl.Weapons.WeaponRigs.SpriteFolder, name, MotorBrawl.Weapons.WeaponRigs.PixelsOf(id), MotorBrawl.Weapons.WeaponRigs.PixelsOf(id), description, draw)
        {
            Box = (SpriteSet.IconBox, SpriteSet.IconBox),
            Pivot = (x / SpriteSet.IconBox, 1f - y / SpriteSet.IconBox),
        });

    /// <summary>A soft halo: the tesla's charge, the launcher's flare.</summary>
    static void Glow(Art a, float x, float y, Ramp ramp)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), 18,
                [ramp.Light.WithAlpha(0xE0), ramp.Mid.WithAlpha(0x80), ramp.Mid.WithAlpha(0)], [0, 0.45f, 1], SKShaderTileMode.Clamp),
        };
        a.Canvas.DrawCircle(x, y, 18, paint);
    }
}

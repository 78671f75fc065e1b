using MotorBrawl.SpriteGen.Drawings;

namespace MotorBrawl.SpriteGen.Families;

/// <summary>
/// The battle pictures of the roof and rear weapons in "World/Weapon", cut where they turn or glow:
/// the turret base that stays on the car, the top that aims or plays (barrels, pods, the coil, the
/// drill arm, the rear modules), the glow shown while armed, or the whole weapon when it moves as one.
/// Each piece is drawn in the weapon's own box, its pivot on the point its template part stands at,
/// so the pieces fall back together on the car.
/// </summary>
public sealed class RoofRearWeaponWorld : ISpriteFamily
{
    public string Title => "Roof and rear weapons in battle (World/Weapon, one piece per moving part)";

    public void AddTo(SpriteSet set, GameIds ids, Lettering letters)
    {
        foreach (var rig in WeaponRigs.All)
        {
            var look = WeaponLook.For(new WeaponId(rig.Id, 1));
            if (!WeaponArt.OnBase(look.Kind)) continue;
            Piece(set, rig.Id, rig.Root, rig.X, rig.Y, look, letters);
            foreach (var part in rig.Parts) Piece(set, rig.Id, part.Piece, part.X, part.Y, look, letters);
        }
    }

    static void Piece(SpriteSet set, int id, RigPiece piece, float x, float y, WeaponLook look, Lettering letters)
    {
        Action<Art>? draw = piece switch
        {
            RigPiece.Whole => a => WeaponArt.Draw(a, look, letters),
            RigPiece.Mount => a => WeaponArt.Base(a, WeaponArt.BaseAccent(look)),
            RigPiece.Top => a => WeaponArt.Top(a, look, letters),
            RigPiece.Glow => a => WeaponArt.Glow(a, look),
            _ => null,
        };
        if (draw == null) return;
        int px = WeaponRigs.SpritePixels;
        set.Add(new SpriteJob(WeaponRigs.SpriteFolder, WeaponRigs.SpriteName(id, piece), px, px,
            $"weapon {id} in battle, {piece.ToString().ToLowerInvariant()}: {look.Describe()}", draw)
        {
            Box = (SpriteSet.IconBox, SpriteSet.IconBox),
            // The drawing box has y down, a pivot counts from the bottom.
            Pivot = (x / SpriteSet.IconBox, 1f - y / SpriteSet.IconBox),
        });
    }
}

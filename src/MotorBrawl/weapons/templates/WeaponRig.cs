namespace MotorBrawl.Weapons;

// Shared with the sprite generator (linked into it), so the art's pivots and the templates'
// children agree: keep this file free of anything but the base library.

/// <summary>A drawn piece of a weapon, cut at the point it turns or moves about.</summary>
public enum RigPiece
{
    /// <summary>No picture: a muzzle, a holder or another bare point.</summary>
    None,
    /// <summary>The whole weapon in one picture.</summary>
    Whole,
    /// <summary>The bracket or turret base that stays on the car.</summary>
    Mount,
    /// <summary>A spinning blade or saw disc.</summary>
    Disc,
    /// <summary>The saw's inner cutter, spinning faster.</summary>
    Hub,
    /// <summary>A drill bit.</summary>
    Bit,
    /// <summary>A ram's crash plate.</summary>
    Plate,
    /// <summary>What stands on a turret base and turns or plays.</summary>
    Top,
    /// <summary>A glow shown while armed.</summary>
    Glow,
}

/// <summary>
/// A child of a weapon template: its path, picture, place in the 100-unit drawing box (y down), and
/// its turn in degrees (counter-clockwise, the weapon facing right): a fixed muzzle's firing direction.
/// </summary>
public sealed record RigPart(string Path, RigPiece Piece, float X, float Y, float Angle = 0f);

/// <summary>A weapon template's shape: the root's picture and place in the drawing box, and its children.</summary>
public sealed record WeaponRig(int Id, RigPiece Root, float X, float Y, params RigPart[] Parts);

public static class WeaponRigs
{
    public const string SpriteFolder = "World/Weapon";
    /// <summary>The 100-unit drawing box in world units of a front weapon, and of a roof or rear one (they sit on the car's back).</summary>
    public const float FrontUnits = 1.5f, TurretUnits = 1.2f;
    public const int PixelsPerUnit = 100;

    /// <summary>The drawing box of a weapon in world units: its sprites are this wide.</summary>
    public static float UnitsOf(int id) => id is 10004 or 30004 or 30002 or 30005 || (id > 50000 && id < 51000) ? FrontUnits : TurretUnits;

    public static int PixelsOf(int id) => (int)MathF.Round(UnitsOf(id) * PixelsPerUnit);

    public static string SpriteName(int id, RigPiece piece) =>
        piece == RigPiece.Whole ? id.ToString() : id + "_" + piece.ToString().ToLowerInvariant();

    /// <summary>The second frame of a drill bit's turn.</summary>
    public static string TurnedBit(int id) => SpriteName(id, RigPiece.Bit) + "2";

    static WeaponRig Blades(int id) => new(id, RigPiece.Disc, 64, 52);
    static WeaponRig Saw(int id, params RigPart[] arm) => new(id, RigPiece.Disc, 62, 50, arm);
    static WeaponRig Drill(int id) => new(id, RigPiece.Mount, 10, 52, new RigPart("ArmsFrontZuan", RigPiece.Bit, 46, 52));
    static WeaponRig Ram(int id) => new(id, RigPiece.Mount, 10, 50, new RigPart("CrashBarrier", RigPiece.Plate, 62, 50));
    static WeaponRig Turret(int id, params RigPart[] parts) => new(id, RigPiece.Mount, 50, 92, parts);
    static RigPart Barrel(float x, float y) => new("Barrel", RigPiece.Top, x, y);
    static RigPart Point(string path, float x, float y, float angle = 0f) => new(path, RigPiece.None, x, y, angle);

    /// <summary>
    /// The poison mortar's muzzle points down at this angle: its shells fly straight from high on the
    /// car's back and come down on a rival car at the fighting distance, nose to nose, from the lowest
    /// roof to the highest mount.
    /// </summary>
    public const float MortarMuzzleAngle = -11f;

    static WeaponRig Pod(int id)
    {
        var parts = new List<RigPart> { new("Cannonbarrel", RigPiece.Top, 46, 50), Point("Cannonbarrel/CannonbarrelPos", 96, 50) };
        for (int i = 1; i <= 4; i++)
        {
            float y = 27 + (i - 1) * 14;
            parts.Add(Point($"Cannonbarrel/Tube{i}", 80, y));
            parts.Add(Point($"Cannonbarrel/Tube{i}/Tube{i}Pos", 96, y));
        }
        return Turret(id, parts.ToArray());
    }

    static WeaponRig Booster(int id, string path) => Turret(id, new RigPart(path, RigPiece.Top, 50, 46));

    /// <summary>Every weapon with a template or a picture, the boss saws included.</summary>
    public static readonly IReadOnlyList<WeaponRig> All =
    [
        Blades(10004), Blades(30004),
        Saw(50004, new RigPart("arms_front_4_1", RigPiece.Hub, 62, 50)),
        Saw(50007, new RigPart("arms_50007_1", RigPiece.Hub, 62, 50)),
        Saw(50010, Point("arms_front_4_1", 62, 50), new RigPart("arms_front_4_1/arms_50010_1", RigPiece.Hub, 62, 50)),
        Saw(30002, new RigPart("arms_front_4_1", RigPiece.Hub, 62, 50)),
        Saw(30005, new RigPart("arms_front_4_1", RigPiece.Hub, 62, 50)),
        Drill(50001), Drill(50002), Drill(50005), Drill(50006),
        Ram(50003), Ram(50008), Ram(50009),
        new(10009, RigPiece.Whole, 50, 92, Point("BulletPos", 94, 51)),
        Turret(60001, Barrel(40, 56), Point("Barrel/BulletPos", 96, 53)),
        Turret(60003, Barrel(38, 56), Point("Barrel/BulletPos", 96, 50)),
        Turret(60005, Barrel(40, 52), Point("Barrel/BulletPos", 92, 50)),
        Turret(60004, Barrel(40, 54), Point("Barrel/BulletPos", 86, 54)),
        Pod(60002), Pod(60006),
        Turret(60007, new RigPart("Cannonbarrel", RigPiece.Top, 50, 54), new RigPart("Cannonbarrel/Lighting", RigPiece.Glow, 50, 24), Point("Pos", 50, 20)),
        new(30006, RigPiece.Whole, 50, 92),
        new(60008, RigPiece.Whole, 50, 92, Point("Pos", 76, 51)),
        Turret(11001, new RigPart("DrillArm", RigPiece.Top, 50, 72)),
        new(10008, RigPiece.Whole, 50, 92),
        Booster(70001, "70001"), Booster(70002, "buff"), Booster(70003, "buff"),
        Turret(70004, new RigPart("buff", RigPiece.Top, 50, 60), Point("Pos", 76, 18, MortarMuzzleAngle)),
        Booster(70005, "buff"),
        Turret(70006, new RigPart("buff", RigPiece.Top, 50, 60), Point("buff/arms_rear_1", 50, 40),
            new RigPart("buff/arms_rear_1/LaunchAttack_70006", RigPiece.Glow, 50, 20)),
    ];

    /// <summary>The boss saws live inside their bosses' templates, not in the weapon folder.</summary>
    public static bool InBoss(int id) => id is 30002 or 30005;
}

/*
 * Holds the fixed art geometry of the cars and the lookup from car id to layout. Frames are
 * written in art units, with y growing downwards and wheels listed from rear to front; ToWorldX
 * and ToWorldY turn such coordinates into world units around the car's origin. Several ids may
 * share one frame, so changing Buggy alters both 10001 and 10008. Static fields initialise in
 * textual order, so the frames must stay above ById, which would otherwise capture nulls.
 */
namespace MotorBrawl.Battle;

/// <summary>
/// The per-car layout table: every car id the tables name, with its body frame. Art units are
/// turned into world units by <see cref="ToWorldX"/> and <see cref="ToWorldY"/>; the car's origin is
/// the art point (<see cref="OriginX"/>, <see cref="OriginY"/>).
/// </summary>
public static class CarLayouts
{
    public const float ArtWidth = 160f;
    public const float ArtHeight = 100f;
    /// <summary>Where the wheels touch the ground in the art box.</summary>
    public const float GroundY = 94f;
    /// <summary>
    /// Half of ArtWidth, so the art box lies evenly about the car: x 0 becomes -1.6 and x 160
    /// becomes 1.6.
    /// </summary>
    public const float OriginX = 80f;
    /// <summary>
    /// Lies 34 art units above GroundY, which puts the ground at (60 - 94) * 0.02 = -0.68 world
    /// units.
    /// </summary>
    public const float OriginY = 60f;
    /// <summary>World units per art unit: a car is 3.2 units long.</summary>
    public const float WorldPerArt = 0.02f;

    /// <summary>
    /// These names mean rear and front along the car, not its two sides: Pair gives Left to the
    /// rear wheel and Right to the front one.
    /// </summary>
    public const string Left = "TyreL";
    public const string Right = "TyreR";
    public const string Middle = "TyreZ";

    public static float ToWorldX(float x) => (x - OriginX) * WorldPerArt;
    /// <summary>
    /// Subtracts from the origin, the reverse of ToWorldX, because art y grows downwards: y 0
    /// becomes 1.2 and y 100 becomes -0.8.
    /// </summary>
    public static float ToWorldY(float y) => (OriginY - y) * WorldPerArt;

    /// <summary>
    /// Wheel centre plus radius must equal GroundY for the tyres to touch the ground, as in Buggy's
    /// 77 + 17 = 94; a larger radius needs an equally smaller y.
    /// </summary>
    static CarWheel[] Pair(float rearX, float frontX, float y, float r, WheelStyle style) =>
        [new(Left, rearX, y, r, style), new(Right, frontX, y, r, style)];

    /// <summary>
    /// The flat list holds x, y pairs, so its length must stay even: these 18 numbers are nine
    /// points.
    /// </summary>
    public static readonly CarFrame Buggy = new("Buggy",
        [10, 76, 16, 60, 58, 58, 72, 52, 112, 52, 142, 60, 152, 72, 146, 80, 16, 80],
        Pair(40, 124, 77, 17, WheelStyle.Sport), (150, 68), (86, 48), (12, 66));

    public static readonly CarFrame Pickup = new("Pickup",
        [8, 78, 10, 54, 64, 54, 76, 28, 110, 26, 120, 52, 148, 56, 154, 76, 148, 80, 12, 80],
        Pair(38, 124, 78, 16, WheelStyle.Sport), (152, 66), (92, 26), (10, 62));

    public static readonly CarFrame Muscle = new("Muscle",
        [6, 76, 10, 58, 44, 54, 64, 36, 104, 34, 122, 52, 150, 58, 156, 72, 150, 80, 12, 80],
        Pair(38, 126, 79, 15, WheelStyle.Sport), (154, 66), (84, 34), (8, 62));

    /// <summary>
    /// The radius of 24 lifts the wheel centres to y 70, and the body's lowest edge stops at 62
    /// where Pickup's reaches 80.
    /// </summary>
    public static readonly CarFrame Monster = new("Monster",
        [8, 58, 12, 38, 58, 36, 70, 14, 104, 12, 116, 36, 150, 40, 156, 56, 148, 62, 14, 62],
        Pair(40, 122, 70, 24, WheelStyle.Big), (154, 48), (86, 12), (10, 46));

    public static readonly CarFrame Tank = new("Tank",
        [12, 86, 8, 74, 14, 50, 38, 42, 122, 42, 148, 52, 154, 74, 148, 86],
        Pair(28, 132, 84, 10, WheelStyle.Hidden), (152, 62), (82, 24), (10, 60));

    public static readonly CarFrame Van = new("Van",
        [8, 80, 8, 30, 104, 26, 128, 30, 150, 56, 154, 80, 148, 82, 12, 82],
        Pair(38, 124, 78, 16, WheelStyle.Road), (152, 68), (60, 26), (8, 54));

    /// <summary>
    /// Its three wheels are written out because Pair makes only two; the front one, at x 134, is
    /// centred ahead of the body, which ends at 126.
    /// </summary>
    public static readonly CarFrame Trike = new("Trike",
        [10, 74, 14, 54, 66, 50, 84, 40, 112, 40, 126, 52, 120, 66, 76, 74, 20, 78],
        [new(Left, 30, 80, 14, WheelStyle.Sport), new(Middle, 64, 80, 14, WheelStyle.Sport), new(Right, 134, 80, 14, WheelStyle.Sport)],
        (126, 58), (94, 30), (12, 64));

    public static readonly CarFrame Super = new("Super",
        [8, 78, 8, 62, 56, 50, 82, 40, 110, 48, 156, 68, 154, 78],
        Pair(36, 126, 79, 15, WheelStyle.Sport), (154, 70), (86, 40), (8, 64));

    public static readonly CarFrame CoinVan = new("CoinVan",
        [8, 80, 10, 28, 108, 26, 126, 30, 148, 54, 154, 80, 148, 82, 12, 82],
        Pair(38, 124, 78, 16, WheelStyle.Road), (152, 68), (60, 26), (10, 56));

    public static readonly CarFrame CrystalTruck = new("CrystalTruck",
        [8, 80, 10, 54, 76, 54, 86, 28, 118, 26, 126, 50, 150, 56, 154, 78, 148, 82, 12, 82],
        Pair(38, 124, 78, 16, WheelStyle.Road), (152, 64), (100, 26), (10, 62));

    /// <summary>
    /// With no wheels, the body itself has to reach GroundY, hence the two corners at y 94.
    /// </summary>
    public static readonly CarFrame Vault = new("Vault",
        [22, 94, 22, 84, 28, 14, 132, 14, 138, 84, 138, 94],
        [], (138, 60), (80, 14), (22, 60));

    public static readonly CarFrame Scorpion = new("Scorpion",
        [14, 76, 24, 54, 60, 44, 116, 44, 144, 56, 152, 74, 144, 80, 20, 80],
        [new(Left, 40, 82, 12, WheelStyle.Road), new(Middle, 80, 82, 12, WheelStyle.Road), new(Right, 120, 82, 12, WheelStyle.Road)],
        (152, 60), (88, 44), (16, 60));

    /// <summary>
    /// Eight points form a rough circle around (80, 51), and the lowest, (80, 94), rests on the
    /// ground in place of wheels.
    /// </summary>
    public static readonly CarFrame SpikeWheel = new("SpikeWheel",
        [80, 8, 111, 21, 124, 52, 111, 83, 80, 94, 49, 83, 36, 52, 49, 21],
        [], (124, 52), (80, 8), (36, 52));

    public static readonly CarFrame Crusher = new("Crusher",
        [8, 78, 12, 30, 96, 26, 152, 30, 154, 78],
        Pair(34, 90, 78, 16, WheelStyle.Big), (150, 54), (60, 26), (10, 50));

    public static readonly CarFrame WarTruck = new("WarTruck",
        [8, 78, 10, 50, 60, 46, 72, 22, 110, 20, 122, 46, 158, 44, 158, 86, 140, 78],
        Pair(36, 118, 77, 17, WheelStyle.Big), (156, 60), (90, 20), (10, 56));

    public static readonly CarFrame Fortress = new("Fortress",
        [6, 86, 4, 76, 10, 36, 40, 24, 124, 24, 154, 38, 158, 76, 154, 86],
        Pair(22, 142, 84, 10, WheelStyle.Hidden), (156, 56), (82, 4), (6, 56));

    /// <summary>Every car template, by id. The bosses 30001, 30003, 30004 and 30006 face −x and are never turned.</summary>
    public static readonly IReadOnlyDictionary<int, CarLayout> ById = Table(
        new(10001, Buggy), new(10002, Pickup), new(10003, Muscle), new(10004, Monster),
        new(10005, Van), new(10006, Super), new(10007, Tank), new(10008, Buggy),
        new(10009, Trike), new(10010, Pickup), new(10011, Muscle), new(10012, Monster),
        new(10013, Tank), new(10014, Super), new(10015, Van), new(10016, Super),
        new(20001, CoinVan), new(20002, CrystalTruck), new(20003, Vault),
        new(30001, Scorpion, FacesLeft: true), new(30002, SpikeWheel), new(30003, Crusher, FacesLeft: true),
        new(30004, WarTruck, FacesLeft: true), new(30005, SpikeWheel), new(30006, Fortress, FacesLeft: true));

    /// <summary>
    /// ToDictionary throws on a repeated id; as this runs during static initialisation, a duplicate
    /// row makes the whole class fail on first use of its fields.
    /// </summary>
    static IReadOnlyDictionary<int, CarLayout> Table(params CarLayout[] rows) => rows.ToDictionary(r => r.Id);
}

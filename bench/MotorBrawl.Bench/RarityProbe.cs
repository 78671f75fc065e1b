using MotorBrawl.ContentGen.Balance;
using MotorBrawl.ContentGen.Design;
using MotorBrawl.ContentGen.Tables;

namespace MotorBrawl.Bench;

/// <summary>
/// What a weapon is worth in a real fight at the gate the design sets the rarities at: alone on a plain
/// car at that gate's weapon level, against the gate's enemy car with its own front and roof weapons (the
/// player's car holds the top Life level so that the fight lasts), and alone on that enemy car against
/// the par car with its drill; the real damage a second beside the rarity's figure. Met within
/// <see cref="Tolerance"/> on both sides. A weapon whose shove throws the rival clear
/// (<see cref="WeaponProfile.ThrowsClear"/>) is measured and shown but not judged: its push sends a
/// player's victim away and an enemy's victim back into it, so its two sides part whatever its figure.
/// A weapon whose shots strike either car (<see cref="WeaponProfile.StrikesBoth"/>) is judged by the mean
/// of its two sides: where the cars stand sets their split, its figure only their level.
/// </summary>
public sealed class RarityProbe
{
    public const float Tolerance = 0.15f;

    /// <summary>Fights a side for each seed: a salvo's missiles land or miss by a car's length, so one fight says little.</summary>
    public const int FightsPerSeed = 3;

    public int Weapon { get; }
    public int Figure { get; }
    public bool Judged { get; }
    public bool JudgedTogether { get; }
    public readonly List<RealOutcome> AsPlayer = new(), AsRival = new();
    readonly StageHolding mine, facing;
    readonly IReadOnlyList<(int Mount, int Id, int Level)> sparringRival, rivalAlone;
    readonly int rivalLife;
    readonly float facingLife;

    RarityProbe(GameTables t, int weapon, CheckPoin row)
    {
        Weapon = weapon;
        Figure = Arsenal.Figure(Arsenal.Weapon(weapon));
        var profile = WeaponProfiles.For(weapon);
        Judged = !profile.ThrowsClear;
        JudgedTogether = profile.StrikesBoth;
        int gate = row.id, level = Curves.ExpectedWeaponLevel(gate), property = Curves.ExpectedPropertyLevel(gate);
        int car = ParPlayer.PlainCarAt(t, gate);
        int mount = t.WeaponShow(weapon)!.weaponType;
        mine = new(gate, Curves.LifeDefendMaxLevel, property, car, [(mount, weapon, level)]);
        var sparring = (Ids.TypeFront, ParPlayer.StarterWeapons[0], level);
        sparringRival = [sparring];
        facing = new(gate, property, property, car, [sparring]);
        rivalAlone = [(mount, weapon, level)];
        rivalLife = row.life;
        facingLife = Fighters.Player(t, car, property, property, []).MaxHp;
    }

    /// <summary>Every weapon a player can hold that harms, at <see cref="Arsenal.RarityGate"/>.</summary>
    public static List<RarityProbe> Plan(GameTables t)
    {
        var row = t.Gate(Arsenal.RarityGate) ?? throw new InvalidOperationException($"no gate {Arsenal.RarityGate}");
        return t.Weapon.buyWeapon.Select(b => b._id).Where(id => t.WeaponShow(id) != null && WeaponProfiles.For(id).Harms)
            .Select(id => new RarityProbe(t, id, row)).ToList();
    }

    public void Fight(HeadlessRoad road)
    {
        for (int i = 0; i < FightsPerSeed; i++)
        {
            AsPlayer.Add(road.Stage(mine, Driver.Charge, sparringRival));
            AsRival.Add(road.Stage(facing, Driver.Charge, rivalAlone));
        }
    }

    public float PlayerPerSecond => PerSecond(AsPlayer, r => (1 - r.EnemyHpShare) * rivalLife);
    public float RivalPerSecond => PerSecond(AsRival, r => (1 - r.PlayerHpShare) * facingLife);

    static float PerSecond(List<RealOutcome> rs, Func<RealOutcome, float> lost) =>
        rs.Where(r => r.Won != null && r.Seconds > 0).Select(r => lost(r) / r.Seconds).DefaultIfEmpty(0).Average();

    bool Within(float perSecond) => Math.Abs(perSecond / Figure - 1) <= Tolerance;

    public float BothPerSecond => (PlayerPerSecond + RivalPerSecond) / 2;

    public bool Met => !Judged || (JudgedTogether ? Within(BothPerSecond) : Within(PlayerPerSecond) && Within(RivalPerSecond));

    public override string ToString() =>
        $"{Weapon} worth {Figure}/s: as the player's {PlayerPerSecond,6:0.0}/s ({PlayerPerSecond / Figure:0.00}), as the rival's {RivalPerSecond,6:0.0}/s ({RivalPerSecond / Figure:0.00}){Verdict}";

    string Verdict =>
        !Judged ? "  (not judged: its shove throws the rival clear)"
        : (JudgedTogether ? $"  (judged by both sides' mean {BothPerSecond:0.0}/s ({BothPerSecond / Figure:0.00}): its shots strike either car)" : "")
          + (Met ? "" : "  <- beyond 15 %");
}

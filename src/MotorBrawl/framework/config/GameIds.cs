namespace MotorBrawl.Framework;

/// <summary>
/// The table ids that have code of their own. Each id is also the name of its template in
/// "Model/Car" (the background monster's object is named after it too), so the tables, the
/// templates and the code meet here. Linked into the sprite generator as well: it uses nothing but
/// the base library.
/// </summary>
public static class GameIds
{
    /// <summary>The three-wheeler: a driven middle wheel for the player and the opponents alike.</summary>
    public const int ThreeWheeler = 10009;

    /// <summary>The reward car that spills coins.</summary>
    public const int CoinCar = 20001;
    /// <summary>The reward car that spills material.</summary>
    public const int MaterialCar = 20002;
    /// <summary>The target of the activity battle.</summary>
    public const int ActivityTarget = 20003;

    /// <summary>The scorpion, a boss that moves by its animation and stings.</summary>
    public const int Scorpion = 30001;
    /// <summary>The spiked wheel, a spinning boss.</summary>
    public const int SpikedWheel = 30002;
    /// <summary>The crusher, a boss that moves its jaws by animation.</summary>
    public const int Crusher = 30003;
    /// <summary>The war truck, a boss that drives like an enemy car.</summary>
    public const int WarTruck = 30004;
    /// <summary>The heavier spiked wheel, the other spinning boss.</summary>
    public const int HeavySpikedWheel = 30005;
    /// <summary>The fortress: the boss of the last gates and the world boss.</summary>
    public const int Fortress = 30006;
    /// <summary>The world boss's row in the world-boss table: the fortress.</summary>
    public const int WorldBoss = Fortress;

    /// <summary>The monster behind the monster map.</summary>
    public const int BackgroundMonster = 40001;
}

namespace MotorBrawl.Framework;

/// <summary>The kinds of gate, as <see cref="CheckPoin.pointType"/> holds them.</summary>
public static class GateKind
{
    /// <summary>An armed enemy car.</summary>
    public const int EnemyCar = 0;
    public const int Boss = 1;
    /// <summary>The reward car that spills coins.</summary>
    public const int CoinCar = 2;
    /// <summary>The reward car that spills material.</summary>
    public const int MaterialCar = 3;
}

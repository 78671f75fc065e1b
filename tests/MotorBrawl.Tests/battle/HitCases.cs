using Xunit;

namespace MotorBrawl.Tests;

/// <summary>The kinds of hit the battle screen takes.</summary>
public enum HitKind { Ordinary, Piercing, True, OverTime }

/// <summary>
/// One hit on a receiver with the given defence and modifiers by an attacker with the given attack
/// up, and what it takes. Both the game's battle screen and the balance tool's prices are held to it.
/// </summary>
public sealed record HitCase(string Name, HitKind Kind, int Attack, float AttackUp, float Defence, float DefenceUp, float Reduction, int Piercing, float Takes)
{
    public override string ToString() => Name;
}

/// <summary>The one table of hit cases.</summary>
public static class HitCases
{
    public static readonly TheoryData<HitCase> All = new()
    {
        new("ordinary, every modifier", HitKind.Ordinary, 100, 25, 30, 10, 20, 0, 74),
        new("ordinary under the armour does 1", HitKind.Ordinary, 10, 0, 50, 0, 0, 0, 1),
        new("ordinary at full reduction does 1", HitKind.Ordinary, 50, 0, 0, 0, 100, 0, 1),
        new("attack down 30 on 7", HitKind.Ordinary, 7, -30, 0, 0, 0, 0, 5),
        new("defence down lowers the armour", HitKind.Ordinary, 40, 0, 20, -50, 0, 0, 30),
        new("piercing leaves a fraction", HitKind.Piercing, 100, 0, 30, 10, 0, 50, 83.5f),
        new("piercing under the armour does 1", HitKind.Piercing, 5, 0, 100, 0, 0, 10, 1),
        new("true damage halved", HitKind.True, 7, 0, 0, 0, 50, 0, 4),
        new("true damage ignores defence", HitKind.True, 20, 50, 500, 0, 0, 0, 30),
        new("true damage 0 does 1", HitKind.True, 0, 0, 0, 0, 0, 0, 1),
        new("true damage at full reduction does 1", HitKind.True, 7, 0, 0, 0, 100, 0, 1),
        new("over time, a quarter off", HitKind.OverTime, 10, 0, 0, 0, 25, 0, 7.5f),
        new("over time at full reduction", HitKind.OverTime, 10, 0, 0, 0, 100, 0, 0),
        new("over time never heals", HitKind.OverTime, 10, 0, 0, 0, 150, 0, 0),
        new("over time ignores attack up and defence", HitKind.OverTime, 10, 90, 50, 0, 0, 0, 10),
    };
}

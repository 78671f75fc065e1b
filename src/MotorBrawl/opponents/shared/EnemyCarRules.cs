using System.Numerics;

namespace MotorBrawl.Opponents;

/// <summary>What sets one kind of driving opponent apart from the ordinary enemy car.</summary>
public sealed record EnemyCarRules
{
    public IReadOnlyList<string> Wheels { get; init; } = EnemyWheels.TwoWheels;

    /// <summary>Motor speed toward a player to the left (the car's <c>speed</c>).</summary>
    public float Speed { get; init; } = 800f;

    /// <summary>Motor speed toward a player to the right.</summary>
    public float RightSpeed { get; init; } = 1200f;

    /// <summary>The body is turned round and its wheels hung at their mirror places.</summary>
    public bool TurnsRound { get; init; } = true;

    /// <summary>Seconds, drawn between these, from the fight's start until the car drives; null: at once.</summary>
    public (float Min, float Max)? StartDelay { get; init; } = (0.3f, 0.5f);

    /// <summary>The car's passive bonuses are given when the fight starts.</summary>
    public bool Bonuses { get; init; } = true;

    /// <summary>The springs are tuned by the stage gate's weight whatever the mode.</summary>
    public bool AlwaysStageSprings { get; init; }

    /// <summary>The wheels are tagged as wheels.</summary>
    public bool TagsWheels { get; init; } = true;

    /// <summary>The configured weapons and how they are mounted; null: the car carries none.</summary>
    public MountRules? Weapons { get; init; } = MountRules.Car;

    /// <summary>Each configured weapon id is written to the log before it is mounted.</summary>
    public bool LogsWeapons { get; init; }

    public Vector3 ShadowScale { get; init; } = EnemyShadow.CarScale;

    /// <summary>The shadow follows only while the car drives (in the frame tick), not at every physics step.</summary>
    public bool ShadowFollowsWhileDriving { get; init; }
}

using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>
/// Sits on every opponent: picks its behaviour at set-up and takes every push the player's side
/// gives it. The anchored bosses and the activity target ignore pushes.
/// </summary>
public sealed class EnemyParent : Component, IKnockBack
{
    /// <summary>Extra lift of <see cref="AddForce(float, float)"/> on a weightless map.</summary>
    public const float WeightlessLift = 20f;
    /// <summary>Extra shove of <see cref="AddForce(float)"/> on a weightless map.</summary>
    public const float WeightlessShove = 10f;
    /// <summary>Extra lift of <see cref="DrillAddForce"/> on a weightless map.</summary>
    public const float WeightlessDrillLift = 7f;
    /// <summary>The fixed lift of a ram's shove.</summary>
    public const float RamLift = 5f;

    /// <summary>Opponents that stand their ground whatever hits them.</summary>
    public static readonly IReadOnlySet<int> ImmuneIds = new HashSet<int> { 30001, 30003, 30006, 20003 };

    public int poin;
    public RigidBody? rig;
    public MapType mapType = MapType.without;

    float Weightless => mapType == MapType.weightlessness ? 1f : 0f;

    public void AddForce(float x, float y) => Push(-x, y + WeightlessLift * Weightless);
    public void AddForce(float x) => Push(x + WeightlessShove * Weightless, RamLift);
    public void DrillAddForce(float x, float y) => Push(x, y + WeightlessDrillLift * Weightless);
    public void NoAddForce(float x, float y) => Push(x, y);

    void Push(float x, float y)
    {
        if (ImmuneIds.Contains(poin)) return;
        rig?.AddForce(new Vector2(x, y), ForceMode.Impulse);
    }
}

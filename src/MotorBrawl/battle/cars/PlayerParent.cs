using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>
/// Sits on the player's car: picks its driving component at set-up and takes every push the
/// opponent's side gives it.
/// </summary>
public sealed class PlayerParent : Component, IKnockBack
{
    /// <summary>Extra lift of <see cref="AddForce(float, float)"/> on a weightless map.</summary>
    public const float WeightlessLift = 25f;
    /// <summary>Extra shove of <see cref="AddForce(float)"/> on a weightless map.</summary>
    public const float WeightlessShove = 10f;
    /// <summary>Extra lift of <see cref="DrillAddForce"/> on a weightless map.</summary>
    public const float WeightlessDrillLift = 12f;
    /// <summary>The fixed lift of a ram's shove.</summary>
    public const float RamLift = 5f;

    public RigidBody? rig;

    /// <summary>Picks the driving component by the car id and sets it up with the car's shadow.</summary>
    public void Init(Transform shadow, bool isSelect)
    {
        int carId = ArenaSlot.PlayerCarId;
        rig = SceneObject.GetComponent<RigidBody>();
        PlayerCar car = carId == GameIds.ThreeWheeler ? SceneObject.AddComponent<PlayerMoreWheel>() : SceneObject.AddComponent<Player>();
        car.Init(shadow, isSelect);
    }

    // Read at every push: the car may be built before the scene it will fight in.
    static float Weightless => MapManager.Initial().GetMapType() == MapType.weightlessness ? 1f : 0f;

    public void AddForce(float x, float y) => Push(x, y + WeightlessLift * Weightless);
    public void AddForce(float x) => Push(-x - WeightlessShove * Weightless, RamLift);
    public void DrillAddForce(float x, float y) => Push(x, y + WeightlessDrillLift * Weightless);
    public void NoAddForce(float x, float y) => Push(x, y);

    void Push(float x, float y) => rig?.AddForce(new Vector2(x, y), ForceMode.Impulse);
}

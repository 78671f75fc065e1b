using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>Where the battle stands in the world: the ground line and the cars' starting places.</summary>
public static class BattleStage
{
    /// <summary>The top of the ground, where every background's "AirWall/Wall3" stands.</summary>
    public const float GroundY = -2.5f;
    public const float PlayerX = -4f;
    public const float EnemyX = 4f;
    /// <summary>The cars are built a little above the ground and settle on their wheels.</summary>
    public const float CarY = GroundY + 0.8f;
    /// <summary>The side walls' inner faces.</summary>
    public const float WallX = 9f;

    /// <summary>Puts the start-up object's "Car" and "Enemy" slots at the cars' starting places.</summary>
    public static void PlaceSlots(SceneObject start)
    {
        Place(start, GameBoot.StageSlots[0], new Vector3(PlayerX, CarY, 0f));
        Place(start, GameBoot.StageSlots[2], new Vector3(EnemyX, CarY, 0f));
    }

    static void Place(SceneObject start, string slot, Vector3 at)
    {
        var t = start.Transform.Find(slot);
        if (t != null) t.LocalPosition = at;
    }
}

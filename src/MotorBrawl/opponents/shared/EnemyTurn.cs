using MotorBrawl.Engine;

namespace MotorBrawl.Opponents;

/// <summary>Opponents and their weapons face the player by a half turn about their vertical axis.</summary>
public static class EnemyTurn
{
    static readonly System.Numerics.Quaternion HalfTurn = Rotations.FromEuler(0f, 180f, 0f);

    public static void TurnRound(Transform transform) => transform.LocalRotation *= HalfTurn;
}

namespace MotorBrawl.Opponents;

/// <summary>The chase rule of every driving opponent: level with or right of the player it drives left, else right.</summary>
public static class EnemyChase
{
    /// <summary>The motor speed (world sense) toward the player.</summary>
    public static float Speed(float ownX, float playerX, float leftSpeed, float rightSpeed) =>
        ownX >= playerX ? -leftSpeed : rightSpeed;
}

namespace MotorBrawl.Battle;

/// <summary>The object tags whose contacts the battle tells apart.</summary>
public static class CombatTags
{
    public const string Player = "Player";
    public const string Enemy = "Enemy";
    public const string Wall = "Wall";
    public const string Wheel = "Wheel";
}

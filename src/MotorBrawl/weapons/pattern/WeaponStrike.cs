using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>
/// Damage routing by the attacker's side: a player's weapon calls the enemy-side operation, an
/// enemy's weapon the player-side one, on the hub of the moment.
/// </summary>
public static class WeaponStrike
{
    public static void ReduceHP(bool isPlayer, int attack, TheInjuryType injury, bool isBloodsucking = false, float bloodsuckingValue = 0f)
    {
        if (isPlayer) WeaponKit.Hub.EnemyReduceHP(attack, injury, isBloodsucking, bloodsuckingValue);
        else WeaponKit.Hub.PlayerReduceHP(attack, injury, isBloodsucking, bloodsuckingValue);
    }

    public static void TrueDamage(bool isPlayer, int attack, TheInjuryType injury)
    {
        if (isPlayer) WeaponKit.Hub.EnemyTrueDamage(attack, injury);
        else WeaponKit.Hub.PlayerTrueDamage(attack, injury);
    }

    public static void BreakDef(bool isPlayer, int attack, int value, TheInjuryType injury)
    {
        if (isPlayer) WeaponKit.Hub.EnemyBreakDef(attack, value, injury);
        else WeaponKit.Hub.PlayerBreakDef(attack, value, injury);
    }

    /// <summary>Damage over time on a side's rival (no injury type: no thorns answer it).</summary>
    public static void Harm(bool isPlayer, int attack)
    {
        if (isPlayer) WeaponKit.Hub.EnemeyHarmHpValue(attack);
        else WeaponKit.Hub.PlayerHarmHpValue(attack);
    }

    /// <summary>Turns a part about its own z axis.</summary>
    public static void Turn(Transform part, float degrees) => part.LocalRotation *= Rotations.AboutZ(degrees);

    public static void Play(AudioSource? source)
    {
        if (source != null) AudioManager.Initial().PlaySound(source);
    }

    public static void Restart(AudioSource? source)
    {
        if (source != null) AudioManager.Initial().PlaySound(source, true);
    }

    public static void Stop(AudioSource? source)
    {
        if (source != null) AudioManager.Initial().StopSound(source);
    }
}

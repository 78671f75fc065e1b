using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>
/// The damage, buff and lookup operations that every weapon, projectile, car and hazard calls.
/// The stage hub and the arena hub both offer them; <see cref="CombatHub.Current"/> picks one.
/// Damage comes in pairs named for the side that takes it; buffs name it with <c>isPlayer</c>.
/// </summary>
public interface ICombatHub
{
    SceneObject? GetPlayer();
    SceneObject? GetEnemy();

    void PlayerReduceHP(int attack, TheInjuryType theInjury, bool isBloodsucking, float bloodsuckingValue);
    void EnemyReduceHP(int attack, TheInjuryType theInjury, bool isBloodsucking, float bloodsuckingValue);
    void PlayerBreakDef(int attack, int value, TheInjuryType theInjury);
    void EnemyBreakDef(int attack, int value, TheInjuryType theInjury);
    void PlayerTrueDamage(int attack, TheInjuryType theInjury);
    void EnemyTrueDamage(int attack, TheInjuryType theInjury);
    /// <summary>Damage over time (poison, flame) on the player's side.</summary>
    void PlayerHarmHpValue(int attack);
    /// <summary>Damage over time (poison, flame) on the opponent's side ("Enemey": enemy).</summary>
    void EnemeyHarmHpValue(int attack);

    void AddHP(bool isPlayer, float value, BuffAttributes attributes);
    void AttackUp(bool isPlayer, float value, BuffAttributes attributes);
    void DefenseUp(bool isPlayer, float value, BuffAttributes attributes);
    void DamageReduction(bool isPlayer, float value);
    /// <summary>Thorns ("Throns") against contact hits, with a permanent icon.</summary>
    void MeleeThrons(bool isPlayer, float value, int buffid);
    /// <summary>Thorns ("Throns") against shots, with a permanent icon.</summary>
    void RemoteThrons(bool isPlayer, float value, int buffid);
    void BuffSelect(int buffid, int value, bool isPlayer, float duration, int weaponId);
    void AgainstFalling(int id, int value, float duration, bool isPlayer, int weaponId);
    void LessArmor(int id, int value, float duration, bool isPlayer, int weaponId);

    /// <summary>Forgets a tracked debuff icon that has ended; an icon not tracked changes nothing.</summary>
    void DeleBuffItem(BuffItem item, bool isPlayer);
}

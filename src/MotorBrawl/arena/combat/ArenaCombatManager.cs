using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>The combat hub of arena matches: two cars a side, one of each on the field at a time.</summary>
public sealed class ArenaCombatManager : SingletonAutioMono<ArenaCombatManager>, ICombatHub
{
    public SceneObject? player1;
    public SceneObject? player2;
    public SceneObject? enemy1;
    public SceneObject? enemy2;
    public int playerCurIndex;
    public int enemyCurIndex;
    public int roundIndex;

    public void SetPlayer1(SceneObject? car) => player1 = car;
    public void SetPlayer2(SceneObject? car) => player2 = car;
    public void SetEnemy1(SceneObject? car) => enemy1 = car;
    public void SetEnemy2(SceneObject? car) => enemy2 = car;
    public SceneObject? GetPlayer() => playerCurIndex == 0 ? player1 : player2;
    public SceneObject? GetEnemy() => enemyCurIndex == 0 ? enemy1 : enemy2;

    public void PlayerReduceHP(int attack, TheInjuryType theInjury, bool isBloodsucking, float bloodsuckingValue) { }
    public void EnemyReduceHP(int attack, TheInjuryType theInjury, bool isBloodsucking, float bloodsuckingValue) { }
    public void PlayerBreakDef(int attack, int value, TheInjuryType theInjury) { }
    public void EnemyBreakDef(int attack, int value, TheInjuryType theInjury) { }
    public void PlayerTrueDamage(int attack, TheInjuryType theInjury) { }
    public void EnemyTrueDamage(int attack, TheInjuryType theInjury) { }
    public void PlayerHarmHpValue(int attack) { }
    public void EnemeyHarmHpValue(int attack) { }
    public void AddHP(bool isPlayer, float value, BuffAttributes attributes) { }
    public void AttackUp(bool isPlayer, float value, BuffAttributes attributes) { }
    public void DefenseUp(bool isPlayer, float value, BuffAttributes attributes) { }
    public void DamageReduction(bool isPlayer, float value) { }
    public void MeleeThrons(bool isPlayer, float value, int buffid) { }
    public void RemoteThrons(bool isPlayer, float value, int buffid) { }
    public void BuffSelect(int buffid, int value, bool isPlayer, float duration, int weaponId) { }
    public void AgainstFalling(int id, int value, float duration, bool isPlayer, int weaponId) { }
    public void LessArmor(int id, int value, float duration, bool isPlayer, int weaponId) { }
}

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
    public List<BuffItem> playerBuff = new();
    public List<BuffItem> enemyBuff = new();

    /// <summary>The hit points and modifiers of the side's car on the field, which the arena screen reads and sets up.</summary>
    public readonly CombatSide playerState = new();
    public readonly CombatSide enemyState = new();

    public void SetPlayer1(SceneObject? car) => player1 = car;
    public void SetPlayer2(SceneObject? car) => player2 = car;
    public void SetEnemy1(SceneObject? car) => enemy1 = car;
    public void SetEnemy2(SceneObject? car) => enemy2 = car;
    public SceneObject? GetPlayer() => playerCurIndex == 0 ? player1 : player2;
    public SceneObject? GetEnemy() => enemyCurIndex == 0 ? enemy1 : enemy2;

    public void PlayerReduceHP(int attack, TheInjuryType theInjury, bool isBloodsucking, float bloodsuckingValue) =>
        BattleArithmetic.Ordinary(playerState, enemyState, attack, theInjury, isBloodsucking, bloodsuckingValue);
    public void EnemyReduceHP(int attack, TheInjuryType theInjury, bool isBloodsucking, float bloodsuckingValue) =>
        BattleArithmetic.Ordinary(enemyState, playerState, attack, theInjury, isBloodsucking, bloodsuckingValue);
    public void PlayerBreakDef(int attack, int value, TheInjuryType theInjury) => BattleArithmetic.BreakDef(playerState, enemyState, attack, value, theInjury);
    public void EnemyBreakDef(int attack, int value, TheInjuryType theInjury) => BattleArithmetic.BreakDef(enemyState, playerState, attack, value, theInjury);
    public void PlayerTrueDamage(int attack, TheInjuryType theInjury) => BattleArithmetic.TrueHit(playerState, enemyState, attack, theInjury);
    public void EnemyTrueDamage(int attack, TheInjuryType theInjury) => BattleArithmetic.TrueHit(enemyState, playerState, attack, theInjury);
    public void PlayerHarmHpValue(int attack) => BattleArithmetic.OverTime(playerState, attack);
    public void EnemeyHarmHpValue(int attack) => BattleArithmetic.OverTime(enemyState, attack);
    public void AddHP(bool isPlayer, float value, BuffAttributes attributes) => BattleArithmetic.AddHP(State(isPlayer), value);

    // The timed buffs and their icons live in the arena screen's buff bars, which come with that screen.
    public void AttackUp(bool isPlayer, float value, BuffAttributes attributes) { }
    public void DefenseUp(bool isPlayer, float value, BuffAttributes attributes) { }
    public void BuffSelect(int buffid, int value, bool isPlayer, float duration, int weaponId) { }
    public void AgainstFalling(int id, int value, float duration, bool isPlayer, int weaponId) { }
    public void LessArmor(int id, int value, float duration, bool isPlayer, int weaponId) { }

    public void DamageReduction(bool isPlayer, float value) => State(isPlayer).dr = value;
    public void MeleeThrons(bool isPlayer, float value, int buffid) => State(isPlayer).meleeThrons = value;
    public void RemoteThrons(bool isPlayer, float value, int buffid) => State(isPlayer).remoteThrons = value;

    public void DeleBuffItem(BuffItem item, bool isPlayer) => (isPlayer ? playerBuff : enemyBuff).Remove(item);

    CombatSide State(bool isPlayer) => isPlayer ? playerState : enemyState;
}

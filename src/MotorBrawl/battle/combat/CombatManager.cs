using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>The combat hub of stage, activity and world-boss battles.</summary>
public sealed class CombatManager : SingletonAutioMono<CombatManager>, ICombatHub
{
    public SceneObject? player;
    public SceneObject? enemy;
    public bool isActivity;
    public string enemyName = "";
    public int pickAward;
    public bool isWorld;

    public void SetPlayer(SceneObject? car) => player = car;
    public SceneObject? GetPlayer() => player;
    public void SetEnemy(SceneObject? car) => enemy = car;
    public SceneObject? GetEnemy() => enemy;

    public void SetIsActivity(bool value)
    {
        isActivity = value;
        if (value) pickAward = 0;
    }

    public bool GetIsActivity() => isActivity;
    public void SetWorldBoss(bool value) => isWorld = value;
    public bool GetIsWorldBoss() => isWorld;
    public void SetName(string name) => enemyName = name;
    public string GetName() => enemyName;
    public void AddAward() => pickAward++;
    public int GetPickAward() => pickAward;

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

using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>
/// The combat hub of stage, activity and world-boss battles: one car a side, the stage battle
/// screen, and what the activity and the coin and material cars add.
/// </summary>
public sealed class CombatManager : CombatHubBase<CombatManager>
{
    public SceneObject? player;
    public SceneObject? enemy;
    public UICombatView? combat;
    public bool isActivity;
    public string enemyName = "";
    public int pickAward;
    public bool isWorld;

    public void SetPlayer(SceneObject? car) => player = car;
    public override SceneObject? GetPlayer() => player;
    public override SceneObject? GetEnemy() => enemy;
    public void SetCombat(UICombatView screen) => combat = screen;

    /// <summary>
    /// The scene builder's opponent for a battle of <paramref name="kind"/>: the activity and
    /// world-boss flags follow the kind, and an activity battle counts its pickups from 0 again.
    /// </summary>
    public void StageEnemy(SceneObject? car, BattleKind kind)
    {
        enemy = car;
        isActivity = kind == BattleKind.Activity;
        isWorld = kind == BattleKind.WorldBoss;
        if (isActivity) pickAward = 0;
    }

    public bool GetIsActivity() => isActivity;
    public bool GetIsWorldBoss() => isWorld;
    public void SetName(string name) => enemyName = name;
    public string GetName() => enemyName;
    public void AddAward() => pickAward++;
    public int GetPickAward() => pickAward;

    /// <summary>The activity target throws out <paramref name="num"/> pickups.</summary>
    public void EnemyActivity(int num) => Opponent<IActivityDisgorge>()?.Disgorge(num);

    /// <summary>A coin or material car blows its hood; any other opponent does nothing.</summary>
    public void HoodExplode() => Opponent<IHoodExplode>()?.HoodExplode();

    /// <summary>The screen decided the player lost: the car goes up in smoke.</summary>
    public void DestroyPlayer() => LastCar(player, MessageEnum.PlayerDie);

    /// <summary>The screen decided the opponent lost.</summary>
    public void DestroyEnemy() => LastCar(enemy, MessageEnum.EnemyDie);

    protected override CombatScreen? Screen()
    {
        if (combat != null && Objects.Alive(combat)) return combat;
        Log.Warning("combat call with no battle screen shown; ignored");
        return null;
    }

    T? Opponent<T>() where T : class => enemy != null && Objects.Alive(enemy) ? enemy.GetComponent<T>() : null;
}

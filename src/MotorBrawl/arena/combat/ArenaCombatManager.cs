using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;

namespace MotorBrawl.Arena;

/// <summary>
/// The combat hub of arena matches: two cars a side, one of each on the field at a time. Every hit
/// and buff goes on to the arena screen, which does the arithmetic and referees; the hub takes a
/// side's car off the field when the screen says it lost.
/// </summary>
public sealed class ArenaCombatManager : CombatHubBase<ArenaCombatManager>
{
    public SceneObject? player1;
    public SceneObject? player2;
    public SceneObject? enemy1;
    public SceneObject? enemy2;
    public UIArenaCombatView? arenaCombat;
    public string enemyName = "";
    public int playerCurIndex;
    public int enemyCurIndex;
    public int roundIndex;

    /// <summary>The hit points and modifiers of the side's car on the field, which the arena screen reads and sets up.</summary>
    public readonly CombatSide playerState = new();
    public readonly CombatSide enemyState = new();

    public void SetPlayer1(SceneObject? car) => player1 = car;
    public void SetPlayer2(SceneObject? car) => player2 = car;
    public void SetEnemy1(SceneObject? car) => enemy1 = car;
    public void SetEnemy2(SceneObject? car) => enemy2 = car;

    /// <summary>The player's car on the field; a destroyed one tests as not alive.</summary>
    public override SceneObject? GetPlayer() => playerCurIndex == 0 ? player1 : player2;

    /// <summary>The opponent's car on the field; a destroyed one tests as not alive.</summary>
    public override SceneObject? GetEnemy() => enemyCurIndex == 0 ? enemy1 : enemy2;

    public void SetCombat(UIArenaCombatView screen) => arenaCombat = screen;
    public UIArenaCombatView? GetCombat() => arenaCombat;
    public void SetName(string name) => enemyName = name;
    public string GetName() => enemyName;

    /// <summary>The player lost a round: the first car goes up in smoke and the second takes the field next.</summary>
    public void DestroyPlayer1()
    {
        RoundLost(MessageEnum.PlayerDie);
        playerCurIndex++;
        roundIndex++;
        Destroy(player1);
    }

    /// <summary>The opponent lost a round.</summary>
    public void DestroyEnemy1()
    {
        RoundLost(MessageEnum.EnemyDie);
        enemyCurIndex++;
        roundIndex++;
        Destroy(enemy1);
    }

    /// <summary>The player lost the match: the second car goes.</summary>
    public void DestroyPlayer2()
    {
        LastCar(player2, MessageEnum.PlayerDie);
        roundIndex = playerCurIndex = 0;
    }

    /// <summary>The opponent lost the match.</summary>
    public void DestroyEnemy2()
    {
        LastCar(enemy2, MessageEnum.EnemyDie);
        roundIndex = enemyCurIndex = 0;
    }

    static void RoundLost(MessageEnum die)
    {
        MessageManage.Initial().Send(die);
        Shake();
        AudioManager.Initial().PlayExplode();
    }

    // A late projectile may land after the match's screen has gone: it changes nothing.
    protected override CombatScreen? Screen()
    {
        if (arenaCombat != null && Objects.Alive(arenaCombat)) return arenaCombat;
        Log.Warning("arena combat call with no arena screen shown; ignored");
        return null;
    }
}

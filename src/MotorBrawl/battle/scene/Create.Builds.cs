using MotorBrawl.Engine;
using MotorBrawl.Arena;
using MotorBrawl.Framework;
using MotorBrawl.Opponents;

namespace MotorBrawl.Battle;

public sealed partial class Create
{
    /// <summary>Background and opponent of the current gate.</summary>
    public void CreateSceneInfo()
    {
        var points = CheckPointManager.Initial();
        var map = points.GetMap();
        var gate = points.GetCheckPoin();
        if (map == null || gate == null)
        {
            // Past the last gate, or a gate without its map: the scene that stands stays.
            Log.Error($"gate {PlayerDataManager.Initial().GetNumber()} has no gate or map row; the scene is kept");
            return;
        }
        ReplaceBackground(map);
        ReplaceEnemy(gate.carID)?.Init(gate, Shadow(ref enemyShadow));
        CombatManager.Initial().StageEnemy(enemy, BattleKind.Stage);
        MessageManage.Initial().Send(MessageEnum.SetColor);
    }

    public void CreatePlayer() => CreateStagePlayer(false);

    /// <summary>The car just picked in the garage, with its bounce and sound.</summary>
    public void SelectCreatePlayer() => CreateStagePlayer(true);

    void CreateStagePlayer(bool isSelect)
    {
        ReplacePlayer(PlayerDataManager.Initial().GetSelectCar(), isSelect);
        CombatManager.Initial().player = player;
    }

    /// <summary>Map 1 and the activity target.</summary>
    public void CreateActivity()
    {
        var map = ConfigManager.Initial().ConfigCheck.map.Find(m => m.id == ActivityMapId);
        if (map == null)
        {
            Log.Error($"no map row {ActivityMapId} for the activity; nothing is built");
            return;
        }
        ReplaceBackground(map);
        ReplaceEnemy(GameIds.ActivityTarget)?.Init(Shadow(ref enemyShadow));
        CombatManager.Initial().StageEnemy(enemy, BattleKind.Activity);
    }

    /// <summary>The world boss on its map.</summary>
    public void CreateWorldBoss()
    {
        var boss = ItemManager.Initial().GetWorldBoss(GameIds.WorldBoss);
        var map = boss == null ? null : CheckPointManager.Initial().GetMap(boss.map);
        if (boss == null || map == null)
        {
            Log.Error($"no world boss {GameIds.WorldBoss} or its map row; nothing is built");
            return;
        }
        ReplaceBackground(map);
        ReplaceEnemy(boss.bossId)?.Init(boss, Shadow(ref enemyShadow));
        CombatManager.Initial().StageEnemy(enemy, BattleKind.WorldBoss);
        MessageManage.Initial().Send(MessageEnum.SetColor);
    }

    /// <summary>The player's arena car for the coming round.</summary>
    public void CreateArenaPlayer()
    {
        bool first = ArenaSlot.PlayerFirst;
        ReplacePlayer(ArenaSlot.PlayerCar.carID, false);
        var hub = ArenaCombatManager.Initial();
        if (first) hub.SetPlayer1(player);
        else hub.SetPlayer2(player);
    }

    /// <summary>The arena opponent's draw and its background; the opponent itself waits for its own build.</summary>
    public void CreateArenaSceneInfo()
    {
        Objects.Destroy(bg);
        bg = null;
        if (model == null) return;
        var record = model.GetCheckArenaPoint();
        MapManager.Initial().SetArenaMapType(record.map ?? "");
        bg = Copy(BackgroundFolder, record.map ?? "", BGPos);
    }

    /// <summary>The opponent's arena car for the coming round.</summary>
    public void CreateArenaEnemy()
    {
        if (model == null) return;
        var record = model._checkPoinArena;
        Objects.Destroy(enemy);
        enemy = null;
        bool first = ArenaSlot.EnemyFirst;
        var car = ArenaSlot.EnemyCar(record);
        if (car == null)
        {
            Log.Error($"arena opponent {record.id} has no {(first ? "first" : "second")} car; none is built");
            return;
        }
        enemy = Copy(CarTemplates.Folder, car.carId.ToString(), enemyPos);
        var hub = ArenaCombatManager.Initial();
        if (first) hub.SetEnemy1(enemy);
        else hub.SetEnemy2(enemy);
        if (enemy == null) return;
        var shadow = Shadow(ref enemyShadow);
        enemy.AddComponent<EnemyParent>().Init(record, shadow, first);
        // An arena car's set-up narrows the shadow; the arena's shadow is set back to its plain scale.
        Shown(shadow);
        enemy.Tag = CombatTags.Enemy;
    }
}

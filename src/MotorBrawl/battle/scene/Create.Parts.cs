using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Opponents;

namespace MotorBrawl.Battle;

public sealed partial class Create
{
    void ReplaceBackground(Map map)
    {
        Objects.Destroy(bg);
        MapManager.Initial().SetMapType(map);
        bg = Copy(BackgroundFolder, map.mapName ?? "", BGPos);
    }

    /// <summary>The new opponent, tagged, with its set-up component added (the caller runs the set-up form).</summary>
    EnemyParent? ReplaceEnemy(int carId)
    {
        Objects.Destroy(enemy);
        enemy = Copy(CarTemplates.Folder, carId.ToString(), enemyPos);
        if (enemy == null) return null;
        enemy.Tag = CombatTags.Enemy;
        return enemy.AddComponent<EnemyParent>();
    }

    void ReplacePlayer(int carId, bool isSelect)
    {
        Objects.Destroy(player);
        player = Copy(CarTemplates.Folder, carId.ToString(), carPos);
        if (player == null) return;
        player.Tag = CombatTags.Player;
        var shadow = Shadow(ref playerShadow);
        player.AddComponent<PlayerParent>().Init(shadow, isSelect);
    }

    SceneObject? Copy(string folder, string name, Transform? parent)
    {
        var template = ResourcesManager.Initial().LoadRes<SceneObject>(folder, name);
        if (template == null)
        {
            Log.Error($"no template {folder}/{name}; that part of the scene is left out");
            return null;
        }
        return Objects.Instantiate(template, parent);
    }

    /// <summary>
    /// A side's ground shadow: made once on the first background's ground, then kept at the scene's
    /// root so later backgrounds neither move nor destroy it; shown again at its plain scale.
    /// </summary>
    Transform Shadow(ref SceneObject? shadow)
    {
        if (!Objects.Alive(shadow))
        {
            var ground = bg?.Transform.Find(GroundPath);
            if (ground == null) Log.Error($"no \"{GroundPath}\" in the background; the shadow stands at the scene's origin");
            shadow = Copy(CarTemplates.Folder, CarTemplates.ShadowName, ground) ?? new SceneObject(CarTemplates.ShadowName);
            shadow.Transform.SetParent(Transform.Parent, true);
        }
        return Shown(shadow!.Transform);
    }

    /// <summary>The shadow shown at its plain scale.</summary>
    static Transform Shown(Transform shadow)
    {
        shadow.SceneObject.SetActive(true);
        shadow.LocalScale = System.Numerics.Vector3.One;
        return shadow;
    }
}

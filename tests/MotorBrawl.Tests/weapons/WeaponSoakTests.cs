using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>
/// Whole stage battles with a random legal loadout on both cars, over every weapon the factory
/// makes: each fight ends without a logged fault, and 5 s after its result no projectile, effect or
/// poison is left loose in the scene. CI runs a few; WEAPON_SOAK_BATTLES=200 runs the long soak.
/// </summary>
public sealed class WeaponSoakTests
{
    const int DefaultBattles = 3;
    const float Afterwards = 5f;
    static readonly string[] Mounts = ["One", "Two", "Three"];

    static readonly int[] Rear = [.. WeaponTable.Fractional.Keys.Order()];
    static readonly int[] Front = [.. WeaponTable.Whole.Keys.Where(id => id / 10000 == 5 || id is 10004 or 30004).Order()];
    static readonly int[] Roof = [.. WeaponTable.Whole.Keys.Except(Front).Order()];

    [Fact]
    public void RandomLoadoutsFightCleanly()
    {
        int battles = int.TryParse(Environment.GetEnvironmentVariable("WEAPON_SOAK_BATTLES"), out var n) && n > 0 ? n : DefaultBattles;
        var pick = new Random(20261227);
        var used = new HashSet<int>();
        for (int b = 0; b < battles; b++)
        {
            using var run = BattleSupport.BootBattle();
            var hub = CombatManager.Initial();
            var loadout = new[] { hub.GetPlayer()!, hub.GetEnemy()! }.SelectMany(car => Equip(car, pick)).ToList();
            used.UnionWith(loadout);
            run.StartGateBattle();
            run.StepUntil(MessageEnum.ChangeGame);
            run.StepUntil(MessageEnum.EndGame);
            run.Host.StepSeconds(Afterwards);

            // Spent shots wait hidden in the shot pool: only what is still in play counts.
            var loose = run.Host.Scene.Roots.Where(o => o.ActiveSelf && Loose(o.Name)).Select(o => o.Name).ToList();
            var poisons = run.Host.Scene.Roots.SelectMany(o => o.GetComponentsInChildren<Buff_70004>()).Count();
            // A weapon that misses a part, template or row says so once: none may here.
            var faults = run.Log.Errors.Concat(run.Log.Warnings.Where(w => w.Contains("weapon", StringComparison.OrdinalIgnoreCase) || w.Contains("no template"))).ToList();
            Assert.True(faults.Count == 0 && loose.Count == 0 && poisons == 0,
                $"battle {b} with [{string.Join(", ", loadout)}]: errors [{string.Join(" | ", faults)}], loose [{string.Join(", ", loose)}], poisons {poisons}");
        }
        if (battles >= 100) Assert.Equal(Front.Length + Roof.Length + Rear.Length, used.Count);
    }

    /// <summary>A weapon of the right kind on each of the car's three mounts, in place of what it carried.</summary>
    static IEnumerable<int> Equip(SceneObject car, Random pick)
    {
        bool player = car.Tag == WeaponKit.PlayerTag;
        var mounts = car.Transform.Find("MountPoint");
        if (mounts == null) yield break;
        foreach (var (mount, kind) in Mounts.Zip(new[] { Front, Roof, Rear }))
        {
            var at = mounts.Find(mount);
            if (at == null) continue;
            foreach (var old in at.Children.ToList()) Objects.Destroy(old.SceneObject);
            int id = kind[pick.Next(kind.Length)];
            var weapon = Objects.Instantiate(Resources.Load<SceneObject>(WeaponKit.TemplateFolder, id.ToString())!, at);
            var manager = weapon.AddComponent<WeaponManager>();
            if (kind == Rear) manager.Init(player, id, 5f + pick.Next(20));
            else manager.Init(player, id, 5 + pick.Next(20));
            yield return id;
        }
    }

    static bool Loose(string name) =>
        name.StartsWith(WeaponKit.BulletPrefix, StringComparison.Ordinal) || EffectTemplates.All.ContainsKey(name.Replace("(Clone)", ""))
        || EffectTemplates.InBullets.ContainsKey(name.Replace("(Clone)", ""));
}

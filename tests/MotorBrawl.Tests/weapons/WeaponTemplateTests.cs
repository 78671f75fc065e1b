/*
 * Builds each weapon, projectile and effect template and checks that the children, colliders and
 * components other code finds by path or type are there. The rig list supplies one theory case per
 * weapon, while the projectile and effect tests loop over the ids and names in NamedIds. Each test
 * opens a WeaponField before it makes its copies and disposes it at the end.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>The weapon, projectile and effect templates hold what the code looks up in them.</summary>
public sealed class WeaponTemplateTests
{
    public static readonly TheoryData<int> Rigs = new(WeaponRigs.All.Select(r => r.Id));

    [Theory]
    [MemberData(nameof(Rigs))]
    public void AWeaponTemplateHasItsChildrenItsTriggerAndItsAnimationPlayers(int id)
    {
        using var field = new WeaponField();
        var rig = WeaponRigs.All.First(r => r.Id == id);
        var weapon = WeaponRigs.InBoss(id) ? WeaponTemplates.BossSaw(id) : field.Weapon(field.Player, id);
        foreach (var part in rig.Parts) Assert.NotNull(weapon.Transform.Find(part.Path));
        // The collider check works both ways: a listed id such as 50003 must have a trigger, and
        // another such as 60001 must have no collider at all.
        var contact = id is 10004 or 30004 or 30002 or 30005 || (id >= 50001 && id <= 50010);
        var trigger = weapon.GetComponent<Collider>();
        Assert.Equal(contact, trigger != null);
        if (trigger != null) Assert.True(trigger.IsTrigger);
        if (trigger is CircleCollider circle) Assert.Equal(System.Numerics.Vector2.Zero, circle.Offset);
        Assert.Equal(System.Numerics.Vector3.One, weapon.Transform.LocalScale);

        // Paths from the weapon object to each part that needs an AnimPlayer; an empty path means
        // the weapon object itself. An id without a row, such as 60007, gets an empty list below
        // and is not checked for one.
        var players = new Dictionary<int, string[]>
        {
            [50001] = ["ArmsFrontZuan"], [50003] = ["CrashBarrier"], [60001] = ["Barrel"], [60002] = ["Cannonbarrel"],
            [60003] = ["Barrel"], [60004] = ["Barrel"], [60005] = ["Barrel"], [60006] = ["Cannonbarrel"], [10009] = [""], [11001] = [""],
            [70001] = ["70001"], [70002] = ["buff"], [70003] = ["buff"], [70004] = ["buff"], [70005] = ["buff"],
            [70006] = ["buff", "buff/arms_rear_1/LaunchAttack_70006"],
        };
        foreach (var path in players.GetValueOrDefault(id, []))
            Assert.NotNull((path == "" ? weapon.Transform : weapon.Transform.Find(path))!.SceneObject.GetComponent<AnimPlayer>());
    }

    [Fact]
    public void EveryProjectileIsABodilessTriggerWithTheHitEffectsItCarries()
    {
        using var field = new WeaponField();
        foreach (var id in NamedIds.Projectiles)
        {
            var shot = Objects.Instantiate(Resources.Load<SceneObject>(WeaponKit.TemplateFolder, WeaponKit.BulletPrefix + id)!);
            Assert.True(shot.GetComponent<Collider>()!.IsTrigger);
            Assert.Null(shot.GetComponent<RigidBody>());
            // The filter leaves at most one child name, so a projectile outside these four passes
            // without a child check.
            foreach (var child in new Dictionary<int, string> { [60001] = "HitEffect_60001", [60002] = "HitEffect_60002", [60005] = "HitEffect_60005", [70006] = "70006_Explosion" }
                         .Where(p => p.Key == id).Select(p => p.Value))
                Assert.NotNull(shot.Transform.Find(child));
        }
    }

    [Fact]
    public void EveryWeaponEffectCopiesAndTheBoltHasItsTwoLocalStrips()
    {
        using var field = new WeaponField();
        foreach (var name in NamedIds.WeaponEffects) Assert.NotNull(WeaponKit.Effect(name, null));
        var bolt = WeaponKit.Effect("30006_ATk", null)!;
        foreach (var line in new[] { "Line (1)", "Line" }) Assert.False(bolt.Transform.Find(line)!.SceneObject.GetComponent<LineStrip>()!.UseWorldSpace);
        var cannon = WeaponKit.Effect("HitEffect_60003", null)!;
        Assert.Equal(nameof(AudioPanel.Hit_60003), cannon.GetComponent<AudioSource>()!.Clip?.Name);
        var lucky = WeaponKit.Effect("Explosion_10008_ATK", null);
        field.Frames(70);
        Assert.False(Objects.Alive(lucky), "the lucky box's burst ends itself");
        // Read last, so that it covers the log of each copy made above.
        Assert.DoesNotContain(field.Run.Log.Entries, e => e.Message.Contains("no template"));
    }
}

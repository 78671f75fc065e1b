/*
 * Compares copies taken from ShotPool with plain instances of the same template. The first Take of
 * a template also builds stock outside the scene, and the second Take draws on it. One test steps
 * a stocked copy beside a fresh one and then retires and retakes it; the other follows the spare
 * component that a stocked copy carries until ShotPool.Part switches it on. Both boot a
 * BattleStand first, because the pool and the templates are used inside a running host.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>The copies a pooled template makes ahead stay out of the fight until used, then run as new ones.</summary>
public sealed class ShotPoolStockTests
{
    static int InScene(Host host, string name) => host.Scene.Roots.Sum(r => Named(r.Transform, name));

    /// <summary>
    /// Counts the node itself and then its whole subtree, so copies parented under the car are
    /// found as well as those at the root.
    /// </summary>
    static int Named(Transform t, string name)
    {
        int n = t.Name == name ? 1 : 0;
        for (int i = 0; i < t.ChildCount; i++) n += Named(t.GetChild(i), name);
        return n;
    }

    /// <summary>
    /// Positions are joined in emitter order, inactive emitters included, so two copies match only
    /// if each particle agrees in place and order.
    /// </summary>
    static Vector3[] Sparks(SceneObject o) =>
        [.. o.GetComponentsInChildren<ParticleEmitter>(includeInactive: true).SelectMany(e => e.Particles.ToArray().Select(p => p.Position))];

    [Theory]
    [InlineData(WeaponKit.EffectFolder, "HitEffect_60006")]
    [InlineData(WeaponKit.EffectFolder, "70006_Explosion")]
    [InlineData(WeaponKit.TemplateFolder, "Bullet_70006")]
    public void ATemplatesStockStaysOutOfTheScene_AndACopyFirstTakenFromItRunsFrameForFrameAsANewOne(string folder, string name)
    {
        using var run = BattleStand.Boot();
        var car = BattleStand.Builder.player!.Transform;
        var clone = name + "(Clone)";
        var first = ShotPool.Take(folder, name, car)!;
        // The stock is built, but nothing of it is in the scene.
        Assert.Equal(1, InScene(run.Host, clone));

        var stocked = ShotPool.Take(folder, name, car)!;
        // Made past the pool but under the same parent, so the copy's origin is the only
        // difference being compared.
        var fresh = Objects.Instantiate(WeaponKit.Template(folder, name)!, car);
        Assert.NotSame(first, stocked);
        Assert.Same(car, stocked.Transform.Parent);
        Assert.True(stocked.ActiveInHierarchy);
        // Three are in the scene now: first, stocked and fresh.
        Assert.Equal(3, InScene(run.Host, clone));
        for (int i = 0; i < 60; i++)
        {
            // One step advances both copies, and comparing after each frame shows a drift in the
            // frame where it begins.
            run.Host.StepFrame();
            Assert.Equal(fresh.Transform.LocalPosition, stocked.Transform.LocalPosition);
            Assert.Equal(fresh.Transform.LocalRotation, stocked.Transform.LocalRotation);
            Assert.Equal(Sparks(fresh), Sparks(stocked));
        }

        // It goes back as any pooled copy does, and comes out again first.
        ShotPool.Retire(stocked);
        Assert.False(stocked.ActiveInHierarchy);
        Assert.Same(stocked, ShotPool.Take(folder, name, car));
    }

    [Fact]
    public void AShotsPartOnAStockedCopyIsTheSpareMadeWhenTheFirstCopyGotOne_AndItStartsThereAndThen()
    {
        using var run = BattleStand.Boot();
        var first = ShotPool.Take(WeaponKit.TemplateFolder, Weapon_70006.Missile, null)!;
        var firstPart = ShotPool.Part<Bullet_70006>(first);
        var stocked = ShotPool.Take(WeaponKit.TemplateFolder, Weapon_70006.Missile, null)!;
        // Read before Part is called, since Part uses the spare up and leaves this field null.
        var spare = stocked.GetComponent<Pooled>()!.spare;
        Assert.IsType<Bullet_70006>(spare);
        // The spare is held by Pooled only; a component lookup does not find it until Part puts it
        // to use.
        Assert.Null(stocked.GetComponent<Bullet_70006>());

        var part = ShotPool.Part<Bullet_70006>(stocked);
        Assert.Same(spare, part);
        Assert.NotSame(firstPart, part);
        Assert.True(part.IsActiveAndEnabled);
        Assert.Null(stocked.GetComponent<Pooled>()!.spare);
        // A second call returns the part already in use instead of making another.
        Assert.Same(part, ShotPool.Part<Bullet_70006>(stocked));
    }
}

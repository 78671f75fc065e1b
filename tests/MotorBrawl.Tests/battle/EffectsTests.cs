/*
 * Follows effects tied to the player's car: what a death leaves in the scene, and the buff glows
 * shown on the car. Each test boots its own battle, triggers the effect, then steps time and looks
 * at which objects and particles are alive. The last test holds a reused glow against a fresh copy
 * over 90 frames.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public sealed class EffectsTests
{
    [Fact]
    public void ADeathLeavesTheBlastAndHaloBehindAndHidesTheShadow()
    {
        using var run = BattleStand.Boot();
        var create = BattleStand.Builder;
        var car = create.player!;

        // The message goes out while the car still exists, and the car is destroyed after it. The
        // blast is then looked for under Main/Car and the halo among the scene roots, so neither
        // may hang on the destroyed car.
        run.Bus.Send(MessageEnum.PlayerDie);
        Objects.Destroy(car);
        run.Host.StepFrame();

        Assert.False(create.playerShadow!.ActiveSelf);
        var blast = Objects.FindByPath("Main/Car/" + PlayerCar.CarEffect + "(Clone)");
        Assert.NotNull(blast);
        Assert.NotNull(run.Host.Scene.Roots.FirstOrDefault(o => o.Name == PlayerCar.HaloEffect + "(Clone)"));
        run.Host.StepSeconds(PlayerCar.EffectSeconds + 0.1f);
        Assert.False(Objects.Alive(blast));
    }

    [Theory]
    [InlineData("Buff_Heal")]
    [InlineData("Buff_AttackUp")]
    [InlineData("Buff_DefenseUp")]
    public void BuffGlowsRiseOnTheCar(string name)
    {
        using var run = BattleStand.Boot();
        var template = Resources.Load<SceneObject>(BattleEffects.BuffFolder, name)!;
        var glow = Objects.Instantiate(template, BattleStand.Builder.player!.Transform);
        run.Host.StepSeconds(0.5f);
        Assert.True(glow.GetComponentInChildren<ParticleEmitter>()!.AliveCount > 0);
    }

    [Theory]
    [InlineData("Buff_Heal")]
    [InlineData("Buff_DefenseUp")]
    public void ABuffGlowShownAgainIsTheKeptCopy_ItPulsesAndSparksFrameForFrameAsANewOne(string name)
    {
        using var run = BattleStand.Boot();
        var car = BattleStand.Builder.player!;
        var buff = new Buff { buffEffect = name };
        HubBuffs.ShowEffect(buff, car);
        var first = car.Transform.Find(name + "(Clone)")!.SceneObject;
        // Put away mid-pulse with sparks in the air, then shown again.
        run.Host.StepSeconds(HubBuffs.EffectSeconds + 0.1f);
        Assert.False(first.ActiveInHierarchy);
        HubBuffs.ShowEffect(buff, car);
        Assert.True(first.ActiveInHierarchy);
        // No frame runs between showing the kept copy and making the new one, so both start at the
        // same moment. The first comparison comes before any step, so a copy that kept its old
        // sparks or ring size would fail at i = 0.
        var fresh = Objects.Instantiate(Resources.Load<SceneObject>(HubBuffs.EffectFolder, name)!, car.Transform);
        var (sparks, freshSparks) = (first.GetComponentInChildren<ParticleEmitter>()!, fresh.GetComponentInChildren<ParticleEmitter>()!);
        var (ring, freshRing) = (first.Transform.Find("Ring")!, fresh.Transform.Find("Ring")!);
        for (int i = 0; i < 90; i++)
        {
            Assert.Equal(freshSparks.Particles.ToArray().Select(p => p.Position), sparks.Particles.ToArray().Select(p => p.Position));
            Assert.Equal(freshRing.LocalScale, ring.LocalScale);
            run.Host.StepFrame();
        }
        // Two empty particle lists would also compare equal, so this makes sure there were sparks
        // to compare.
        Assert.True(sparks.AliveCount > 0);
    }
}

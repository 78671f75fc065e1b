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
}

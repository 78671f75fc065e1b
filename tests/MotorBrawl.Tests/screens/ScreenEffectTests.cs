/*
 * Checks the screen effects from two sides. Each template is loaded, copied and stepped by itself
 * to see that its clip plays over complete pieces, and the upgrade arrow is followed in a booted
 * battle from the tap that raises it to its removal.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class ScreenEffectTests
{
    /// <summary>
    /// PanelGlows is spread into the list, so a name added there becomes a case by itself.
    /// </summary>
    public static TheoryData<string> Effects => new(
        [ScreenEffects.LevelUp, ScreenEffects.WaveCircles, ScreenEffects.WaveCirclesPar, ScreenEffects.SoulExplosionOrange,
         ScreenEffects.UpgradeEquipment, ScreenEffects.Confetti, .. ScreenEffects.PanelGlows]);

    /// <summary>Every effect is a moving picture: a playing clip over pieces that all have their sprite.</summary>
    [Theory]
    [MemberData(nameof(Effects))]
    public void EveryEffectPlaysOverPiecesWithTheirSprites(string name)
    {
        using var run = ScreenRun.Shipped();
        var template = run.Host.Resources.Load<SceneObject>(ScreenEffects.Folder, name);
        Assert.NotNull(template);
        var copy = Objects.Instantiate(template!);
        var player = copy.GetComponent<AnimPlayer>()!;
        // Single throws unless there is exactly one clip. Its length must also exceed the 0.3
        // seconds stepped below, so the state is read while it still plays.
        Assert.True(player.Clips.Single().Length > 0.5f);
        var images = copy.GetComponentsInChildren<Image>(true);
        var sprites = copy.GetComponentsInChildren<WorldSprite>(true);
        // An effect may be built of UI images or of world sprites, so one list may be empty but
        // not both.
        Assert.True(images.Count + sprites.Count > 0);
        Assert.All(images, i => Assert.NotNull(i.Sprite));
        Assert.All(sprites, s => Assert.NotNull(s.Sprite));
        run.Host.StepSeconds(0.3f);
        Assert.Equal("Play", player.CurrentState);
    }

    [Fact]
    public void AnUpgradeRaisesTheArrowOverTheStandingCarForTwoSeconds()
    {
        using var run = BattleSupport.BootBattle();
        run.Host.StepFrame();
        run.Player.AddMoney(1000, CurrencyType.Money);
        run.Tap(ScreenRun.Home + UpgradeRow.Of((int)PropertyType.Defend)!.Button.Path);
        // The lookups below are static and take no host, so this run's host is made the current
        // one first.
        run.Host.MakeCurrent();
        var effect = Objects.FindByName(ScreenEffects.LevelUp + "(Clone)");
        Assert.NotNull(effect);
        Assert.Equal(CombatManager.Initial().GetPlayer()!.Transform.Position.X, effect!.Transform.Position.X, 3);
        run.Host.StepSeconds(2.1f);
        Assert.False(Objects.Alive(effect));
    }
}

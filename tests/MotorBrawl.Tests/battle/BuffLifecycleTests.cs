/*
 * Exercises buffs from the hub call that gives them to the moment their effect is undone. A call
 * on CombatManager changes a total on the combat screen, usually puts an icon on that side's bar,
 * and for some debuffs also records the icon in playerBuff or enemyBuff. Each icon then takes back
 * its own value when its time runs out, when EndGame is sent or when the screen is put away. The
 * tests drive this by stepping the harness clock and then compare totals, icons and the hub's
 * lists, since one of them can be right while another is stale.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>Buffs and debuffs through the hub: their icons, their timers, what each undoes and what the fight's end leaves.</summary>
public sealed class BuffLifecycleTests : IDisposable
{
    /// <summary>
    /// The id only picks the buff record. The hub method called decides which total changes, so
    /// AttackUp with this id raises attack, while BuffSelect with it raises the severe wound total.
    /// </summary>
    const int Wound = CombatManager.SevereWoundBuff;

    readonly GameHarness run = new();
    readonly UICombatView screen;
    readonly CombatManager hub;

    public BuffLifecycleTests()
    {
        run.BootScene();
        screen = run.OpenCombat(run.StandInCar(true), run.StandInCar(false));
        hub = CombatManager.Initial();
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Gives a side's living icons in the order of the bar, so [0] is the leftmost child in the
    /// list and [^1] the last. OfType drops children that have no BuffItem. The result is a copy,
    /// so it has to be asked for again after anything changes.
    /// </summary>
    List<BuffItem> Icons(bool player) =>
        (player ? screen.playerBar : screen.enemyBar)!.Children.Select(c => c.SceneObject.GetComponent<BuffItem>()).OfType<BuffItem>()
            .Where(b => Objects.Alive(b)).ToList();

    [Fact]
    public void TimedBuffsStack_AndEachIconUndoesItsOwnValue()
    {
        hub.AttackUp(true, 20, new BuffAttributes { id = Wound, duration = 1 });
        hub.AttackUp(true, 20, new BuffAttributes { id = Wound, duration = 2 });
        hub.DefenseUp(false, 15, new BuffAttributes { id = Wound, duration = 1 });
        Assert.Equal(40, screen.playerAttackUp);
        Assert.Equal(15, screen.enemyDefenseUp);
        Assert.Equal(2, Icons(true).Count);
        // 1.1 seconds is past the one-second buffs but short of the two-second one. The player's
        // total goes from 40 to 20, and another second takes it to 0.
        run.Host.StepSeconds(1.1f);
        Assert.Equal(20, screen.playerAttackUp);
        Assert.Equal(0, screen.enemyDefenseUp);
        Assert.Single(Icons(true));
        run.Host.StepSeconds(1f);
        Assert.Equal(0, screen.playerAttackUp);
        Assert.Empty(Icons(true));
        Assert.Empty(hub.playerBuff);
    }

    [Fact]
    public void ATrackedDebuffIsRefreshedPerWeapon_AndStacksAcrossWeapons()
    {
        // The arguments are buff id, amount, duration, side and weapon id. The same weapon hitting
        // again after two seconds must restart the time without adding to the total, so it stays
        // at -30 with one icon.
        hub.AgainstFalling(5, 30, 3f, false, 50009);
        run.Host.StepSeconds(2f);
        hub.AgainstFalling(5, 30, 3f, false, 50009);
        Assert.Equal(-30, screen.enemyAttackUp);
        Assert.Single(Icons(false));
        Assert.Equal(3f, hub.enemyBuff[0].duration);
        // A different weapon id makes a second entry although the buff id is the same, giving -30
        // - 30 = -60.
        hub.AgainstFalling(5, 30, 3f, false, 60005);
        Assert.Equal(-60, screen.enemyAttackUp);
        Assert.Equal(2, hub.enemyBuff.Count);
        // The first icon runs its restarted time out and gives its own 30 back.
        run.Host.StepSeconds(3.1f);
        Assert.Equal(0, screen.enemyAttackUp);
        Assert.Empty(hub.enemyBuff);
    }

    [Fact]
    public void AnEndedBuffsIconIsShownAgainForTheNextBuff_AsANewOneAtTheEndOfItsBar()
    {
        hub.AgainstFalling(5, 30, 1f, false, 50009);
        hub.AttackUp(false, 20, new BuffAttributes { id = Wound, duration = 3 });
        // Kept so that the test can tell whether the next buff gets this very object again. The
        // attack buff given after it lasts three seconds and so holds its place on the bar
        // throughout.
        var ended = Icons(false)[0];
        run.Host.StepSeconds(1.1f);
        Assert.Single(Icons(false));
        hub.DefenseUp(false, 15, new BuffAttributes { id = Wound, duration = 1 });
        var icons = Icons(false);
        Assert.Equal(2, icons.Count);
        Assert.Same(ended, icons[1]);
        // The weapon id has to be cleared on reuse. If 50009 were still there, the next debuff
        // from that weapon could be taken for a repeat and refresh an icon that now stands for a
        // defence buff.
        Assert.Equal(0, ended.GetWeaponId());
        // It is no longer the debuff it was: that debuff again gets an icon of its own.
        hub.AgainstFalling(5, 30, 1f, false, 50009);
        Assert.Equal(3, Icons(false).Count);
        // Three icons are showing but only one is tracked, because AttackUp and DefenseUp do not
        // enter their icons in enemyBuff.
        Assert.Single(hub.enemyBuff);
        int frames = run.StepUntil(() => screen.enemyDefenseUp == 0, "the icon shown again runs out");
        // One second is sixty frames here, and 61 covers a sum of frame times that lands just
        // short of it. A timer left over from the icon's earlier use would miss this range.
        Assert.InRange(frames, 60, 61);
    }

    [Fact]
    public void TheFirstIconsOfAFightWereReadiedAtItsStart_EachShownAsANewOneAndUndoneAtTheEnd()
    {
        var shelf = screen.Icons;
        Assert.Equal(IconShelf.IconRoom, shelf.ReadyCount);
        Assert.Empty(Icons(true));
        Assert.Empty(Icons(false));
        // Runs one past the number of readied icons, so the last one has to be made on demand. The
        // expected count falls to 0 at the last readied icon and Math.Max holds it there.
        for (int i = 0; i < IconShelf.IconRoom + 1; i++)
        {
            bool player = i % 2 == 0;
            // Each pass uses a new weapon id, since a repeated one would refresh an icon instead
            // of taking another from the shelf.
            hub.LessArmor(6, 10, 30f, player, 50000 + i);
            var icon = Icons(player)[^1];
            Assert.True(icon.IsActiveAndEnabled);
            Assert.Equal(50000 + i, icon.GetWeaponId());
            Assert.Equal(Math.Max(0, IconShelf.IconRoom - 1 - i), shelf.ReadyCount);
        }
        // Even passes go to the player and odd ones to the enemy, 10 each. The totals mean five
        // and four icons, nine passes in all, so these numbers hold only while IconRoom is 8.
        Assert.Equal(-50, screen.playerDefenseUp);
        Assert.Equal(-40, screen.enemyDefenseUp);
        // Readied icons hear the end as those made then do: each undoes its own value.
        run.Bus.Send(MessageEnum.EndGame);
        Assert.Equal(0, screen.playerDefenseUp);
        Assert.Equal(0, screen.enemyDefenseUp);
        Assert.Empty(hub.playerBuff);
    }

    [Fact]
    public void DefenceDownAndSevereWoundAreTrackedTheSameWay()
    {
        // LessArmor takes the duration before the side, while BuffSelect takes the side first.
        // Both refresh when the same weapon repeats, so the totals are 20 and 50, not 40 and 100.
        hub.LessArmor(6, 20, 2f, true, 50004);
        hub.LessArmor(6, 20, 2f, true, 50004);
        hub.BuffSelect(Wound, 50, true, 2f, 60003);
        hub.BuffSelect(Wound, 50, true, 2f, 60003);
        // Id 7 must have no effect through BuffSelect: the severe wound stays at 50 and the
        // tracked count at two.
        hub.BuffSelect(7, 50, true, 2f, 60003);
        Assert.Equal(-20, screen.playerDefenseUp);
        Assert.Equal(50, screen.playerSevereWound);
        Assert.Equal(2, hub.playerBuff.Count);
        run.Host.StepSeconds(2.1f);
        Assert.Equal(0, screen.playerDefenseUp);
        Assert.Equal(0, screen.playerSevereWound);
        Assert.Empty(hub.playerBuff);
    }

    [Fact]
    public void ReductionReplaces_ThornsReplaceWithAPermanentIcon()
    {
        // A second call replaces the value instead of adding to it, so reduction ends at 25, not
        // 35, and melee thorns at 15, not 25.
        hub.DamageReduction(true, 10);
        hub.DamageReduction(true, 25);
        hub.MeleeThrons(true, 10, 18);
        hub.MeleeThrons(true, 15, 18);
        hub.RemoteThrons(false, 30, 19);
        Assert.Equal(25, screen.playerDR);
        Assert.Equal(15, screen.playerMeleeThrons);
        Assert.Equal(30, screen.enemyRemoteThrons);
        Assert.Equal(2, Icons(true).Count);
        // isPerpetual is false on these icons and they are still there thirty seconds later, so
        // false does not mean that an icon will run out.
        Assert.All(Icons(true), i => Assert.False(i.isPerpetual));
        run.Host.StepSeconds(30f);
        Assert.Equal(2, Icons(true).Count);
    }

    [Fact]
    public void TheEndOfTheFightUndoesTimedBuffs_AndKeepsThornsAndReduction()
    {
        hub.AttackUp(true, 20, new BuffAttributes { id = Wound, duration = 10 });
        hub.LessArmor(6, 20, 10f, false, 50004);
        hub.MeleeThrons(false, 15, 18);
        hub.DamageReduction(false, 40);
        run.Host.StepFrame();
        run.Bus.Send(MessageEnum.EndGame);
        run.Host.StepFrame();
        Assert.Equal(0, screen.playerAttackUp);
        Assert.Equal(0, screen.enemyDefenseUp);
        // The thorns and reduction values outlive the end of the fight although the icons checked
        // below are gone. Removing an icon and undoing a value are separate steps for these two.
        Assert.Equal(15, screen.enemyMeleeThrons);
        Assert.Equal(40, screen.enemyDR);
        Assert.Empty(Icons(true));
        Assert.Empty(Icons(false));
        Assert.Empty(hub.enemyBuff);
    }

    [Fact]
    public void ABuffMadeInTheDecidingFrameDoesNotLeakIntoTheNextFight()
    {
        hub.AttackUp(true, 20, new BuffAttributes { id = Wound, duration = 10 });
        // Sent before any frame is stepped, so the icon has to react to the end without ever
        // having been updated.
        run.Bus.Send(MessageEnum.EndGame);
        Assert.Equal(0, screen.playerAttackUp);
        run.OpenCombat();
        // Eleven seconds outlasts the ten-second buff. An old icon still counting would take its
        // 20 back a second time and leave the new fight at -20.
        run.Host.StepSeconds(11f);
        Assert.Equal(0, screen.playerAttackUp);
    }

    [Fact]
    public void IconsGivenAfterTheEndGoWhenTheScreenIsLeftForHome()
    {
        run.Bus.Send(MessageEnum.EndGame);
        // The winner's weapons still work through the slow ending, after the end was heard.
        hub.AttackUp(true, 20, new BuffAttributes { id = Wound, duration = 10 });
        hub.LessArmor(6, 20, 10f, false, 50004);
        Assert.Single(Icons(true));
        Assert.Single(Icons(false));
        // EndGame has already gone out and will not remove these late icons, so putting the screen
        // away has to undo them itself.
        UIManager.Initial().UIFreezePanel(UIPanel.UICombat);
        run.Host.StepFrame();
        Assert.Empty(Icons(true));
        Assert.Empty(Icons(false));
        Assert.Empty(hub.enemyBuff);
        Assert.Equal(0, screen.playerAttackUp);
        // A car left on the road at home gives no icon to the screen put away.
        hub.AttackUp(true, 20, new BuffAttributes { id = Wound, duration = 10 });
        run.Host.StepFrame();
        Assert.Empty(Icons(true));
        run.OpenCombat();
        run.Host.StepSeconds(11f);
        Assert.Equal(0, screen.playerAttackUp);
        Assert.Equal(0, screen.enemyDefenseUp);
    }

    [Fact]
    public void ABuffWithoutARecordStillApplies_AndSaysSo()
    {
        // Without a record the amount and duration still come from the caller's attributes, so the
        // 12 is applied and later taken back as usual.
        hub.AttackUp(false, 12, new BuffAttributes { id = 999, duration = 1 });
        Assert.Equal(12, screen.enemyAttackUp);
        Assert.True(run.Log.Contains("no buff record 999"));
        run.Host.StepSeconds(1.1f);
        Assert.Equal(0, screen.enemyAttackUp);
    }

    [Fact]
    public void PoisonTicksOnTheFirstFrameASecondHasGathered_DroppingTheOvershoot()
    {
        screen.playerSide.SetUp(1000, 1000, 0);
        var icon = Objects.Instantiate(run.Host.Resources.Load<SceneObject>(UIManager.PrefabFolder, UICombatView.BarItemName)!, screen.playerBar);
        icon.AddComponent<HarmBuffItem>().Init(UICombatView.PoisonIcon, 10, true);
        int first = run.StepUntil(() => screen.hpPlayer < 1000, "the first tick");
        Assert.InRange(first, 60, 61);
        int second = run.StepUntil(() => screen.hpPlayer < 990, "the second tick");
        // The second tick needs a full second again. If the excess over the first second were
        // carried forward, later ticks would drift earlier.
        Assert.InRange(second, 60, 61);
        run.Bus.Send(MessageEnum.EndGame);
        run.Host.StepSeconds(3f);
        // Two ticks of 10 take 1000 to 980, and three more seconds after the end must take nothing
        // further.
        Assert.Equal(980, screen.hpPlayer);
        Assert.False(Objects.Alive(icon));
    }

    [Fact]
    public void ABuffShowsItsEffectOnTheCarForTwoSeconds_AHealToo()
    {
        // The effect template has to be registered before the buffs are given, because that is
        // when the copies are made.
        run.Host.Resources.Templates.Register(HubBuffs.EffectFolder, "Wound", () => new SceneObject("Wound"));
        var car = hub.GetPlayer()!;
        hub.AttackUp(true, 5, new BuffAttributes { id = Wound, duration = 10 });
        hub.AddHP(true, 5, new BuffAttributes { id = Wound });
        Assert.Equal(2, car.Transform.Children.Count(c => c.Name == "Wound(Clone)"));
        // The copies go after two seconds even though the attack buff lasts ten, so an effect's
        // life does not follow its buff's.
        run.Host.StepSeconds(2.05f);
        Assert.Empty(car.Transform.Children);
        // A buff whose effect is "null" copies nothing.
        HubBuffs.ShowEffect(new Buff { id = 11, buffEffect = "null" }, car);
        Assert.Empty(car.Transform.Children);
    }

    [Fact]
    public void TheHubForgetsOnlyIconsItTracks()
    {
        hub.SevereWound(Wound, 10, false, 5f, 1);
        var foreign = Objects.Instantiate(run.Host.Resources.Load<SceneObject>(UIManager.PrefabFolder, UICombatView.BarItemName)!, screen.enemyBar)
            .AddComponent<BuffItem>();
        // The first call passes an icon the hub never recorded, the second a recorded icon with
        // the wrong side. Neither may remove the enemy's entry.
        hub.DeleBuffItem(foreign, false);
        hub.DeleBuffItem(hub.enemyBuff[0], true);
        Assert.Single(hub.enemyBuff);
    }
}

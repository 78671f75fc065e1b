/*
 * Plays battles from a booted scene to their result panel and checks life, clock, labels, message
 * order and which side wins. A test boots with BootBattle, starts the fight screen with
 * StartGateBattle, and steps to ChangeGame, when the opening zoom is over and the fight begins.
 * Where the end matters, Record must be called before stepping to EndGame, so that the closing
 * messages are caught in order. The result panel opens about a second after EndGame. Some tests
 * write life or clock directly on the screen to reach a rare ending quickly.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>Whole battles on the shipped content, started as the home screen starts them, run to their result panel.</summary>
public sealed class StageBattleScenarioTests
{
    /// <summary>
    /// Upper limit in frames for the result panel to open after EndGame: one second at 60 frames,
    /// plus two to spare.
    /// </summary>
    const int ResultFrames = 62;

    [Fact]
    public void TheFirstGateIsFoughtFromTheOpeningZoomToTheResultPanel()
    {
        using var run = BattleSupport.BootBattle();
        var hub = CombatManager.Initial();
        var player = hub.GetPlayer()!;
        var enemy = hub.GetEnemy()!;
        var camera = BattleStand.CameraMove;
        float home = BattleStand.View.ViewSize;
        int starts = 0;
        // Subscribed before the battle starts, so a repeated ChangeGame at any later point would
        // show in the count.
        run.Bus.Logon(MessageEnum.ChangeGame, () => starts++);

        var screen = run.StartGateBattle();
        Assert.Equal(("1000", "980", "45"), (run.Label(UICombatView.PlayerHPShow.Path), run.Label(UICombatView.EnemyHPShow.Path), run.Label(UICombatView.CountDown.Path)));
        Assert.True(Objects.FindByPath(SceneBoot.Canvas + "/Etch/UIEtch(Clone)")!.ActiveSelf);

        int zoom = run.StepUntil(MessageEnum.ChangeGame);
        // The zoom covers the distance to MaxSize in steps of ZoomStep, one a frame. A distance of
        // 1 at a step of 0.25 takes four frames, so three to five would be accepted.
        Assert.InRange(zoom, (int)Math.Ceiling((camera.MaxSize - home) / CameraMove.ZoomStep) - 1, (int)Math.Ceiling((camera.MaxSize - home) / CameraMove.ZoomStep) + 1);
        Assert.True(screen.isGame);

        var seen = run.Record(BattleSupport.FightEnd);
        // Notes the frame number of each death and of EndGame. Together with the recorded order
        // this shows that the whole ending falls in one frame.
        var frameOf = new List<long>();
        run.Bus.Logon(MessageEnum.EndGame, () => frameOf.Add(run.Host.Time.FrameCount));
        run.Bus.Logon(MessageEnum.EnemyDie, () => frameOf.Add(run.Host.Time.FrameCount));
        run.Bus.Logon(MessageEnum.PlayerDie, () => frameOf.Add(run.Host.Time.FrameCount));
        // The set-up decides it: both cars carry the same drill and meet nose to nose, and the player's
        // car has more life and more defence, so it wins the race to the other's 0 well before the clock.
        Assert.Equal((1000f, 980f, 5f, 4f), (screen.playerInitHP, screen.enemyInitHP, screen.defensePlayer, screen.defenseEnemy));
        Assert.Equal([50001], Weapons(player));
        Assert.Equal([50001], Weapons(enemy));
        // Nothing is forced here: the cars fight with the weapons they were given until one side
        // is out of life.
        int fight = run.StepUntil(MessageEnum.EndGame);
        Assert.True(screen.gameTime > 0f, "decided before the clock ran out");
        // Between 300 and 2400 frames. The upper limit of 40 seconds stays below the 45-second
        // clock, so a time-out cannot pass as a knock-out.
        Assert.InRange(fight, 5 * 60, 40 * 60);
        Assert.Equal(0f, screen.hpEnemy);
        // The winner must have lost at least one point and kept at least one, which shows that
        // both cars landed hits.
        Assert.InRange(screen.hpPlayer, 1f, screen.playerInitHP - 1f);
        Assert.Equal("0", run.Label(UICombatView.EnemyHPShow.Path));
        Assert.Equal([MessageEnum.EnemyDie, MessageEnum.CloseCombat, MessageEnum.EndGame], seen);
        // One distinct frame number means that EnemyDie and EndGame came together; CloseCombat is
        // recorded between them, so it shares that frame.
        Assert.Single(frameOf.Distinct());
        Assert.False(Objects.Alive(enemy));
        Assert.True(Objects.Alive(player));
        Assert.Equal(1, starts);
        Assert.False(screen.isGame);
        Assert.False(Objects.FindByPath(SceneBoot.Canvas + "/Etch/UIEtch(Clone)")!.ActiveSelf);
        Assert.False(camera.isCombat);

        int opened = run.StepUntil(() => run.PanelOn(UILayer.Topbar, UIPanel.UIVictory)?.ActiveSelf == true, "the victory panel to open", ResultFrames);
        // The lower limit matters too: a panel that opened at once would skip the pause after the
        // fight.
        Assert.InRange(opened, 59, ResultFrames);
        Assert.Null(run.PanelOn(UILayer.Topbar, UIPanel.UIFail));
    }

    /// <summary>The player's car starting behind by this much life, and whether it still wins at the clock.</summary>
    public static TheoryData<int, bool> TimeOuts => new()
    {
        // The first gate's car has 1000 to the enemy's 980.
        { 0, true },
        { 21, false },
    };

    /// <summary>
    /// With no weapons left nobody loses life, so the clock runs out and the remaining life
    /// decides. The enemy has 980: starting 21 behind leaves the player 979 and a loss, while 20
    /// would only make a tie.
    /// </summary>
    [Theory]
    [MemberData(nameof(TimeOuts))]
    public void TwoUnarmedCarsRunTheFirstGatesClockOut_AndTheCarWithMoreLifeWins(int behind, bool won)
    {
        using var run = BattleSupport.BootBattle();
        var hub = CombatManager.Initial();
        var player = hub.GetPlayer()!;
        var enemy = hub.GetEnemy()!;
        // Empties the three mounts of both cars before the battle starts. The children are copied
        // to a list first, because destroying a weapon can change the collection being walked.
        foreach (var car in new[] { player, enemy })
            foreach (var mount in new[] { "One", "Two", "Three" })
                foreach (var weapon in car.Transform.Find(CarTemplates.MountChild + "/" + mount)!.Children.ToList()) Objects.Destroy(weapon.SceneObject);
        var screen = run.StartGateBattle();
        run.StepUntil(MessageEnum.ChangeGame);
        // Dealt after ChangeGame and before the lives are noted, so the noted values are those the
        // clock will judge.
        if (behind > 0) hub.PlayerTrueDamage(behind, TheInjuryType.None);
        float mine = screen.hpPlayer, theirs = screen.hpEnemy;
        Assert.Equal(1000f - behind, mine);
        var seen = run.Record(BattleSupport.FightEnd);

        int fight = run.StepUntil(MessageEnum.EndGame);
        // The whole clock has to run: 45 seconds at 60 frames are 2700 frames, give or take one.
        Assert.InRange(fight, 45 * 60 - 1, 45 * 60 + 1);
        Assert.Equal("00", run.Label(UICombatView.CountDown.Path));
        // Unchanged life on both sides shows that the clock alone ended the fight.
        Assert.Equal((mine, theirs), (screen.hpPlayer, screen.hpEnemy));
        Assert.Equal([won ? MessageEnum.EnemyDie : MessageEnum.PlayerDie, MessageEnum.CloseCombat, MessageEnum.EndGame], seen);
        Assert.False(Objects.Alive(won ? enemy : player));
        Assert.True(Objects.Alive(won ? player : enemy));
        // The time-out writes no "0" on the loser's bar.
        Assert.Equal(((int)(won ? theirs : mine)).ToString(), run.Label(won ? UICombatView.EnemyHPShow.Path : UICombatView.PlayerHPShow.Path));

        var result = won ? UIPanel.UIVictory : UIPanel.UIFail;
        int opened = run.StepUntil(() => run.PanelOn(UILayer.Topbar, result)?.ActiveSelf == true, $"{result} to open", ResultFrames);
        Assert.InRange(opened, 59, ResultFrames);
        Assert.Null(run.PanelOn(UILayer.Topbar, won ? UIPanel.UIFail : UIPanel.UIVictory));
        // Ending by the clock must also leave no error in the log, which the other assertions
        // would not notice.
        Assert.DoesNotContain(run.Log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>The weapons made on a car's mounts, by their template's id.</summary>
    static List<int> Weapons(SceneObject car) =>
        car.GetComponentsInChildren<WeaponManager>().Select(w => int.Parse(w.SceneObject.Name.Replace("(Clone)", ""))).ToList();

    /// <summary>
    /// Equal life when time is up counts as a loss for the player, so winning takes strictly more
    /// life than the enemy.
    /// </summary>
    [Fact]
    public void ATieAtTheClockLoses()
    {
        using var run = BattleSupport.BootBattle();
        var screen = run.StartGateBattle();
        run.StepUntil(MessageEnum.ChangeGame);
        // One second is left instead of 45, and the limit of 120 frames below gives it twice the
        // time it needs.
        screen.gameTime = 1f;
        // Copied from the player's current life, so the two are equal whatever the table says.
        screen.enemySide.hp = screen.hpPlayer;
        var seen = run.Record(BattleSupport.FightEnd);
        run.StepUntil(MessageEnum.EndGame, 120);
        Assert.Equal(MessageEnum.PlayerDie, seen[0]);
        run.StepUntil(() => run.PanelOn(UILayer.Topbar, UIPanel.UIFail)?.ActiveSelf == true, "the defeat panel", ResultFrames);
    }

    [Fact]
    public void ADoubleKnockOutLoses_AndBothBarsShowZero()
    {
        using var run = BattleSupport.BootBattle();
        var hub = CombatManager.Initial();
        var screen = run.StartGateBattle();
        run.StepUntil(MessageEnum.ChangeGame);
        var seen = run.Record(BattleSupport.FightEnd);
        // True damage takes both below 0 in one frame, the enemy deeper: the player is tested first.
        hub.PlayerTrueDamage((int)screen.hpPlayer + 10, TheInjuryType.None);
        // With 1000 and 980 life the player ends at -10 and the enemy at -50. Comparing what is
        // left would favour the player, so the defeat shows that the player's own death is tested
        // before the enemy's.
        hub.EnemyTrueDamage((int)screen.hpEnemy + 50, TheInjuryType.None);
        // Life stays negative until the next frame, because the damage call itself neither clamps
        // it nor ends the fight.
        Assert.True(screen.hpEnemy < screen.hpPlayer && screen.hpPlayer < 0f);
        run.StepUntil(MessageEnum.EndGame, 2);
        Assert.Equal(MessageEnum.PlayerDie, seen[0]);
        Assert.Equal((0f, 0f), (screen.hpPlayer, screen.hpEnemy));
        Assert.Equal(("0", "0"), (run.Label(UICombatView.PlayerHPShow.Path), run.Label(UICombatView.EnemyHPShow.Path)));
        run.StepUntil(() => run.PanelOn(UILayer.Topbar, UIPanel.UIFail)?.ActiveSelf == true, "the defeat panel", ResultFrames);
        // Read again after the panel has opened, so a late write to either bar would be caught.
        Assert.Equal(("0", "0"), (run.Label(UICombatView.PlayerHPShow.Path), run.Label(UICombatView.EnemyHPShow.Path)));
    }

    [Fact]
    public void TheWorldBossStartsAtItsFullLife()
    {
        using var run = BattleSupport.BootBattle();
        // Sent before the battle starts, with one frame to take effect, so that the fight screen
        // opens on the boss and not on the gate's enemy.
        run.Bus.Send(MessageEnum.CreateWorldBoss);
        run.Host.StepFrame();
        var screen = run.StartGateBattle();
        var boss = ItemManager.Initial().GetWorldBoss(GameIds.WorldBoss)!;
        Assert.True(CombatManager.Initial().GetIsWorldBoss());
        Assert.Equal((float)boss.life, screen.hpEnemy);
        Assert.Equal(boss.life.ToString(), run.Label(UICombatView.EnemyHPShow.Path));
        // The world boss fight shows dashes where a gate shows its seconds.
        Assert.Equal("--", run.Label(UICombatView.CountDown.Path));
        run.StepUntil(MessageEnum.ChangeGame);
        // Two seconds into the fight the screen still runs and the boss still lives, so the
        // missing countdown is not taken for time that is up.
        run.Host.StepSeconds(2f);
        Assert.True(screen.isGame);
        Assert.True(Objects.Alive(CombatManager.Initial().GetEnemy()));
    }

    [Fact]
    public void AnActivityBattleThrowsPickupsForTheDamageAndEndsInVictory()
    {
        using var run = BattleSupport.BootBattle();
        run.Bus.Send(MessageEnum.CreateActivity);
        run.Host.StepFrame();
        var hub = CombatManager.Initial();
        Assert.True(hub.GetIsActivity());
        var screen = run.StartGateBattle();
        Assert.Equal(UICombatView.ActivityName, run.Label(UICombatView.EnemyNameShow.Path));
        run.StepUntil(MessageEnum.ChangeGame);

        // The damage that pays for one pickup depends on the player's interest: 40 for Strengthen,
        // 20 for the others.
        int per = run.Player.GetInterestEnum() == InterestEnum.Strengthen ? 40 : 20;
        // Both reductions are cleared so that the damage below counts in full and the sum comes
        // out exact.
        screen.enemySide.dr = 0;
        screen.enemySide.defense = 0;
        // Three pickups and one point over: 121 damage at 40 each, or 61 at 20 each. The odd point
        // has to stay in surplus for the next hit.
        hub.EnemyTrueDamage(per * 3 + 1, TheInjuryType.None);
        Assert.Equal(1, screen.surplus);
        Assert.Equal(3, run.Host.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<ActtivityItem>(true)).Count());

        var seen = run.Record(BattleSupport.FightEnd);
        // Time and the player's life run out together. In a gate fight the player's death would
        // decide, but an activity battle still ends with EnemyDie and the victory panel.
        screen.gameTime = 0.01f;
        screen.playerSide.hp = 0;
        run.StepUntil(MessageEnum.EndGame, 2);
        Assert.Equal(MessageEnum.EnemyDie, seen[0]);
        run.StepUntil(() => run.PanelOn(UILayer.Topbar, UIPanel.UIVictory)?.ActiveSelf == true, "the victory panel", ResultFrames);
    }
}

/*
 * Takes battles from opening to result window and checks who wins, when the messages and windows
 * come, and what the labels read. Fight sets the gate, stages the enemy as a stage, activity or
 * world boss battle, opens the screen and sends ChangeGame, which starts the clock; tests that
 * call OpenCombat directly see the screen before the start. A test then sets hit points or time
 * and steps frames. Once a fight is decided, the loser's death, CloseCombat and EndGame are sent
 * at once, and the result window follows about 60 frames later.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>The battle screen's set-up, clock and decision, over stand-in cars on the fixture tables.</summary>
public sealed class BattleDecisionTests : IDisposable
{
    const int CoinGate = 2;
    const int WeaponHintGate = 3;
    const int PrizeWeapon = TestContent.RoofWeapon;

    readonly GameHarness run;
    readonly SceneObject player, enemy;

    public BattleDecisionTests()
    {
        // The tables are changed before the harness is built from them. The added award row
        // carries the roof weapon, and the world boss is given the same weapon as its prize.
        var content = new TestContent();
        content.Reward.awardList.Add(new AwardList { id = 2, awardType = 7, awardID = TestContent.RoofWeapon });
        content.Check.checkPoin[2].debris = 2;
        content.WorldBoss.worldBoss[0].rewardType = 1;
        content.WorldBoss.worldBoss[0].rewardID = PrizeWeapon;
        run = new GameHarness(content);
        run.BootScene();
        player = run.StandInCar(true);
        enemy = run.StandInCar(false);
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The order matters: gate and enemy are read when the screen opens, and ChangeGame must come
    /// last because opening the screen stops the clock.
    /// </summary>
    UICombatView Fight(int gate = 1, BattleKind kind = BattleKind.Stage)
    {
        run.Player.NextGate(gate);
        CombatManager.Initial().StageEnemy(enemy, kind);
        var screen = run.OpenCombat(player);
        run.Bus.Send(MessageEnum.ChangeGame);
        return screen;
    }

    /// <summary>
    /// A panel that does not exist counts as not open, the same as one that is hidden.
    /// </summary>
    bool Open(UIPanel panel) => run.PanelOn(UILayer.Topbar, panel)?.ActiveSelf == true;

    [Fact]
    public void AStageScreenIsSetUpFromTheGateAndTheCar()
    {
        var screen = run.OpenCombat(player, enemy);
        Assert.Equal((50f, 50f, 100f, 100f, 5f), (screen.hpEnemy, screen.enemyInitHP, screen.hpPlayer, screen.playerInitHP, screen.defensePlayer));
        Assert.Equal("50", run.Label(UICombatView.EnemyHPShow.Path));
        Assert.Equal("100", run.Label(UICombatView.PlayerHPShow.Path));
        Assert.Equal("60", run.Label(UICombatView.CountDown.Path));
        // The gate's name is "null": a drawn name, which the hub keeps for the result screens.
        Assert.Equal("Alpha", run.Label(UICombatView.EnemyNameShow.Path));
        Assert.Equal("Alpha", CombatManager.Initial().GetName());
        Assert.Equal(1f, screen.enemyTweenFill!.FillAmount);
        Assert.False(screen.rewardHint!.ActiveSelf);
        Assert.False(screen.isGame);
    }

    /// <summary>
    /// A level without a row falls back to the plain car's 100 hit points and logs it. A negative
    /// level does not take that path: -5 gives 120.
    /// </summary>
    [Fact]
    public void ALifeLevelWithoutARowCountsAsThePlainCar()
    {
        run.Player.SetProperty((int)PropertyType.Life, 7);
        var screen = run.OpenCombat(player, enemy);
        Assert.Equal(100f, screen.playerInitHP);
        Assert.True(run.Log.Contains("no upgrade row"));
        run.Player.SetProperty((int)PropertyType.Life, -5);
        screen = run.OpenCombat();
        Assert.Equal(120f, screen.playerInitHP);
    }

    [Fact]
    public void TheRewardHintShowsAWeaponNotYetHeld()
    {
        var screen = Fight(WeaponHintGate);
        Assert.True(screen.rewardHint!.ActiveSelf);
        run.Player.AddWeapon(TestContent.RoofWeapon, 1);
        // The hint is worked out when the screen is shown, so gaining the weapon only hides it
        // after the screen is opened again.
        run.OpenCombat();
        Assert.False(screen.rewardHint.ActiveSelf);
    }

    /// <summary>
    /// The clock rounds to the nearest second and does not cut: -1.6 reads -02. The sign comes on
    /// top of the two digits, and -0.3 reads 00 without one.
    /// </summary>
    [Theory]
    [InlineData(7.4f, "07")]
    [InlineData(120f, "120")]
    [InlineData(0.2f, "00")]
    [InlineData(-0.3f, "00")]
    [InlineData(-1.6f, "-02")]
    public void TheClockReadsWholeSecondsInTwoDigits(float left, string shown)
    {
        var screen = Fight(kind: BattleKind.Activity);
        // Adds one frame of 1/60 second, because the step takes that much off before the label is
        // written.
        screen.gameTime = left + 1f / 60f;
        screen.enemySide.hp = 1;
        run.Host.StepFrame();
        Assert.Equal(shown, run.Label(UICombatView.CountDown.Path));
    }

    public static TheoryData<float, float, bool> TimeOuts => new()
    {
        { 100, 50, true },
        { 50, 50, false },
        { 40, 50, false },
        { 100, 0, true },
        // Damage over time and true damage may leave both below 0: the stored values decide.
        { -10, -20, true },
        { -20, -10, false },
    };

    [Theory]
    [MemberData(nameof(TimeOuts))]
    public void AtTimeOutMoreHitPointsWin_AndATieLoses(float mine, float theirs, bool won)
    {
        var screen = Fight();
        var seen = run.Record(BattleSupport.FightEnd);
        // The values are written straight into the sides, so the labels still read 100 and 50
        // afterwards. That is why the checks below expect those numbers unless a side is below 0.
        screen.playerSide.hp = mine;
        screen.enemySide.hp = theirs;
        // Less than one frame is left, so the next step runs the clock out.
        screen.gameTime = 0.01f;
        run.Host.StepFrame();
        Assert.Equal(won ? [MessageEnum.EnemyDie, MessageEnum.CloseCombat, MessageEnum.EndGame] : new[] { MessageEnum.PlayerDie, MessageEnum.CloseCombat, MessageEnum.EndGame }, seen);
        Assert.Equal("00", run.Label(UICombatView.CountDown.Path));
        // The time-out writes no "0" on a bar, but no bar shows less than 0 once decided.
        Assert.Equal(theirs < 0 ? "0" : "50", run.Label(UICombatView.EnemyHPShow.Path));
        Assert.Equal(mine < 0 ? "0" : "100", run.Label(UICombatView.PlayerHPShow.Path));
        // The loser's car is destroyed in the deciding frame; the winner's stays.
        Assert.False(Objects.Alive(won ? enemy : player));
        Assert.True(Objects.Alive(won ? player : enemy));
        // Checks the delay from both sides: no window 59 frames after the decision, and the window
        // open after two more.
        run.Host.StepFrames(59);
        Assert.False(Open(UIPanel.UIVictory) || Open(UIPanel.UIFail));
        run.Host.StepFrames(2);
        Assert.True(Open(won ? UIPanel.UIVictory : UIPanel.UIFail));
    }

    /// <summary>
    /// Unlike at time-out, the amounts are not compared here. The player is tested first, so both
    /// at 0 is a defeat, and so is -3 against -5, which a comparison would have given to the
    /// player.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f, false)]
    [InlineData(0f, 0f, false)]
    [InlineData(-3f, -5f, false)]
    [InlineData(30f, 0f, true)]
    [InlineData(30f, -4f, true)]
    public void BeforeTimeOutTheEmptyBarLoses_ThePlayerTestedFirst_AndNoBarShowsLessThanZero(float mine, float theirs, bool won)
    {
        var screen = Fight();
        var seen = run.Record(BattleSupport.FightEnd);
        // True damage takes the bars there as a fight does, so their labels show what it left.
        var hub = CombatManager.Initial();
        // The hit is the starting hit points less the wanted remainder: to leave -3 of 100, it
        // takes 103.
        hub.PlayerTrueDamage((int)(screen.playerInitHP - mine), TheInjuryType.None);
        hub.EnemyTrueDamage((int)(screen.enemyInitHP - theirs), TheInjuryType.None);
        Assert.Equal((mine, theirs), (screen.hpPlayer, screen.hpEnemy));
        run.Host.StepFrame();
        Assert.Equal(won ? MessageEnum.EnemyDie : MessageEnum.PlayerDie, seen[0]);
        Assert.Equal(3, seen.Count);
        Assert.Equal("0", run.Label(won ? UICombatView.EnemyHPShow.Path : UICombatView.PlayerHPShow.Path));
        Assert.Equal(0f, won ? screen.hpEnemy : screen.hpPlayer);
        Assert.Equal(0f, (won ? screen.enemyHP : screen.playerHP)!.Value);
        // The other side keeps what it had, but a side below 0 shows 0.
        Assert.Equal(((int)Math.Max(won ? mine : theirs, 0f)).ToString(), run.Label(won ? UICombatView.PlayerHPShow.Path : UICombatView.EnemyHPShow.Path));
    }

    [Fact]
    public void HitsAfterTheDecisionChangeTheBarsButDecideNothing_AndLeaveNoBarBelowZero()
    {
        var screen = Fight();
        var seen = run.Record(BattleSupport.FightEnd);
        screen.enemySide.hp = 0;
        run.Host.StepFrame();
        // The first hit, 60 of 100, still moves the bar to 40. The next two go far past empty, and
        // after the decision the bar must stop at 0 where it could have gone negative before.
        CombatManager.Initial().PlayerTrueDamage(60, TheInjuryType.None);
        Assert.Equal(40f, screen.hpPlayer);
        Assert.Equal("40", run.Label(UICombatView.PlayerHPShow.Path));
        CombatManager.Initial().PlayerTrueDamage(500, TheInjuryType.None);
        CombatManager.Initial().PlayerHarmHpValue(500);
        // 90 frames go well past the delay of the result window, so a second decision would have
        // had time to show the fail window too.
        run.Host.StepFrames(90);
        Assert.Equal(0f, screen.hpPlayer);
        Assert.Equal("0", run.Label(UICombatView.PlayerHPShow.Path));
        Assert.Equal(3, seen.Count);
        Assert.True(Open(UIPanel.UIVictory));
        Assert.False(Open(UIPanel.UIFail));
    }

    [Fact]
    public void NothingRunsBeforeTheFightStarts_AndShowingStopsAStartedClock()
    {
        // A start message sent before the screen opens must not carry over: the clock still reads
        // 60 after two seconds, and only the message sent afterwards sets it going.
        run.Bus.Send(MessageEnum.ChangeGame);
        var screen = run.OpenCombat(player, enemy);
        run.Host.StepSeconds(2f);
        Assert.Equal(60f, screen.gameTime);
        run.Bus.Send(MessageEnum.ChangeGame);
        run.Host.StepFrame();
        Assert.True(screen.gameTime < 60f);
    }

    [Fact]
    public void AnActivityBattleAlwaysEndsInVictory()
    {
        var screen = Fight(kind: BattleKind.Activity);
        Assert.Equal((10000f, 0f), (screen.enemyInitHP, screen.defenseEnemy));
        Assert.Equal("BOSS - Drill", run.Label(UICombatView.EnemyNameShow.Path));
        var seen = run.Record(BattleSupport.FightEnd);
        // The player is below zero and time is about to run out, which loses a stage battle.
        screen.playerSide.hp = -50;
        screen.gameTime = 0.01f;
        run.Host.StepFrame();
        Assert.Equal(MessageEnum.EnemyDie, seen[0]);
        run.Host.StepFrames(61);
        Assert.True(Open(UIPanel.UIVictory));
    }

    [Theory]
    [InlineData(3, 20000f, 10f)]
    [InlineData(9, 50000f, 30f)]
    public void TheActivityTargetGrowsWithTheStage(int stage, float life, float defence)
    {
        // Set before Fight because the target's life and defence are fixed when the screen opens.
        run.Player.GetGate().stage = stage;
        var screen = Fight(kind: BattleKind.Activity);
        Assert.Equal((life, life, defence), (screen.hpEnemy, screen.enemyInitHP, screen.defenseEnemy));
    }

    [Fact]
    public void TheWorldBossStartsWhole_HasNoClock_AndPaysBeforeItGoes()
    {
        var screen = Fight(kind: BattleKind.WorldBoss);
        Assert.Equal((5000f, 5000f), (screen.hpEnemy, screen.enemyInitHP));
        Assert.Equal("--", run.Label(UICombatView.CountDown.Path));
        Assert.True(screen.rewardHint!.ActiveSelf);
        // Far longer than the 60 seconds of a stage battle, to show that time cannot end this one.
        run.Host.StepSeconds(200f);
        Assert.True(Objects.Alive(enemy));
        var seen = run.Record(BattleSupport.FightEnd);
        int coins = run.Player.GetRealMoney(CurrencyType.Money);
        screen.enemySide.hp = 0;
        run.Host.StepFrame();
        // MoneyChange comes before EnemyDie, so the coins are already paid when listeners hear of
        // the death.
        Assert.Equal([MessageEnum.MoneyChange, MessageEnum.EnemyDie, MessageEnum.CloseCombat, MessageEnum.EndGame], seen);
        // The coin level is a percentage; at 100 the reward is 900 * 100 / 100 = 900 coins.
        Assert.Equal(coins + 900 * screen.GetCurrentCoinLevel() / 100, run.Player.GetRealMoney(CurrencyType.Money));
        Assert.Equal(100, screen.GetCurrentCoinLevel());
        Assert.True(run.Player.GetWeaponExist(PrizeWeapon));
        run.Host.StepFrames(61);
        Assert.True(Open(UIPanel.UIWorldBossAward));
    }

    [Fact]
    public void AWorldBossDefeatOpensItsWindowASecondLater()
    {
        var screen = Fight(kind: BattleKind.WorldBoss);
        var seen = run.Record(BattleSupport.FightEnd);
        // Both sides are empty in the same frame. The player is tested first, so this is a defeat,
        // and no MoneyChange is sent.
        screen.playerSide.hp = 0;
        screen.enemySide.hp = 0;
        run.Host.StepFrame();
        Assert.Equal([MessageEnum.PlayerDie, MessageEnum.CloseCombat, MessageEnum.EndGame], seen);
        run.Host.StepFrames(61);
        Assert.True(Open(UIPanel.UIWorldFail));
        Assert.False(Open(UIPanel.UIWorldBossAward));
    }

    [Fact]
    public void ACoinCarBlowsItsHoodOnceAtSeventyPercent()
    {
        var hood = enemy.AddComponent<HoodCounter>();
        var screen = Fight(CoinGate);
        Assert.True(screen.isExplode);
        // A loss of 17 stays just short of the threshold and one more point reaches it. The later
        // 10 goes further below, where the hood must not blow a second time.
        CombatManager.Initial().EnemyTrueDamage(17, TheInjuryType.None);
        run.Host.StepFrame();
        Assert.Equal(0, hood.Blown);
        CombatManager.Initial().EnemyTrueDamage(1, TheInjuryType.None);
        run.Host.StepFrame();
        Assert.Equal(1, hood.Blown);
        CombatManager.Initial().EnemyTrueDamage(10, TheInjuryType.None);
        run.Host.StepFrames(5);
        Assert.Equal(1, hood.Blown);
    }

    [Fact]
    public void TheTrailingFillFallsBehindTheSliderAndCatchesUp()
    {
        var screen = Fight();
        // Gives the clock enough time that it cannot end the fight while the fill is moving.
        screen.gameTime = 1000;
        CombatManager.Initial().EnemyTrueDamage(25, TheInjuryType.None);
        Assert.Equal(0.5f, screen.enemyHP!.Value);
        run.Host.StepFrames(10);
        // The slider drops to 0.5 at once, while the fill loses 0.01 a frame: 0.9 after 10 frames,
        // 0.5 after 40 more. The frame after that clears isEnemy, hence 41.
        Assert.Equal(0.9f, screen.enemyTweenFill!.FillAmount, 3);
        Assert.True(screen.isEnemy);
        run.Host.StepFrames(41);
        Assert.Equal(0.5f, screen.enemyTweenFill.FillAmount);
        Assert.False(screen.isEnemy);
    }

    [Fact]
    public void OnThePoisonMapBothSidesTick_AndTheIntroductionShowsAgainNextBattle()
    {
        // The map must be set before the screen opens, since the introduction and the text colours
        // are chosen then.
        MapManager.Initial().SetMapType(new Map { mapName = "BG_5", mapIntroduce = "Poison", attack = 30 });
        var screen = Fight();
        screen.gameTime = 1000;
        Assert.Equal("Poison", run.Label(UICombatView.Introduce.Path));
        Assert.Equal(Color.White, screen.enemyNameShow!.Color);
        // Just over a second gives one tick of 30 to each side: 100 becomes 70 and 50 becomes 20.
        run.Host.StepSeconds(1.05f);
        Assert.Equal((70f, 20f), (screen.hpPlayer, screen.hpEnemy));
        run.Host.StepSeconds(6f);
        Assert.Equal(0f, screen.introduceText!.Color.A);
        MapManager.Initial().SetMapType(new Map { mapName = "BG_1", mapIntroduce = "Plain" });
        // Opening the screen again must bring back the faded introduction at full opacity, in the
        // colour of the new map.
        run.OpenCombat();
        Assert.Equal(1f, screen.introduceText.Color.A);
        Assert.Equal(Color.Black, screen.introduceText.Color);
    }

    sealed class HoodCounter : Component, IHoodExplode
    {
        public int Blown;
        public void HoodExplode() => Blown++;
    }
}

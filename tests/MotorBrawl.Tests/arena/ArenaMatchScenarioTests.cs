using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>Whole arena matches on the shipped content: the draw, the build, the rounds with the fade between them, the result, the ladder step and the save.</summary>
public sealed class ArenaMatchScenarioTests
{
    const int RoundFrames = 60 * 40;
    const int SupplyCar = 10008, SawCar = 10004;

    static readonly MessageEnum[] FadeMessages =
    [
        MessageEnum.ArenaNextRound, MessageEnum.CreateArenaPlayer, MessageEnum.CreateArenaEnemy,
        MessageEnum.ResetIsGame, MessageEnum.FadeEnd, MessageEnum.ShowArenaTips,
    ];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWholeMatchIsFoughtRoundByRoundToItsResultTheLadderStepAndTheSave(bool strike)
    {
        using var run = BattleSupport.BootBattle();
        // Both cars come with a weapon: the supply car its crate on the rear, the chainsaw car its saw in front.
        run.FillSlots(SupplyCar, SawCar);
        var hub = ArenaCombatManager.Initial();
        var model = ModelManager.Initial().GetT<UIArenaCombatModel>()!;
        long coins = run.Player.GetRealMoney(CurrencyType.Money);

        var screen = run.StartArenaMatch();
        Assert.NotNull(model._checkPoinArena.oneCar);
        Assert.Same(model._checkPoinArena, UIArenaCombatView.poin);
        Assert.True(Objects.Alive(hub.GetPlayer()) && Objects.Alive(hub.GetEnemy()));
        // The opponent's car stands over its shadow at the shadow's plain scale.
        var opponent = hub.GetEnemy()!;
        var shadow = (opponent.GetComponent<Enemy>()?.Car ?? opponent.GetComponent<EnemyMoreWheel>()!.Car).shadow!;
        Assert.Equal(System.Numerics.Vector3.One, shadow.LocalScale);
        Assert.Equal("20", run.Label(ArenaSupport.ArenaCombatPath + "/" + UIArenaCombatView.CountDown.Path));
        Assert.Equal(screen.playerInitHP, screen.hpPlayer);
        Assert.NotEqual("", hub.GetName());
        Assert.Equal(hub.GetName(), run.Label(ArenaSupport.ArenaCombatPath + "/" + UIArenaCombatView.EnemyNameShow.Path));
        Assert.True(screen.pk!.ActiveSelf);

        run.StepUntil(MessageEnum.ChangeGame);
        Assert.True(screen.isGame);
        // The first car takes its crate into the match, once, on its rear.
        var arena = ArenaDate.Initial();
        Assert.Equal([SupplyCar], arena.GetOneCar().weaponList.Select(w => w.weaponId));
        Assert.Single(hub.GetPlayer()!.Transform.Find("MountPoint/Three")!.SceneObject.GetComponentsInChildren<Weapon_10008>());

        // A striking player lands one overwhelming hit as each round starts.
        bool strikeNow()
        {
            if (!screen.isGame) return false;
            hub.EnemyTrueDamage(1_000_000, TheInjuryType.None);
            return true;
        }
        int rounds = 0;
        while (true)
        {
            var player = hub.GetPlayer();
            var enemy = hub.GetEnemy();
            if (strike) run.StepUntil(() => screen.hpEnemy < screen.enemyInitHP || strikeNow(), "a strike", 60);
            run.StepUntil(MessageEnum.EndGame, RoundFrames);
            rounds++;
            bool playerWon = UIArenaCombatView.winner == WinnerStatus.Player;
            Assert.False(Objects.Alive(playerWon ? enemy : player));
            if (screen.playerWins == 2 || screen.enemyWins == 2) break;

            // The round: the loser's index and the round count move on; the winner heals toward its target, then the fade.
            Assert.Equal(rounds, hub.roundIndex);
            Assert.Equal((screen.enemyWins, screen.playerWins), (hub.playerCurIndex, hub.enemyCurIndex));
            Assert.True((playerWon ? screen.playerWin1 : screen.enemyWin1)!.ActiveSelf);
            float target = screen._hpAddShouldBe;
            var seen = run.Record(FadeMessages);
            run.StepUntil(() => run.PanelOn(UILayer.Topbar, UIPanel.UIFade) != null, "the fade to open", 60 * 3);
            Assert.Equal(target, screen.Side(playerWon).hp);
            float winnerHp = target;

            run.StepUntil(MessageEnum.ShowArenaTips, 120);
            Assert.Equal(FadeMessages, seen);
            run.Host.StepFrame();
            Assert.Null(run.PanelOn(UILayer.Topbar, UIPanel.UIFade));
            Assert.True(screen.isGame);
            Assert.Equal(winnerHp, screen.Side(playerWon).hp);
            Assert.Equal(screen.Side(!playerWon).initHP, screen.Side(!playerWon).hp);
            Assert.NotNull(run.PanelOn(UILayer.Topbar, playerWon ? UIPanel.UIArenaTinyVictory : UIPanel.UIArenaTinyFail));
            Assert.True(Objects.Alive(hub.GetPlayer()) && Objects.Alive(hub.GetEnemy()));
            // The second car, fielded after a lost round, takes its saw into the match, once.
            if (!playerWon) Assert.Equal([SawCar], arena.GetTwoCar().weaponList.Select(w => w.weaponId));
        }
        Assert.InRange(rounds, 2, 3);
        bool won = screen.playerWins == 2;
        if (strike) Assert.True(won && rounds == 2);
        Assert.Equal((0, 0, 0), (hub.playerCurIndex, hub.enemyCurIndex, hub.roundIndex));
        Assert.True((won ? screen.playerWin2 : screen.enemyWin2)!.ActiveSelf);

        var result = won ? UIPanel.UIArenaVictory : UIPanel.UIArenaFail;
        int opened = run.StepUntil(() => run.PanelOn(UILayer.Topbar, result) != null, $"{result} to open", 70);
        Assert.InRange(opened, 59, 62);
        Assert.Null(run.PanelOn(UILayer.Topbar, UIPanel.UIArenaTinyVictory));
        Assert.Null(run.PanelOn(UILayer.Topbar, UIPanel.UIArenaTinyFail));
        run.Host.StepFrame();

        var poin = UIArenaCombatView.poin;
        if (won) run.Host.TapPath(SceneBoot.Canvas + "/Topbar/UIArenaVictory(Clone)/" + UIArenaVictoryView.ContinueBtn.Path);
        else
        {
            Assert.Equal(4, ArenaDate.Initial().GetHP());
            Assert.Contains("\"hp\":4", run.Store.GetString(ArenaDate.DataArenaKey));
            run.Host.TapPath(SceneBoot.Canvas + "/Topbar/UIArenaFail(Clone)/" + UIArenaFailView.NextBtn.Path);
        }
        run.Host.StepFrame();
        Assert.Equal((WinnerStatus.Undefine, GameMode.pve), (UIArenaCombatView.winner, Main.gameMode));
        Assert.Null(run.PanelOn(UILayer.Normal, UIPanel.UIArenaCombat));
        Assert.Null(run.PanelOn(UILayer.Topbar, result));
        Assert.Equal(won ? DanStarEnum.sheng : DanStarEnum.jiang, arena.GetStarChange());
        if (won)
        {
            int paid = poin.awardType is 0 or 1 ? EarningsPercent.Apply(poin.awardMoney) : 0;
            Assert.Equal(coins + paid, run.Player.GetRealMoney(CurrencyType.Money));
        }

        // The lobby's next showing applies the star once.
        arena.ApplyStarChange(arena.GetStar());
        Assert.Equal(won ? 1 : 0, arena.GetStar());

        // Back in the lobby, its drawing has taken the carried weapons out of the slots again.
        Assert.Empty(arena.GetOneCar().weaponList);
        Assert.Empty(arena.GetTwoCar().weaponList);

        // What the result saved is what the next run loads, without a stop at the pause.
        long money = run.Player.GetRealMoney(CurrencyType.Money);
        int stamina = arena.GetHP();
        using var next = run.Restart().Boot();
        Assert.Equal((money, stamina), (next.Player.GetRealMoney(CurrencyType.Money), ArenaDate.Initial().GetHP()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARealRoundTiedAtTheClockOrEndedByADoubleKnockOutGoesToTheOpponent(bool doubleKnockOut)
    {
        using var run = BattleSupport.BootBattle();
        run.FillSlots(10001, 10002);
        var hub = ArenaCombatManager.Initial();
        var screen = run.StartArenaMatch();
        run.StepUntil(MessageEnum.ChangeGame);
        var player = hub.GetPlayer()!;
        var enemy = hub.GetEnemy()!;
        var seen = run.Record(MessageEnum.PlayerDie, MessageEnum.EnemyDie, MessageEnum.CloseCombat, MessageEnum.EndGame);
        int frames;
        if (doubleKnockOut)
        {
            // One frame takes both below 0, the player deeper; the player is tested first.
            run.Host.StepFrame();
            screen.playerSide.dr = screen.enemySide.dr = 0f;
            hub.PlayerTrueDamage((int)screen.hpPlayer + 20, TheInjuryType.None);
            hub.EnemyTrueDamage((int)screen.hpEnemy + 10, TheInjuryType.None);
            Assert.True(screen.hpPlayer < screen.hpEnemy && screen.hpEnemy <= 0f);
            frames = run.StepUntil(MessageEnum.EndGame, 2);
            Assert.Equal(0f, screen.hpPlayer);
            Assert.Equal("0", run.Label(ArenaSupport.ArenaCombatPath + "/" + CombatScreen.PlayerHPShow.Path));
        }
        else
        {
            // Unarmed cars at equal life run the round's clock out.
            foreach (var car in new[] { player, enemy })
                foreach (var weapon in car.GetComponentsInChildren<WeaponManager>()) Objects.Destroy(weapon.SceneObject);
            screen.enemySide.hp = screen.hpPlayer;
            frames = run.StepUntil(MessageEnum.EndGame, RoundFrames);
            Assert.InRange(frames, 20 * 60 - 2, 20 * 60 + 1);
            Assert.Equal("00", run.Label(ArenaSupport.ArenaCombatPath + "/" + CombatScreen.CountDown.Path));
            Assert.Equal(screen.hpEnemy, screen.hpPlayer);
        }
        Assert.Equal(WinnerStatus.Enemy, UIArenaCombatView.winner);
        Assert.Equal([MessageEnum.PlayerDie, MessageEnum.CloseCombat, MessageEnum.EndGame], seen);
        Assert.Equal((0, 1, 1, 0, 1), (screen.playerWins, screen.enemyWins, hub.playerCurIndex, hub.enemyCurIndex, hub.roundIndex));
        Assert.False(Objects.Alive(player));
        Assert.True(Objects.Alive(enemy));

        // The opponent heals a fifth of its maximum on top of what it kept, the fade swaps in the player's second car.
        float target = MathF.Min(screen.enemyInitHP, screen.hpEnemy + screen.enemyInitHP * 0.2f);
        Assert.Equal(target, screen._hpAddShouldBe);
        run.StepUntil(() => run.PanelOn(UILayer.Topbar, UIPanel.UIFade) != null, "the fade to open", 60 * 3);
        Assert.Equal(target, screen.hpEnemy);
        Assert.NotNull(run.PanelOn(UILayer.Topbar, UIPanel.UIArenaTinyFail));
        run.StepUntil(MessageEnum.ShowArenaTips, 120);
        run.Host.StepFrame();
        Assert.True(screen.isGame);
        Assert.StartsWith("10002", hub.GetPlayer()!.Name);
        Assert.Equal(screen.playerInitHP, screen.hpPlayer);
        Assert.DoesNotContain(run.Log.Entries, e => e.Level == LogLevel.Error);
    }
}

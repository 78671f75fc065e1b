using System.Collections;
using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Arena;

/// <summary>The round clock, the decisions, the winner's heal before the fade, the next round and the match's end.</summary>
public sealed partial class UIArenaCombatView
{
    /// <summary>Rounds a side must win to take the match.</summary>
    public const int WinsToTake = 2;

    /// <summary>Seconds from a round's decision to the winner's heal.</summary>
    public const float HealDelay = 1.5f;

    /// <summary>Seconds from a round's decision to its result banner.</summary>
    public const float BannerDelay = 0.2f;

    /// <summary>Seconds from the match's decision to its result panel.</summary>
    public const float ResultDelay = 1f;

    /// <summary>The heal adds this share of the maximum per physics step.</summary>
    const float HealPerStep = 1f / 100f;

    int clockShown = int.MinValue;

    // From a round's decision to the next round's reset nothing may start the clock again: a late
    // start message would otherwise decide the same round twice on a car at 0.
    bool decided;
    Routine? healRoutine;

    /// <summary>The fight runs: the camera's opening move ended, or the fade cleared.</summary>
    public void ChangeGame()
    {
        if (decided) return;
        isGame = true;
    }

    protected override void OnFrame()
    {
        if (!isGame) return;
        gameTime -= Time.DeltaTime;
        ShowClock();
        if (gameTime <= 0f)
        {
            gameTime = 0f;
            ShowClock();
            RoundWon(playerSide.hp > enemySide.hp);
        }
        else if (playerSide.hp <= 0f)
        {
            Emptied(true);
            RoundWon(false);
        }
        else if (enemySide.hp <= 0f)
        {
            Emptied(false);
            RoundWon(true);
        }
    }

    protected override void OnPhysicsStep()
    {
        TrailStep();
        if (isAddHP) HealStep();
    }

    // The round's winner gains a hundredth of its maximum a step up to the target; the step that
    // finds it there (or past it: a late heal or life steal) opens the fade.
    void HealStep()
    {
        bool player = winner == WinnerStatus.Player;
        var side = Side(player);
        float step = side.initHP * HealPerStep;
        if (side.hp < _hpAddShouldBe && step > 0f)
        {
            side.hp = MathF.Min(side.hp + step, _hpAddShouldBe);
            Bars(player).ShowFull(side);
            return;
        }
        isAddHP = false;
        UIManager.Initial().UIOpenPanel(UIPanel.UIFade);
    }

    /// <summary>A round decided: the player's when <paramref name="playerWon"/>, else the opponent's.</summary>
    void RoundWon(bool playerWon)
    {
        winner = playerWon ? WinnerStatus.Player : WinnerStatus.Enemy;
        int wins = playerWon ? ++playerWins : ++enemyWins;
        isGame = false;
        decided = true;
        if (wins >= WinsToTake)
        {
            MatchWon(playerWon);
            return;
        }
        StartRoutine(RoundBanner(playerWon));
        var hub = ArenaCombatManager.Initial();
        if (playerWon) hub.DestroyEnemy1();
        else hub.DestroyPlayer1();
        EndRound();
        var side = Side(playerWon);
        leftHP = side.hp;
        _hpAddShouldBe = MathF.Min(side.initHP, leftHP + side.initHP * addHPPercentage / 100f);
        healRoutine = StartRoutine(StartHeal());
        (playerWon ? playerWin1 : enemyWin1)?.SetActive(true);
    }

    void MatchWon(bool playerWon)
    {
        StopRoutine(healRoutine);
        isAddHP = false;
        StartRoutine(MatchResult(playerWon));
        var hub = ArenaCombatManager.Initial();
        if (playerWon) hub.DestroyEnemy2();
        else hub.DestroyPlayer2();
        EndRound();
        (playerWon ? playerWin2 : enemyWin2)?.SetActive(true);
        hub.playerCurIndex = 0;
        hub.enemyCurIndex = 0;
    }

    static void EndRound()
    {
        var bus = MessageManage.Initial();
        bus.Send(MessageEnum.CloseCombat);
        bus.Send(MessageEnum.EndGame);
    }

    IEnumerator StartHeal()
    {
        yield return new WaitSeconds(HealDelay);
        isAddHP = true;
    }

    IEnumerator RoundBanner(bool playerWon)
    {
        var sdk = SDKManager.Initial();
        sdk.HideBannerFeed();
        yield return new WaitSeconds(BannerDelay);
        UIManager.Initial().UIOpenPanel(playerWon ? UIPanel.UIArenaTinyVictory : UIPanel.UIArenaTinyFail);
        sdk.ShowBannerFeed();
    }

    IEnumerator MatchResult(bool playerWon)
    {
        yield return new WaitSeconds(ResultDelay);
        SDKManager.Initial().HideBannerFeed();
        AudioManager.Initial().ClearSound();
        var ui = UIManager.Initial();
        Log.Info($"arena match over: {(playerWon ? "won" : "lost")}");
        ui.UIOpenPanel(playerWon ? UIPanel.UIArenaVictory : UIPanel.UIArenaFail);
        ui.UIClosePanel(UIPanel.UIArenaTinyFail);
        ui.UIClosePanel(UIPanel.UIArenaTinyVictory);
    }

    /// <summary>
    /// The screen is black between rounds: the clock is wound back and the side that lost is valued
    /// with its second car. Damage reduction and thorns belong to the car that had them, so both
    /// sides start without; each car on the field sets its own again as the round starts.
    /// </summary>
    public void NextRound()
    {
        decided = false;
        gameTime = _gametime;
        ShowClock();
        foreach (var side in new[] { playerSide, enemySide })
            side.dr = side.meleeThrons = side.remoteThrons = 0f;
        PlayerValua();
        EnemyValua();
    }

    void Emptied(bool player)
    {
        Side(player).hp = 0f;
        ShowNumbers(player);
    }

    // The clock in whole seconds, at least two digits; the figure changes only when the second does.
    void ShowClock()
    {
        int shown = (int)MathF.Round(gameTime);
        if (countDown == null || shown == clockShown) return;
        clockShown = shown;
        ClockFace.Show(countDown, shown);
    }
}

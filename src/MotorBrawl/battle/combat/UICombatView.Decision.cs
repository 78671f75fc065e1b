using System.Collections;
using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Battle;

/// <summary>The trailing bars, the clock, the decision and the result that opens a second later.</summary>
public sealed partial class UICombatView
{
    /// <summary>Seconds between the decision and the result panel.</summary>
    public const float ResultDelay = 1f;

    /// <summary>A coin or material car blows its hood at this share of its hit points.</summary>
    public const float HoodShare = 0.7f;

    public const int ChallengeCoolDown = 300;
    const string UnlockWeaponEvent = "Unlock_weapon_";

    enum Outcome { Victory, Fail, WorldVictory, WorldFail }

    protected override void OnPhysicsStep()
    {
        bool trailing = isEnemy;
        TrailStep();
        if (!trailing) return;
        if (isExplode && enemySide.Fraction <= HoodShare)
        {
            isExplode = false;
            CombatManager.Initial().HoodExplode();
        }
    }

    protected override void OnFrame()
    {
        if (!isGame) return;
        var hub = CombatManager.Initial();
        if (hub.GetIsActivity()) ActivityClock();
        else if (hub.GetIsWorldBoss()) WorldBossCheck();
        else StageClock();
    }

    void ActivityClock()
    {
        gameTime -= Time.DeltaTime;
        ShowClock();
        if (gameTime <= 0f || enemySide.hp <= 0f) Decide(Outcome.Victory);
    }

    void WorldBossCheck()
    {
        if (playerSide.hp <= 0f)
        {
            Emptied(true);
            Decide(Outcome.WorldFail);
        }
        else if (enemySide.hp <= 0f)
        {
            Emptied(false);
            Decide(Outcome.WorldVictory);
        }
    }

    // The time-out comes first, and a tie loses.
    void StageClock()
    {
        gameTime -= Time.DeltaTime;
        ShowClock();
        if (gameTime <= 0f)
        {
            gameTime = 0f;
            ShowClock();
            Decide(playerSide.hp > enemySide.hp ? Outcome.Victory : Outcome.Fail);
        }
        else if (playerSide.hp <= 0f)
        {
            Emptied(true);
            Decide(Outcome.Fail);
        }
        else if (enemySide.hp <= 0f)
        {
            Emptied(false);
            Decide(Outcome.Victory);
        }
    }

    /// <summary>
    /// Once the fight is decided no bar shows less than 0: true damage and damage over time may have
    /// taken a side below it (the time-out compared those values), and late ones still land.
    /// </summary>
    void NoneBelowZero()
    {
        if (playerSide.hp < 0f) Emptied(true);
        if (enemySide.hp < 0f) Emptied(false);
    }

    void Emptied(bool player)
    {
        Side(player).hp = 0f;
        var slider = player ? playerHP : enemyHP;
        if (slider != null) slider.Value = 0f;
        SetText(player ? playerHPShow : enemyHPShow, "0");
    }

    void Decide(Outcome outcome)
    {
        isGame = false;
        decided = true;
        NoneBelowZero();
        StartRoutine(outcome switch
        {
            Outcome.Victory => IntoVictory(),
            Outcome.Fail => IntoFail(),
            Outcome.WorldVictory => IntoWorldVictory(),
            _ => IntoWorldFail(),
        });
        var hub = CombatManager.Initial();
        if (outcome is Outcome.Victory or Outcome.WorldVictory) hub.DestroyEnemy();
        else hub.DestroyPlayer();
        var bus = MessageManage.Initial();
        bus.Send(MessageEnum.CloseCombat);
        bus.Send(MessageEnum.EndGame);
    }

    IEnumerator IntoVictory() => StageResult(UIPanel.UIVictory);

    IEnumerator IntoFail() => StageResult(UIPanel.UIFail);

    IEnumerator StageResult(UIPanel panel)
    {
        yield return new WaitSeconds(ResultDelay);
        SDKManager.Initial().HideBannerFeed();
        Log.Info($"battle over: {panel}");
        AudioManager.Initial().ClearSound();
        UIManager.Initial().UIOpenPanel(panel);
    }

    IEnumerator IntoWorldFail()
    {
        var player = PlayerDataManager.Initial();
        player.SetWorldBossHP((int)enemySide.hp);
        yield return new WaitSeconds(ResultDelay);
        AudioManager.Initial().ClearSound();
        UIManager.Initial().UIOpenPanel(UIPanel.UIWorldFail);
        player.ChallengeTimeReset(ChallengeCoolDown);
    }

    IEnumerator IntoWorldVictory()
    {
        PayWorldBoss();
        yield return new WaitSeconds(ResultDelay);
        AudioManager.Initial().ClearSound();
        UIManager.Initial().UIOpenPanel(UIPanel.UIWorldBossAward);
    }

    // Paid before the boss goes up in smoke, so the currency change comes first.
    void PayWorldBoss()
    {
        var boss = ItemManager.Initial().GetWorldBoss(GameIds.WorldBoss);
        var player = PlayerDataManager.Initial();
        if (boss == null)
        {
            Log.Warning($"no world boss {GameIds.WorldBoss}; nothing is paid");
            return;
        }
        player.SetWorldBossDefeat();
        if (boss.awardType == RewardCurrency.WorldBossCoins) player.AddMoney(EarningsPercent.Apply(boss.award), CurrencyType.Money);
        else player.AddMoney(boss.award, CurrencyType.strongFossil);
        if (!MountType.GivesWeapon(boss.rewardType)) return;
        GAManager.Initial().GADesignEvent(UnlockWeaponEvent + boss.rewardID);
        player.AddWeapon(boss.rewardID, boss.rewardType);
        player.SetWeaponShow(boss.rewardID);
    }

    /// <summary>The earnings percentage the world boss's coins are paid at.</summary>
    public int GetCurrentCoinLevel() => EarningsPercent.Get();
}

using MotorBrawl.Engine;
using MotorBrawl.NTP;

namespace MotorBrawl.Framework;

// The day change of the video rewards, the novice window and its reward slots, the activity wait,
// the arena's opening and the inert world-boss timers.
public sealed partial class PlayerDataManager
{
    const int NoviceCarsRequired = 6;

    /// <summary>When the device's local date differs from the saved one (either way), today's video rewards start again.</summary>
    public void CheckResetTheSaveTime()
    {
        long today = CountdownManager.TodayTicks();
        if (today == data.resetTime.savedTime) return;
        ChangeSaveTime(today);
        ResetCoinAndMatData();
    }

    public long GetSaveTime() => data.resetTime.savedTime;

    public void ChangeSaveTime(long todayTicks)
    {
        data.resetTime.savedTime = todayTicks;
        time._resetTime.savedTime = todayTicks;
    }

    public void ResetCoinAndMatData()
    {
        data.rollingData.rollCoins = 0;
        data.rollingData.rollMat = 0;
    }

    /// <summary>Whole seconds until the novice window ends, by the network time; 0 once less than a second is left.</summary>
    public long CompareCurrentTimeWithLimitTime() => WholeSecondsUntil(data.firstLogon.firstLogonTime);

    public long GetPlayFirstLogonTime() => data.firstLogon.firstLogonTime;

    public NoobMissionUnlockCondition GetUnlockCondition() => new()
    {
        getMatWeaponNumRequire = 5,
        getCoinsWeaponNumRequire = NoviceCarsRequired,
        getHealNumRequire = 5,
        dailyQuestAward = DailyQuestBattles,
        dailyQuestIntenAward = DailyQuestIntenBattles,
    };

    public List<PlayerObtainNoobMissionReward> GetHasObtain() => data.obtainReward;

    /// <summary>Whether the novice material reward for collected weapons was paid; it pays once.</summary>
    public bool GetWeaponMaterialTaken() => data.weaponMaterialTaken;

    public void SetWeaponMaterialTaken() => data.weaponMaterialTaken = true;

    /// <summary>Marks every slot whose condition holds as seen.</summary>
    public void PlayerCheckTask()
    {
        for (int slot = 0; slot < data.obtainReward.Count; slot++)
            if (NoviceConditionHolds(slot)) data.obtainReward[slot].playerHasCheck = true;
    }

    public bool DeterMindShowMessageTips() => AnyNoviceRewardWaiting();

    public bool DeterMindShowRedDot() => AnyNoviceRewardWaiting();

    public void MarkObtain(int obtainIndex)
    {
        Log.Error(obtainIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (obtainIndex < 0 || obtainIndex >= data.obtainReward.Count)
        {
            Log.Error($"novice reward slot {obtainIndex} does not exist");
            return;
        }
        data.obtainReward[obtainIndex].hasGetReward = true;
    }

    bool AnyNoviceRewardWaiting()
    {
        for (int slot = 0; slot < data.obtainReward.Count; slot++)
        {
            var reward = data.obtainReward[slot];
            if (NoviceConditionHolds(slot) && !reward.hasGetReward && !reward.playerHasCheck) return true;
        }
        return false;
    }

    bool NoviceConditionHolds(int slot) => slot switch
    {
        0 => CompareCurrentTimeWithLimitTime() == 0,
        1 => data.holdCar.Count >= NoviceCarsRequired,
        2 => mission.count >= DailyQuestBattles,
        3 => mission.count >= DailyQuestIntenBattles,
        _ => false,
    };

    /// <summary>The activity wait counts down by the Unix seconds since the last count, also across closed runs.</summary>
    public void RefreshDay()
    {
        long now = CountdownManager.UnixNow();
        long elapsed = Saturating.Minus(now, interestData.recordTime);
        interestData.recordTime = now;
        interestData.residueTime = elapsed < interestData.residueTime
            ? (int)Math.Clamp(Saturating.Minus(interestData.residueTime, elapsed), 0, int.MaxValue)
            : 0;
    }

    public InterestEnum GetInterestEnum() => interestData.interest;

    public int GetInterestNumber() => interestData.number;

    public int GetResidueTime() => interestData.residueTime;

    public void SetResidueTime(int time)
    {
        interestData.residueTime = time;
        if (time != 0 && interestData.number > MinActivitySeconds) interestData.number = MinActivitySeconds;
    }

    public void ChangeActivityInterest()
    {
        interestData.interest = interestData.interest switch
        {
            InterestEnum.Money => InterestEnum.Strengthen,
            InterestEnum.Strengthen => InterestEnum.Money,
            var other => other,
        };
    }

    /// <summary>Whole seconds until the arena opens, by the network time; 0 once less than a second is left.</summary>
    public long CompareCurrentTimeWithZeroTime() => WholeSecondsUntil(data.SecondDayTime);

    public bool GetArenaOpened() => data.arenaCountDownData.arenaOpen;

    /// <summary>Marks the arena open ("Opend": opened).</summary>
    public void SetArenaOpend() => data.arenaCountDownData.arenaOpen = true;

    static long WholeSecondsUntil(long ticks)
    {
        long left = Saturating.Minus(ticks, NetworkTime.GetInstance().GetCurrentTime().Ticks);
        return left < TimeSpan.TicksPerSecond ? 0 : left / TimeSpan.TicksPerSecond;
    }

    // The world boss lives in memory for the run: the health a lost fight leaves, and the cool-down
    // after it, counted down by the physics steps. The event end stays unset.
    public void WorldBossInit() { }
    public void SetWorldBossHP(int hp) => worldBoss.hp = Math.Max(0, hp);
    public void SetWorldBossDefeat() => worldBoss.hp = 0;
    public void WorldBossRefresh() { }

    public void WorldBossCountDown()
    {
        if (worldBossCoolDown <= 0f) return;
        worldBossCoolDown = Math.Max(0f, worldBossCoolDown - GameClock.FrameSeconds);
        worldBoss.cd = (int)MathF.Ceiling(worldBossCoolDown);
    }

    public void ChallengeTimeReset(int cd)
    {
        worldBoss.cd = Math.Max(0, cd);
        worldBossCoolDown = worldBoss.cd;
    }
    public int GetWorldBossHP() => worldBoss.hp;
    public int GetWorldCd() => worldBoss.cd;
    public int GetOpenWorldBoss() => worldBoss.openBossRemainingTimeOn;
    public int GetDefeatWorldBoss() => worldBoss.defeatBoosRemainingTimeOn;
    public bool IsOpenWorldBoss() => worldBoss.isOpenBoss;
    public bool IsEndWorldBoss() => worldBoss.isEndBoss;
}

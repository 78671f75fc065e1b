namespace MotorBrawl.Framework;

// The player's other saved records, each under its own settings key.

/// <summary>"TimeData": copies of two player timers.</summary>
public sealed class TimeData
{
    public FirstLogon _firstLogon = new();
    public SavedZeroTime _resetTime = new();
}

/// <summary>"TestToSdjust": a random group number, 1 or 2.</summary>
public sealed class TextJust
{
    public int toSdjust;
}

/// <summary>"Interest": the activity battle's state.</summary>
public sealed class Interest
{
    /// <summary>The activity battle's length in seconds.</summary>
    public int number;

    /// <summary>A date as yyyyMMdd.</summary>
    public int day;

    /// <summary>Seconds until the next activity battle.</summary>
    public int residueTime;

    /// <summary>Unix seconds of the last count-down.</summary>
    public long recordTime;
    public InterestEnum interest;
}

/// <summary>What the activity battle ("Interest") pays: coins or material.</summary>
public enum InterestEnum
{
    Money = 0,
    Strengthen = 1,
}

/// <summary>"DailyQuestMission": today's battle count and its two rewards.</summary>
public sealed class DailyQuestMission
{
    public int count;
    public bool isComplete;
    public bool isReceive;
    public bool isIntensify;
    public bool isIntenReceive;
}

/// <summary>"ModifiedLine": the configuration line is switched (one way).</summary>
public sealed class ModifiedLine
{
    public bool modifiedLine;
}

/// <summary>The world-boss timers; kept in memory only and inert.</summary>
public sealed class WorldBossData
{
    public int hp;
    public int cd;
    public bool isEndBoss;
    public bool isOpenBoss;
    public int openBossRemainingTimeOn;
    public int defeatBoosRemainingTimeOn;
    public long logonTime;
    public long recordTime;
}

/// <summary>The novice mission thresholds.</summary>
public sealed class NoobMissionUnlockCondition
{
    public int getMatWeaponNumRequire;
    public int getCoinsWeaponNumRequire;
    public int getHealNumRequire;
    public int dailyQuestAward;
    public int dailyQuestIntenAward;
}

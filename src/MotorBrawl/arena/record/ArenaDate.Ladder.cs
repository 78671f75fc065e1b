using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Arena;

/// <summary>The ladder: five stars a series, five series a rank, bronze to gold; gold 1 fills up to five stars and stays.</summary>
public sealed partial class ArenaDate
{
    public const int StarsPerSeries = 5;
    const int SilverRank = 2;
    static readonly string[] RankEvents = ["Rank_bronze_", "Rank_silver_", "Rank_gold_"];

    /// <summary>1 bronze, 2 silver, 3 gold.</summary>
    public int GetDan() => arenaDate.rank;

    /// <summary>5 (entry) down to 1 (top) within the rank.</summary>
    public int GetSeries() => arenaDate.series;

    public int GetStar() => arenaDate.starLevel;

    public void SetStar(int star) => arenaDate.starLevel = star;

    public void StarChange(DanStarEnum star) => this.star = star;

    public DanStarEnum GetStarChange() => star;

    public void SetRankEnum(RankEnum rank) => this.rank = rank;

    public RankEnum GetRankEnum() => rank;

    /// <summary>True at gold series 1, where the stars fill up and the ladder ends.</summary>
    public bool AtTop => arenaDate.rank >= TopRank && arenaDate.series <= TopSeries;

    /// <summary>
    /// The pending star change applied once to the star count <paramref name="starnum"/> the lobby
    /// showed: true when a star was won or lost (the change is then spent and everything saved). A win
    /// at five stars and a loss at none change nothing and leave the change pending.
    /// </summary>
    public bool ApplyStarChange(int starnum)
    {
        switch (star)
        {
            case DanStarEnum.sheng when starnum >= StarsPerSeries:
                return false;
            case DanStarEnum.sheng when starnum == StarsPerSeries - 1 && !AtTop:
                SetSeries();
                SetStar(0);
                break;
            case DanStarEnum.sheng:
                SetStar(starnum + 1);
                break;
            case DanStarEnum.jiang when starnum > 0:
                SetStar(starnum - 1);
                break;
            default:
                return false;
        }
        star = DanStarEnum.none;
        // A ladder step reaches the disk at once: a crash must not take a won star back.
        PlayerDataManager.Initial().Storage();
        return true;
    }

    /// <summary>One series up; past series 1 the next rank's series 5, except at gold, which ends at 1.</summary>
    public void SetSeries()
    {
        arenaDate.series--;
        if (arenaDate.series <= 0)
        {
            if (arenaDate.rank >= TopRank)
            {
                arenaDate.series = TopSeries;
                return;
            }
            arenaDate.series = EntrySeries;
            SetDan();
        }
        int r = arenaDate.rank;
        if (r >= 1 && r <= RankEvents.Length) YMManager.Initial().YMDesignEvent(RankEvents[r - 1] + arenaDate.series);
    }

    /// <summary>One rank up, with the promotion the lobby is to play.</summary>
    public void SetDan()
    {
        arenaDate.rank++;
        if (arenaDate.rank == SilverRank) rank = RankEnum.baiyyy;
        else if (arenaDate.rank == TopRank) rank = RankEnum.huangjin;
    }
}

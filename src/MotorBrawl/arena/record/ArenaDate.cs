using MotorBrawl.Framework;

namespace MotorBrawl.Arena;

/// <summary>The player's arena record, saved under "DataArena", with the ladder, the stamina and the two-slot loadout.</summary>
public sealed partial class ArenaDate : Singleton<ArenaDate>
{
    public const string DataArenaKey = "DataArena";

    /// <summary>Length of one stamina period in seconds.</summary>
    public const int addvimwaittime = 300;

    public const int EntrySeries = 5;
    public const int TopSeries = 1;
    public const int EntryRank = 1;
    public const int TopRank = 3;
    public const int FullStamina = 5;

    public Arena arenaDate = new();

    /// <summary>The slot the arena garage edits: 1, 2, or 0 for none.</summary>
    public int selectCar;

    /// <summary>The star change a match result leaves for the lobby.</summary>
    public DanStarEnum star = DanStarEnum.none;

    /// <summary>The promotion the lobby is to show.</summary>
    public RankEnum rank = RankEnum.none;

    public void ArenaInit() => PlayerStorage();

    /// <summary>Loads the record, or makes a new one and writes it at once; a loaded record is brought within its bounds.</summary>
    public void PlayerStorage()
    {
        var stored = SavedText.Read<Arena>(DataArenaKey, (record, m) => ArenaRecordBounds.Mend(record, CountdownManager.UnixNow(), m));
        if (stored != null)
        {
            arenaDate = stored;
            return;
        }
        ArenaDateInit();
        Storage();
    }

    public void ArenaDateInit()
    {
        arenaDate = new Arena
        {
            series = EntrySeries,
            rank = EntryRank,
            starLevel = 0,
            hp = FullStamina,
            initialTime = 0,
            isRevert = false,
        };
        star = DanStarEnum.none;
        rank = RankEnum.none;
    }

    public void Storage() => SavedText.Write(DataArenaKey, arenaDate);
}

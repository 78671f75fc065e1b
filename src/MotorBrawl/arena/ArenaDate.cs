namespace MotorBrawl;

/// <summary>The player's arena record, saved under "DataArena".</summary>
public sealed class ArenaDate : Singleton<ArenaDate>
{
    public const string DataArenaKey = "DataArena";

    /// <summary>Length of one stamina period in seconds.</summary>
    public const int addvimwaittime = 300;

    const int EntrySeries = 5;
    const int EntryRank = 1;
    const int FullStamina = 5;

    public Arena arenaDate = new();

    /// <summary>The slot the arena garage edits: 1, 2, or 0 for none.</summary>
    public int selectCar;

    /// <summary>The star change a match result leaves for the lobby.</summary>
    public DanStarEnum star = DanStarEnum.none;

    /// <summary>The promotion the lobby is to show.</summary>
    public RankEnum rank = RankEnum.none;

    public void ArenaInit() => PlayerStorage();

    /// <summary>Loads the record, or makes a new one and writes it at once.</summary>
    public void PlayerStorage()
    {
        var stored = SavedText.Read<Arena>(DataArenaKey);
        if (stored != null)
        {
            arenaDate = stored;
            arenaDate.oneCar ??= new ArenaCar();
            arenaDate.twoCar ??= new ArenaCar();
            arenaDate.oneCar.weaponList ??= new List<ArenaWeapon>();
            arenaDate.twoCar.weaponList ??= new List<ArenaWeapon>();
            arenaDate.oneCar.weaponList.RemoveAll(w => w == null);
            arenaDate.twoCar.weaponList.RemoveAll(w => w == null);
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

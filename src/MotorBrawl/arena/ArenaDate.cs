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

    /// <summary>The first car slot, the live record.</summary>
    public ArenaCar GetOneCar() => arenaDate.oneCar;

    /// <summary>The second car slot, the live record.</summary>
    public ArenaCar GetTwoCar() => arenaDate.twoCar;

    /// <summary>1 bronze, 2 silver, 3 gold.</summary>
    public int GetDan() => arenaDate.rank;

    /// <summary>5 (entry) down to 1 (top) within the rank.</summary>
    public int GetSeries() => arenaDate.series;

    /// <summary>Puts the car in slot 1 (any other index: slot 2) and adds the weapon it comes with.</summary>
    public void SetWeapon(int carID, int carIndex)
    {
        var slot = carIndex == 1 ? arenaDate.oneCar : arenaDate.twoCar;
        slot.carID = carID;
        // The three-wheeler's own gun is mounted by its set-up instead.
        if (carID == ThreeWheelCarId) return;
        var brought = ItemManager.Initial().GetCarAll(carID)?.bringWeapon;
        if (brought == null || brought.Count == 0 || brought[0].bringWeaponID == 0) return;
        slot.weaponList.Add(new ArenaWeapon { weaponId = brought[0].bringWeaponID, weaponType = brought[0].bringWeaponSite });
    }

    const int ThreeWheelCarId = 10009;
}

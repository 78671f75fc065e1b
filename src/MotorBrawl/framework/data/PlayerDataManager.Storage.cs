using MotorBrawl.Engine;
using MotorBrawl.NTP;
using MotorBrawl.Arena;
using MotorBrawl.Platform;

namespace MotorBrawl.Framework;

// Loading, creating and saving the settings keys.
public sealed partial class PlayerDataManager
{
    public const string ModifiedLineKey = "ModifiedLine";
    public const string ShowKey = "Show";
    public const string PlayerDataKey = "PlayerData";
    public const string TimeDataKey = "TimeData";
    public const string TestToSdjustKey = "TestToSdjust";
    public const string InterestKey = "Interest";
    public const string DailyQuestMissionKey = "DailyQuestMission";
    public const string MysteryShopKey = "MysteryShop";
    public const string DataPackKey = "DataPack";

    /// <summary>Set to the empty text once, when the gift pack is made; never read.</summary>
    public const string PackDataKey = "PackData";

    /// <summary>The novice window: 18 h after the player was made.</summary>
    const long NoviceWindowSeconds = 64_800;
    const int MinActivitySeconds = 30;
    const int FirstActivityWait = 200;

    /// <summary>Loads or creates the configuration-line flag; runs before the configuration is read.</summary>
    public void InitModifiedLine() =>
        LoadOrMake<ModifiedLine>(ModifiedLineKey, null, s => modifiedData = s, () => modifiedData = new ModifiedLine(), () => modifiedData);

    /// <summary>Loads or creates every other key; runs after the configuration and its lookups.</summary>
    public void Init() => PlayerStorage();

    public void PlayerStorage()
    {
        LoadShow();
        LoadPlayerData();
        LoadTimeData();
        LoadTestToAdjust();
        LoadInterest();
        LoadDailyQuest();
        LoadMysteryShop();
        LoadPackData();
    }

    /// <summary>Writes every key, the ad-view counters and the arena record in one store write.</summary>
    public void Storage()
    {
        SavedText.Write(ShowKey, show);
        SavedText.Write(PlayerDataKey, data);
        SavedText.Write(TimeDataKey, time);
        SavedText.Write(ModifiedLineKey, modifiedData);
        SavedText.Write(InterestKey, interestData);
        SavedText.Write(TestToSdjustKey, testToSdjust);
        SavedText.Write(MysteryShopKey, mysteryShop);
        SavedText.Write(DailyQuestMissionKey, mission);
        if (packData != null) SavedText.Write(DataPackKey, packData);
        VideoManager.Initial().StorageVideo();
        ArenaDate.Initial().Storage();
        // A store that cannot write keeps the changes and tries again; the host logs it and the game tells the player.
        Settings.Save();
    }

    /// <summary>Makes "Show", "PlayerData" and "TimeData" a new player's again.</summary>
    public void Restart()
    {
        show = CopyOfConfigShow();
        SavedText.Write(ShowKey, show);
        NewPlayer();
        TimeDataInit();
        SavedText.Write(TimeDataKey, time);
    }

    void LoadShow()
    {
        var stored = SavedText.Read<ShowConfig>(ShowKey, Sanitise);
        show = stored ?? CopyOfConfigShow();
        if (stored != null) MergeReveals(show, Config.ConfigShow);
        SavedText.Write(ShowKey, show);
    }

    void LoadPlayerData()
    {
        var stored = SavedText.Read<PlayerData>(PlayerDataKey, Sanitise);
        if (stored == null)
        {
            NewPlayer();
            return;
        }
        data = stored;
        data.obtainReward = FittedRewardSlots(data.obtainReward);
        // A text that lost every car would leave nothing to drive: the starting car comes back, and a
        // selection that names no held car falls back to the first one held.
        if (data.holdCar.Count == 0) GiveStartCarAndWeapon();
        else if (!data.holdCar.Exists(c => c.id == data.selectCar)) data.selectCar = data.holdCar[0].id;
        RevealHeld();
    }

    /// <summary>Held cars and weapons always show in the garage, also when the reveal flags were made afresh: one pass over each list.</summary>
    void RevealHeld()
    {
        var cars = data.holdCar.Select(c => c.id).ToHashSet();
        foreach (var car in show.carShow)
            if (cars.Contains(car.id)) car.reveal = true;
        var weapons = data.holdWeapon.Select(w => w.weaponId).ToHashSet();
        foreach (var weapon in show.weaponShow)
            if (weapons.Contains(weapon.id)) weapon.reveal = true;
    }

    void LoadTimeData() => LoadOrMake<TimeData>(TimeDataKey, Sanitise, s => time = s, TimeDataInit, () => time);

    void LoadTestToAdjust() => LoadOrMake<TextJust>(TestToSdjustKey, null, s => testToSdjust = s, TestToAdjustInit, () => testToSdjust);

    void LoadInterest() => LoadOrMake<Interest>(InterestKey, Sanitise, s => interestData = s, InterestFile, () => interestData);

    void LoadDailyQuest() => LoadOrMake<DailyQuestMission>(DailyQuestMissionKey, null, s => mission = s, DailyQuestReset, () => mission);

    void LoadMysteryShop() =>
        LoadOrMake<MysteryShop>(MysteryShopKey, Sanitise, s => { mysteryShop = s; MysteryShopRefresh(); }, MysteryShopInit, () => mysteryShop);

    void LoadPackData() =>
        LoadOrMake<PackData>(DataPackKey, Sanitise, s => { packData = s; PackRefresh(); },
            () => { Settings.SetString(PackDataKey, ""); PackDataInit(); }, () => packData!);

    /// <summary>
    /// Puts the record stored under the key in place; with none stored, makes the new one and saves it at
    /// once, so the next start reads what this one made.
    /// </summary>
    static void LoadOrMake<T>(string key, Action<T, LoadMends>? sanitise, Action<T> use, Action make, Func<T> made) where T : class
    {
        var stored = SavedText.Read(key, sanitise);
        if (stored != null)
        {
            use(stored);
            return;
        }
        make();
        SavedText.Write(key, made());
    }

    void NewPlayer()
    {
        data = new PlayerData();
        PlayerDataInit();
        Sanitise(data, new LoadMends());
        SavedText.Write(PlayerDataKey, data);
    }

    /// <summary>The new player: every field of the player record in its order.</summary>
    void PlayerDataInit()
    {
        data.money = 0;
        data.strongFossil = 0;
        data.name = null;
        data.gate = NewGate();
        data.arena = new ArenaLevelStars { stage = 0, level = 5, stars = 0, currentWL = 0 };
        data.obtainReward = FittedRewardSlots(null);
        data.audio = NewAudio();
        data.isAdv = false;
        data.isAgain = true;
        data.isRestart = true;
        data.isShake = true;
        data.rollingData = new RollingData();
        data.shoppingData = new ShoppingData();
        long today = CountdownManager.TodayTicks();
        data.resetTime.savedTime = today;
        NetworkTime.GetInstance().InitTime();
        data.firstLogon.firstLogonTime = NoviceWindowEnd();
        data.arenaCountDownData.arenaOpen = false;
        data.SecondDayTime = today + TimeSpan.TicksPerSecond * CountdownManager.DaySeconds;
        data.playerGuide.Add(new PlayerGuide { guiStage = 0, hasDown = false });
        data.playerGuide.Add(new PlayerGuide { guiStage = 1, hasDown = false });
        data.guideIndex.guiIndex = 0;
        data.property = NewProperties();
        GiveStartCarAndWeapon();
        data.carDebri.Clear();
        data.weaponDebri.Clear();
    }

    /// <summary>The first free car, holding the first free weapon.</summary>
    void GiveStartCarAndWeapon()
    {
        var freeCar = Config.ConfigCar.buyCar.Find(c => c.purchase == 0);
        if (freeCar == null) return;
        data.selectCar = freeCar._id;
        var freeWeapon = Config.ConfigWeapon.buyWeapon.Find(w => w.purchase == 0);
        var reveal = freeWeapon == null ? null : Config.ConfigShow.weaponShow.Find(w => w.id == freeWeapon._id);
        if (freeWeapon == null || reveal == null) return;
        AddCar(freeCar._id, reveal.weaponType, freeWeapon._id);
        AddWeapon(freeWeapon._id, reveal.weaponType);
    }

    void TimeDataInit()
    {
        time._resetTime.savedTime = CountdownManager.TodayTicks();
        NetworkTime.GetInstance().InitTime();
        time._firstLogon.firstLogonTime = NoviceWindowEnd();
    }

    void TestToAdjustInit() => testToSdjust = new TextJust { toSdjust = Rand.Range(1, 3) };

    void InterestFile()
    {
        long now = CountdownManager.UnixNow();
        interestData = new Interest
        {
            number = MinActivitySeconds,
            residueTime = FirstActivityWait,
            interest = InterestEnum.Money,
            recordTime = now,
            day = CountdownManager.DateNumber(CountdownManager.ConvertIntDateTime(now)),
        };
    }

    static long NoviceWindowEnd() =>
        NetworkTime.GetInstance().GetCurrentTime().Ticks + TimeSpan.TicksPerSecond * NoviceWindowSeconds;

    /// <summary>A deep copy, so the player's reveals never change the configuration's table.</summary>
    static ShowConfig CopyOfConfigShow() => Escaping.Serialize<ShowConfig>(Escaping.Deserialization(Config.ConfigShow));
}

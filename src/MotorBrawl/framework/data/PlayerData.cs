namespace MotorBrawl.Framework;

/// <summary>The player record, saved under "PlayerData". Field order is the saved order.</summary>
public sealed class PlayerData
{
    /// <summary>Coins, 0 to <see cref="PlayerDataManager.MoneyCap"/>.</summary>
    public int money;

    /// <summary>Material, 0 to <see cref="PlayerDataManager.StrongFossilCap"/>.</summary>
    public int strongFossil;

    /// <summary>The player's name; null until the player gives one.</summary>
    public string? name;
    public Gate? gate;
    public GameAudio? audio;

    /// <summary>No-ads bought.</summary>
    public bool isAdv;
    public bool isShake = true;
    public List<PlayerProperty> property = new();
    public int selectCar;
    public List<PlayerHoldCar> holdCar = new();
    public List<PlayerCarDebri> carDebri = new();
    public List<PlayerHoldWeapon> holdWeapon = new();
    public List<PlayerWeaponDebri> weaponDebri = new();

    /// <summary>The novice reward slots, always exactly four.</summary>
    public List<PlayerObtainNoobMissionReward> obtainReward = new();
    public bool isAgain;
    public bool isRestart;
    public RollingData rollingData = new();
    public ShoppingData shoppingData = new();
    public SavedZeroTime resetTime = new();
    public FirstLogon firstLogon = new();
    public List<PlayerGuide> playerGuide = new();
    public GuideIndex guideIndex = new();
    public ArenaLevelStars arena = new();
    public ArenaCountDownData arenaCountDownData = new();

    /// <summary>The novice material reward for collected weapons was paid (absent in older saves: not yet).</summary>
    public bool weaponMaterialTaken;

    /// <summary>Tick count of the local midnight that ends the day of creation: the arena opens then.</summary>
    public long SecondDayTime;
}

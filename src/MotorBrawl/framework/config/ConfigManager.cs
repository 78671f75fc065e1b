using MotorBrawl.Engine;

namespace MotorBrawl.Framework;

/// <summary>
/// Holds the configuration tables, read from text assets at start-up. Eight tables follow the
/// configuration line ("ModifiedLine" once the saved flag is set, else "Config"); the rest always
/// come from their own folder.
/// </summary>
public sealed class ConfigManager : Singleton<ConfigManager>
{
    public const string ConfigFolder = "Config";
    public const string ModifiedLineFolder = "ModifiedLine";
    public const string SensitiveFolder = "Sensitive";
    public const int ArenaTierCount = 15;
    const string ArenaAssetPrefix = "ArenaConfig";

    public CarConfig ConfigCar { get; set; } = null!;
    public CheckConfig ConfigCheck { get; set; } = null!;
    public CheckConfigArena[] ConfigCheckArena { get; set; } = null!;
    public RewardConfig ConfigReward { get; set; } = null!;
    public ShowConfig ConfigShow { get; set; } = null!;
    public WeaponConfig ConfigWeapon { get; set; } = null!;
    public UpgradeConfig ConfigUpgrade { get; set; } = null!;
    public SecretStoreConfig ConfigSecretStore { get; set; } = null!;
    public WorldBossConfig ConfigWorldBoss { get; set; } = null!;
    public GiftConfig ConfigGift { get; set; } = null!;
    public List<string> ConfigSensitive { get; set; } = null!;
    public ArenaEnemyNameConfig ConfigArenaName { get; set; } = null!;

    /// <summary>Reads every table in order. Raises <see cref="ConfigurationException"/> at the first table that is missing or unreadable.</summary>
    public void Init()
    {
        CarConfigResolve();
        CheckConfigResolve();
        CheckConfigArenaResolve();
        RewardConfigResolve();
        ShowConfigResolve();
        WeaponConfigResolve();
        UpgradeConfigResolve();
        SecretStoreConfigResolve();
        WorldBossConfigResolve();
        GiftConfigResolve();
        SensitiveConfigResolve();
        ArenaNameConfigResolve();
    }

    public void CarConfigResolve() => ConfigCar = Read<CarConfig>(LineFolder(), "CarConfig");
    public void CheckConfigResolve() => ConfigCheck = Read<CheckConfig>(LineFolder(), "CheckConfig");
    public void RewardConfigResolve() => ConfigReward = Read<RewardConfig>(LineFolder(), "RewardConfig");
    public void ShowConfigResolve() => ConfigShow = Read<ShowConfig>(LineFolder(), "ShowConfig");
    public void WeaponConfigResolve() => ConfigWeapon = Read<WeaponConfig>(LineFolder(), "WeaponConfig");
    public void UpgradeConfigResolve() => ConfigUpgrade = Read<UpgradeConfig>(LineFolder(), "UpgradeConfig");
    public void SecretStoreConfigResolve() => ConfigSecretStore = Read<SecretStoreConfig>(LineFolder(), "SecretStoreConfig");
    public void WorldBossConfigResolve() => ConfigWorldBoss = Read<WorldBossConfig>(ConfigFolder, "WorldBossConfig");
    public void GiftConfigResolve() => ConfigGift = Read<GiftConfig>(ConfigFolder, "GiftConfig");
    public void SensitiveConfigResolve() => ConfigSensitive = Read<List<string>>(SensitiveFolder, "config");
    public void ArenaNameConfigResolve() => ConfigArenaName = Read<ArenaEnemyNameConfig>(ConfigFolder, "ArenaNameConfig");

    /// <summary>The 15 arena tiers; the new array is in place at once, so a failure leaves the tiers read before it.</summary>
    public void CheckConfigArenaResolve()
    {
        var folder = LineFolder();
        var tiers = new CheckConfigArena[ArenaTierCount];
        ConfigCheckArena = tiers;
        for (int i = 0; i < ArenaTierCount; i++)
            tiers[i] = Read<CheckConfigArena>(folder, ArenaAssetPrefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The folder of a switchable table, asked afresh for each table.</summary>
    static string LineFolder() => PlayerDataManager.Initial().GetModifiedLine() ? ModifiedLineFolder : ConfigFolder;

    static T Read<T>(string folder, string asset) where T : class
    {
        var text = LoadText(folder, asset)
            ?? throw new ConfigurationException(folder, asset, "the text asset is missing");
        T? table;
        try
        {
            table = Escaping.Serialize<T>(text.Text);
        }
        catch (JsonMapperException e)
        {
            throw new ConfigurationException(folder, asset, e.Message, e);
        }
        return table ?? throw new ConfigurationException(folder, asset, "the text holds no table");
    }

    static TextAsset? LoadText(string folder, string asset) => ResourcesManager.Initial().LoadRes<TextAsset>(folder, asset);
}

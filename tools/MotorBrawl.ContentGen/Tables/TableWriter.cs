using MotorBrawl.ContentGen.Design;
using MotorBrawl.Engine;

namespace MotorBrawl.ContentGen.Tables;

/// <summary>Writes the tables as the text assets the game reads: one JSON file per table, by folder and name.</summary>
public static class TableWriter
{
    public const string SensitiveFolder = "Sensitive";
    public const string SensitiveAsset = "config";

    /// <summary>Writes the "Config" line with the four fixed tables, the alternative line's eight, and the word list.</summary>
    public static void WriteAll(string contentDir, GameTables config, GameTables modified)
    {
        WriteLine(Path.Combine(contentDir, Line.Config.Folder), config);
        WriteLine(Path.Combine(contentDir, Line.Modified.Folder), modified);
        var fixedDir = Path.Combine(contentDir, Line.Config.Folder);
        Write(fixedDir, "WorldBossConfig", config.WorldBoss);
        Write(fixedDir, "GiftConfig", config.Gift);
        Write(fixedDir, "ArenaNameConfig", config.ArenaName);
        Write(Path.Combine(contentDir, SensitiveFolder), SensitiveAsset, config.Sensitive);
    }

    /// <summary>The eight tables that follow the configuration line.</summary>
    static void WriteLine(string dir, GameTables t)
    {
        Write(dir, "CarConfig", t.Car);
        Write(dir, "CheckConfig", t.Check);
        for (int i = 0; i < t.Arena.Length; i++) Write(dir, "ArenaConfig" + i, t.Arena[i]);
        Write(dir, "RewardConfig", t.Reward);
        Write(dir, "ShowConfig", t.Show);
        Write(dir, "WeaponConfig", t.Weapon);
        Write(dir, "UpgradeConfig", t.Upgrade);
        Write(dir, "SecretStoreConfig", t.SecretStore);
    }

    static void Write(string dir, string asset, object table)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, asset + ".json"), JsonMapper.ToJson(table, indented: true) + "\n");
    }
}

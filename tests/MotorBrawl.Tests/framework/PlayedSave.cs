using System.Text.Json.Nodes;
using MotorBrawl.Engine;

namespace MotorBrawl.Tests;

/// <summary>A settings file in a scratch folder, written by two runs of a played player, so the main file and its backup both hold the player's record.</summary>
public sealed class PlayedSave : IDisposable
{
    public const int Coins = 123_456;
    public const int Stage = 3;
    public const int GateNumber = 31;

    readonly string dir = Path.Combine(Path.GetTempPath(), "mb-saves-" + Guid.NewGuid().ToString("N"));

    public PlayedSave()
    {
        var first = GameHarness.OnFile(SettingsPath, TestContent.LongRoad()).Boot();
        var player = first.Player;
        player.AddMoney(Coins, CurrencyType.Money);
        player.NextStage(Stage, GateNumber);
        player.AddCar(TestContent.CoinCar, 1, TestContent.RoofWeapon);
        player.AddWeapon(TestContent.RoofWeapon, 1);
        player.SetWeaponReinforce(TestContent.FreeWeapon);
        player.SetCarShow(TestContent.FragmentCar);
        ArenaDate.Initial().arenaDate.rank = 2;
        VideoManager.Initial().GetWinVideo();
        player.SetModifiedLine();
        player.Storage();
        using var second = first.Restart().Boot();
        second.Player.Storage();
    }

    public string Folder => dir;
    public string SettingsPath => Path.Combine(dir, "settings.json");
    public string BackupPath => SettingsPath + ".bak";

    /// <summary>The next run on the file as it now stands.</summary>
    public GameHarness Boot() => GameHarness.OnFile(SettingsPath, TestContent.LongRoad()).Boot();

    public static string KeyIn(string file, string key) => JsonNode.Parse(File.ReadAllText(file))!["strings"]![key]!.GetValue<string>();

    public static void PutKey(string file, string key, string text)
    {
        var root = JsonNode.Parse(File.ReadAllText(file))!;
        root["strings"]![key] = text;
        File.WriteAllText(file, root.ToJsonString());
    }

    /// <summary>Takes the key out of the file's texts, and stores <paramref name="number"/> under it among the numbers when given.</summary>
    public static void MoveKey(string file, string key, int? number)
    {
        var root = JsonNode.Parse(File.ReadAllText(file))!;
        root["strings"]!.AsObject().Remove(key);
        if (number != null) root["ints"]![key] = number;
        File.WriteAllText(file, root.ToJsonString());
    }

    /// <summary>Changes the main file's record under <paramref name="key"/> as a JSON object.</summary>
    public void EditRecord(string key, Action<JsonObject> edit)
    {
        var record = JsonNode.Parse(KeyIn(SettingsPath, key))!.AsObject();
        edit(record);
        PutKey(SettingsPath, key, record.ToJsonString());
    }

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

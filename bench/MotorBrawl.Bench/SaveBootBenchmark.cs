using System.Diagnostics;
using System.Globalization;
using MotorBrawl.Engine;

namespace MotorBrawl.Bench;

/// <summary>
/// The game's cold start on settings files of about 9 MB, with their backups beside them, against
/// the same start on a new player's file: one made of entries (tens of thousands of held weapons,
/// cars and reveal entries, the worst case for reading), one made of long texts (a name near the
/// limit of a saved text, and texts an older build kept aside in the settings). Each start runs in
/// a fresh process, as a player's does: the settings file is opened, the scene built and the first
/// frame stepped, whose first tick saves every key.
/// </summary>
public sealed class SaveBootBenchmark : IBenchmark
{
    const string ChildFlag = "--save-boot-child";
    const int Starts = 3;
    const double TargetMs = 1000;

    // About 9 MB of settings in all, each record well inside the limit of one saved text.
    const int ExtraWeapons = 40_000;
    const int ExtraCars = 17_000;
    const int FirstExtraId = 1_000_000;

    const string NewPlayer = "new player";
    const string Entries = "entries";
    const string Texts = "texts";

    public string Name => "saveboot";

    public bool Run(TextWriter output)
    {
        var root = Path.Combine(Path.GetTempPath(), "mb-saveboot-" + Guid.NewGuid().ToString("N"));
        try
        {
            bool met = true;
            foreach (var shape in new[] { NewPlayer, Entries, Texts })
            {
                var dir = Path.Combine(root, shape);
                Child("make", dir, shape);
                var ms = Enumerable.Range(0, Starts).Select(_ => Child("boot", dir, shape)).ToArray();
                output.WriteLine($"cold start, {shape}, settings file {Size(dir)}: {Figures(ms)}");
                if (shape != NewPlayer) met &= ms.Max() < TargetMs;
            }
            output.WriteLine(met ? $"target met (a 9 MB save starts in < {TargetMs:0} ms)" : $"TARGET MISSED (a 9 MB save starts in < {TargetMs:0} ms)");
            return met;
        }
        finally
        {
            try { Directory.Delete(root, true); } catch (IOException) { }
        }
    }

    static string Figures(double[] ms) =>
        $"mean {ms.Average():0} ms, max {ms.Max():0} ms over {ms.Length} starts";

    static string Size(string dir) =>
        $"{new FileInfo(Path.Combine(dir, DataFolder.SettingsFileName)).Length / 1e6:0.0} MB";

    /// <summary>Runs one step in a fresh process and returns the milliseconds it reports.</summary>
    static double Child(string step, string dir, string shape)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(SaveBootBenchmark).Assembly.Location);
        foreach (var a in new[] { ChildFlag, step, dir, shape }) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var stderr = p.StandardError.ReadToEndAsync();
        var stdout = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{step} failed ({p.ExitCode}): {stdout}{stderr.Result}");
        return double.Parse(stdout.Trim().Split('\n')[^1], CultureInfo.InvariantCulture);
    }

    public static bool IsChild(string[] args) => args.Length == 4 && args[0] == ChildFlag;

    public static int RunChild(string[] args)
    {
        var dir = args[2];
        var sw = Stopwatch.StartNew();
        using (var host = new Host(new HostOptions
        {
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
            Log = new MemoryLog(),
            Settings = new FileSettingsStore(Path.Combine(dir, DataFolder.SettingsFileName), new MemoryLog()),
        }))
        {
            var opened = sw.Elapsed.TotalMilliseconds;
            var main = GameBoot.BuildScene(host);
            if (main.StartupFailure != null) throw new InvalidOperationException("the game did not start", main.StartupFailure);
            var built = sw.Elapsed.TotalMilliseconds;
            host.StepFrame();
            sw.Stop();
            Console.Error.WriteLine($"phases: open {opened:0} ms, build {built - opened:0} ms, first frame {sw.Elapsed.TotalMilliseconds - built:0} ms");
            if (args[1] == "make" && args[3] == Entries) AddEntries();
            if (args[1] == "make" && args[3] == Texts) AddTexts();
            // A second save, so the file's backup holds the same data.
            PlayerDataManager.Initial().Storage();
        }
        Console.WriteLine(sw.Elapsed.TotalMilliseconds.ToString("0.0", CultureInfo.InvariantCulture));
        return 0;
    }

    /// <summary>Long texts: a name just inside the limit, and two texts kept aside in the settings by an older build.</summary>
    static void AddTexts()
    {
        var player = PlayerDataManager.Initial();
        player.SetName(new string('n', SavedText.MaxTextChars - 20_000));
        Settings.SetString(PlayerDataManager.PlayerDataKey + SavedText.AsideSuffix, new string('p', 2_500_000));
        Settings.SetString(PlayerDataManager.ShowKey + SavedText.AsideSuffix, new string('s', 2_500_000));
        player.Storage();
    }

    /// <summary>Grows the new player's records in place, as years of hand edits might.</summary>
    static void AddEntries()
    {
        var player = PlayerDataManager.Initial();
        var weapons = player.GetHoldWeapon();
        var weaponShow = player.GetShow().weaponShow;
        for (int i = 0; i < ExtraWeapons; i++)
        {
            weapons.Add(new PlayerHoldWeapon { weaponId = FirstExtraId + i, weaponType = 1, weaponLevel = i % 40 });
            weaponShow.Add(new WeaponShow { id = FirstExtraId + i, reveal = false, weaponType = 1 });
        }
        var cars = player.GetHoldCar();
        var carShow = player.GetShow().carShow;
        for (int i = 0; i < ExtraCars; i++)
        {
            cars.Add(new PlayerHoldCar { id = FirstExtraId + i, weapons = [new EquipWeapon { weaponType = 0, weaponId = FirstExtraId + i }] });
            carShow.Add(new carShow { id = FirstExtraId + i, reveal = false });
        }
        player.Storage();
    }
}

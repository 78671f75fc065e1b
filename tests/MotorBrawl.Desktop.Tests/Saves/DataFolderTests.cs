/*
 * Runs the game program in child processes against a temporary data folder and judges each run
 * from outside: by its exit code, the report it leaves, its output or log, and the files in the
 * folder. Start launches a run with a report folder of its own, while the data folder is shared by
 * the runs of a test unless another is passed. A run in Hold mode has to be awaited through
 * AwaitReport before the folder is inspected; the others are waited on to their exit before their
 * report is read. xUnit makes a new instance for each test case, so cases do not share a root.
 */
using MotorBrawl.Desktop.Tests.Smoke;
using MotorBrawl.Engine;
using MotorBrawl.Engine.Desktop;
using Xunit.Abstractions;

namespace MotorBrawl.Desktop.Tests.Saves;

/// <summary>
/// The real game program on data folders it must not harm: one a game already runs on, one it cannot
/// write, and a start without its content folder. Each run is a process of its own.
/// </summary>
public sealed class DataFolderTests(ITestOutputHelper output) : IDisposable
{
    static readonly TimeSpan ChildTimeout = TimeSpan.FromSeconds(120);
    const int Frames = 90;

    /// <summary>
    /// Only the path is made here. A test that needs the folder before its first run has to create
    /// it.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "mb-folders-" + Guid.NewGuid().ToString("N")[..8]);

    string Data => Path.Combine(root, "data");

    string Reports(string name) => Path.Combine(root, name);

    public void Dispose()
    {
        // Clean-up is best effort: a root that was never created raises
        // DirectoryNotFoundException, which is an IOException, and so does not fail the test.
        try { Directory.Delete(root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    ChildProgram.Running Start(string report, string mode, string content = GameProgram.DefaultContent, string? data = null) =>
        ChildProgram.Start(GameProgram.Verb, Reports(report), Frames.ToString(System.Globalization.CultureInfo.InvariantCulture), mode, content, "--data-dir", data ?? Data);

    /// <summary>Waits for a held game to have drawn its frames (and so saved at its first tick).</summary>
    static void AwaitReport(string folder, ChildProgram.Running game)
    {
        var until = DateTime.UtcNow + ChildTimeout;
        while (!File.Exists(Path.Combine(folder, GameProgram.ReportFile)))
        {
            // Checked on every round, so a child that dies early fails the test at once and not
            // after the full 120 seconds.
            Assert.False(game.HasExited, "the held game ended before it drew its frames");
            Assert.True(DateTime.UtcNow < until, "the held game drew nothing");
            Thread.Sleep(100);
        }
    }

    /// <summary>
    /// The log and the lock file are left out because a refused second game still writes its error
    /// to the log. Only the folder's top level is read.
    /// </summary>
    Dictionary<string, byte[]> DataFiles() =>
        Directory.GetFiles(Data).Where(f => Path.GetFileName(f) is not (DataFolder.LogFileName or DataFolderLock.LockFileName)).ToDictionary(f => f, File.ReadAllBytes);

    [DesktopFact]
    public void A_second_game_on_the_folder_says_so_and_leaves_the_data_alone_until_the_first_is_gone()
    {
        using (var first = Start("first", GameProgram.Hold))
        {
            AwaitReport(Reports("first"), first);
            var before = DataFiles();
            // Shows that the snapshot holds a real save; with an empty one the comparison of bytes
            // below would pass without checking anything.
            Assert.Contains(Path.Combine(Data, DataFolder.SettingsFileName), before.Keys);

            using var second = Start("second", GameProgram.Close);
            Assert.Equal(DesktopGame.CannotStartExit, second.Wait(output, ChildTimeout, "the second game"));
            var shown = GameProgram.ReadReport(Reports("second"));
            Assert.Contains(shown.Labels.Values, t => t.Contains("already running") && t.Contains(Data));
            Assert.True(shown.Lit > 1000, $"the message is not drawn ({shown.Lit} lit pixels)");
            Assert.Single(File.ReadAllLines(Path.Combine(Data, DataFolder.LogFileName)), l => l.Contains("[error]") && l.Contains("another game is running"));
            var after = DataFiles();
            // Comparing the names first catches added or deleted files and makes the lookup by key
            // on the next line sure to find its entry.
            Assert.Equal(before.Keys.Order(), after.Keys.Order());
            Assert.All(before, f => Assert.Equal(f.Value, after[f.Key]));

            // The first game has to hold the folder until the second is checked, so it is told to
            // stop only here, through its report folder.
            File.WriteAllText(Path.Combine(Reports("first"), GameProgram.StopFile), "");
            Assert.Equal(0, first.Wait(output, ChildTimeout, "the first game"));
        }

        // A game that dies holding the folder leaves it free: the system lets go of its lock.
        using (var killed = Start("killed", GameProgram.Hold)) AwaitReport(Reports("killed"), killed);
        using var next = Start("next", GameProgram.Close);
        Assert.Equal(0, next.Wait(output, ChildTimeout, "the game after the killed one"));
        Assert.DoesNotContain(GameProgram.ReadReport(Reports("next")).Labels.Values, t => t.Contains("already running"));
    }

    public static TheoryData<string> Unwritable => new() { "a file", "a folder under its settings name" };

    [DesktopTheory]
    [MemberData(nameof(Unwritable))]
    public void A_folder_that_cannot_be_written_is_told_and_the_run_ends_non_zero(string what)
    {
        Directory.CreateDirectory(root);
        string data = Data;
        // Two ways to block the save: a file where the folder should be, or a folder where the
        // settings file should be.
        if (what == "a file") File.WriteAllText(data, "not a folder");
        else Directory.CreateDirectory(Path.Combine(data, DataFolder.SettingsFileName));

        using var game = Start("game", GameProgram.Close, data: data);
        Assert.Equal(DesktopGame.SettingsLostExit, game.Wait(output, ChildTimeout, "the game"));
        var shown = GameProgram.ReadReport(Reports("game"));
        Assert.Single(shown.Labels, l => l.Key.Contains(nameof(UIPanel.UISaveError)) && l.Value == UISaveErrorView.Text);
        // Read from the output, since in the "a file" case there is no folder to hold a log. The
        // word "the" after "[error]" keeps the next message from matching this one.
        Assert.Single(game.Output.Split('\n'), l => l.Contains("[error] settings could not be written"));
        Assert.Single(game.Output.Split('\n'), l => l.Contains("[error] the settings could not be written before the end of the run"));
        // Nothing half written is left behind.
        if (Directory.Exists(data)) Assert.Empty(Directory.GetFiles(data, "*.tmp"));
    }

    [DesktopFact]
    public void Without_its_content_folder_the_window_still_says_why_and_the_log_gives_the_cause_once()
    {
        using var game = Start("game", GameProgram.Close, content: Path.Combine(root, "no-content"));
        Assert.Equal(DesktopGame.CannotStartExit, game.Wait(output, ChildTimeout, "the game"));
        var shown = GameProgram.ReadReport(Reports("game"));
        var message = shown.Labels[StartupErrorScreen.MessagePath];
        Assert.Contains("cannot start", message);
        Assert.Contains("CarConfig", message);
        Assert.True(shown.Lit > 1000, $"the message is not drawn ({shown.Lit} lit pixels)");
        var log = File.ReadAllLines(Path.Combine(Data, DataFolder.LogFileName));
        Assert.Single(log, l => l.Contains("[error]") && l.Contains("start-up failed"));
        Assert.DoesNotContain(log, l => l.Contains(" threw "));
    }
}

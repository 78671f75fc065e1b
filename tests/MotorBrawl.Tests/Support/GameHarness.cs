using MotorBrawl.Engine;

namespace MotorBrawl.Tests;

/// <summary>
/// One run of the game's data layer on a headless host: fixture tables on disk, a settings store,
/// a fake clock in a chosen zone. <see cref="Restart"/> is the next run on the same store.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public static readonly TimeZoneInfo UtcPlus8 = FakeWallClock.FixedZone(8);
    public static readonly TimeZoneInfo UtcMinus5 = FakeWallClock.FixedZone(-5);

    /// <summary>A Monday morning, local time.</summary>
    public static readonly DateTime DefaultLocal = new(2026, 3, 2, 10, 30, 0);

    bool ownsContent;
    bool superseded;

    /// <param name="outside">Sets the outside-world services of the host (ad wrapper, store, HTTP, activity…) before it is made.</param>
    public GameHarness(TestContent? content = null, TimeZoneInfo? zone = null, DateTime? local = null, IUdpExchange? udp = null, Action<HostOptions>? outside = null)
        : this(WriteContent(content ?? new TestContent()), true, InMemory(new MemorySettingsStore()), NewClock(zone, local), udp ?? new ScriptedUdpExchange(), outside)
    {
    }

    /// <summary>A run whose settings live in the real settings file at <paramref name="settingsPath"/>; each <see cref="Restart"/> opens the file afresh.</summary>
    public static GameHarness OnFile(string settingsPath, TestContent? content = null) =>
        new(WriteContent(content ?? new TestContent()), true, log => new FileSettingsStore(settingsPath, log), NewClock(null, null), new ScriptedUdpExchange());

    /// <summary>A run on tables already on disk, such as the shipped content; the folder is left as it is.</summary>
    public static GameHarness OnContent(string contentRoot, TimeZoneInfo? zone = null, DateTime? local = null, Action<HostOptions>? outside = null) =>
        new(contentRoot, false, InMemory(new MemorySettingsStore()), NewClock(zone, local), new ScriptedUdpExchange(), outside);

    static Func<ILog, MemorySettingsStore> InMemory(MemorySettingsStore store) => _ => store;

    readonly Action<HostOptions>? outside;

    GameHarness(string contentRoot, bool ownsContent, Func<ILog, MemorySettingsStore> openStore, FakeWallClock clock, IUdpExchange udp, Action<HostOptions>? outside = null)
    {
        this.outside = outside;
        StaticReset.ResetAll();
        ContentRoot = contentRoot;
        this.ownsContent = ownsContent;
        this.openStore = openStore;
        Clock = clock;
        Udp = udp;
        Log = new MemoryLog();
        Store = openStore(Log);
        var options = new HostOptions { ContentRoot = contentRoot, Settings = Store, Clock = clock, Log = Log, Udp = udp };
        outside?.Invoke(options);
        Host = Host.CreateHeadless(options);
    }

    readonly Func<ILog, MemorySettingsStore> openStore;

    public string ContentRoot { get; }
    public MemorySettingsStore Store { get; }
    public FakeWallClock Clock { get; }
    public IUdpExchange Udp { get; }
    public MemoryLog Log { get; }
    public Host Host { get; }

    public PlayerDataManager Player => PlayerDataManager.Initial();
    public ConfigManager Config => ConfigManager.Initial();
    public MessageManage Bus => MessageManage.Initial();

    /// <summary>The data layer's part of the start-up, in the start-up's order.</summary>
    public GameHarness Boot()
    {
        Player.InitModifiedLine();
        Config.Init();
        ItemManager.Initial().Init();
        ResolveManager.Initial().Init();
        Player.Init();
        PropertyManager.Initial().Init();
        CheckPointManager.Initial().Init();
        CheckArenaManager.Initial().Init();
        Player.CheckResetTheSaveTime();
        VideoManager.Initial().Init();
        ArenaDate.Initial().ArenaInit();
        return this;
    }

    /// <summary>The next run of the program on the same settings store (or file), tables and clock.</summary>
    public GameHarness Restart()
    {
        Host.Dispose();
        superseded = true;
        var next = new GameHarness(ContentRoot, ownsContent, Store is FileSettingsStore ? openStore : InMemory(Store), Clock, Udp, outside);
        ownsContent = false;
        return next;
    }

    /// <summary>Counts the sends of a message from now on.</summary>
    public Func<int> Count(MessageEnum id)
    {
        int count = 0;
        Bus.Logon(id, () => count++);
        return () => count;
    }

    public void SetLocal(DateTime local) => Clock.SetLocal(local);

    public void Dispose()
    {
        if (superseded) return;
        Host.Dispose();
        StaticReset.ResetAll();
        if (!ownsContent) return;
        try { Directory.Delete(ContentRoot, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    static FakeWallClock NewClock(TimeZoneInfo? zone, DateTime? local)
    {
        var clock = new FakeWallClock(DateTime.UtcNow, zone ?? UtcPlus8);
        clock.SetLocal(local ?? DefaultLocal);
        return clock;
    }

    static string WriteContent(TestContent content)
    {
        var root = Path.Combine(Path.GetTempPath(), "mb-game-" + Guid.NewGuid().ToString("N"));
        content.WriteTo(root);
        return root;
    }
}

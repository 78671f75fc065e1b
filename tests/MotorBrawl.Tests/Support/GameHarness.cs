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

    public GameHarness(TestContent? content = null, TimeZoneInfo? zone = null, DateTime? local = null, IUdpExchange? udp = null)
        : this(WriteContent(content ?? new TestContent()), true, new MemorySettingsStore(), NewClock(zone, local), udp ?? new ScriptedUdpExchange())
    {
    }

    /// <summary>A run on tables already on disk, such as the shipped content; the folder is left as it is.</summary>
    public static GameHarness OnContent(string contentRoot, TimeZoneInfo? zone = null, DateTime? local = null, IRandomSource? random = null) =>
        new(contentRoot, false, new MemorySettingsStore(), NewClock(zone, local), new ScriptedUdpExchange(), random);

    GameHarness(string contentRoot, bool ownsContent, MemorySettingsStore store, FakeWallClock clock, IUdpExchange udp, IRandomSource? random = null)
    {
        StaticReset.ResetAll();
        ContentRoot = contentRoot;
        this.ownsContent = ownsContent;
        Store = store;
        Clock = clock;
        Udp = udp;
        Log = new MemoryLog();
        Host = Host.CreateHeadless(new HostOptions { ContentRoot = contentRoot, Settings = store, Clock = clock, Log = Log, Udp = udp, Random = random });
    }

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

    /// <summary>The next run of the program on the same settings store, tables and clock.</summary>
    public GameHarness Restart()
    {
        Host.Dispose();
        superseded = true;
        var next = new GameHarness(ContentRoot, ownsContent, Store, Clock, Udp);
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

namespace MotorBrawl.Engine;

/// <summary>
/// One run of the game: its scene and clocks, resources, settings store, log, wall clock and
/// random source. The desktop backend and the headless tests both drive a host frame by frame.
/// Static facades (<see cref="Time"/>, <see cref="Log"/>, <see cref="Settings"/>, …) reach the host
/// current on this thread.
/// </summary>
public sealed class Host : IDisposable
{
    [ThreadStatic] static Host? current;

    public Host(HostOptions options)
    {
        // Before any frame, so no cast in a fight grows the runtime's table.
        CastCacheFill.Once();
        Options = options;
        Log = options.Log ?? new ConsoleFileLog(null);
        Settings = options.Settings ?? new MemorySettingsStore();
        Clock = options.Clock ?? new SystemWallClock();
        Random = options.Random ?? new SystemRandomSource();
        Udp = options.Udp ?? new SocketUdpExchange();
        Http = options.Http ?? new HttpsGet();
        Network = options.Network ?? new InterfaceNetworkStatus();
        AdWrapper = options.AdWrapper ?? StandInAdWrapper.Desktop();
        Store = options.Store ?? new UnavailableStore();
        Vibration = options.Vibration ?? new NoVibration();
        Activity = options.Activity;
        AdWrapper.Connect(Callbacks);
        Store.Connect(Callbacks);
        Resources = new ResourceStore(options.ContentRoot, Log);
        foreach (var assembly in options.TemplateAssemblies) Resources.Templates.RegisterFrom(assembly);
        Scene = new Scene(this);
        var delivery = Scene.System<NativeCallbackDelivery>();
        delivery.Queue = Callbacks;
        delivery.Log = Log;
        current = this;
    }

    /// <summary>A host for tests: memory settings, a log kept in memory, a fixed clock, seeded draws, and scripted outside-world services (no network).</summary>
    public static Host CreateHeadless(HostOptions? options = null)
    {
        options ??= new HostOptions();
        options.Log ??= new MemoryLog();
        options.Clock ??= new FakeWallClock(new DateTime(2026, 1, 5, 4, 0, 0, DateTimeKind.Utc));
        options.Random ??= new SystemRandomSource(12345);
        options.Udp ??= new ScriptedUdpExchange();
        options.Http ??= new ScriptedHttpGet();
        options.Network ??= new ScriptedNetworkStatus();
        options.AdWrapper ??= new StandInAdWrapper();
        options.Store ??= new StandInStore();
        options.Vibration ??= new RecordingVibration();
        return new Host(options);
    }

    public static Host Current => current ?? throw new InvalidOperationException("no game host is running on this thread");

    public static Host? TryGetCurrent() => current;

    public HostOptions Options { get; }
    public Scene Scene { get; }
    public GameClock Time => Scene.Time;
    public ResourceStore Resources { get; }
    public ISettingsStore Settings { get; }
    public ILog Log { get; }
    public IWallClock Clock { get; }
    public IRandomSource Random { get; }
    public IUdpExchange Udp { get; }
    public IHttpGet Http { get; }
    public INetworkStatus Network { get; }
    public IAdWrapper AdWrapper { get; }
    public IStore Store { get; }
    public IVibration Vibration { get; }
    public IHostActivity? Activity { get; }

    /// <summary>Notices from the outside world, delivered at the start of every frame.</summary>
    public NativeCallbacks Callbacks { get; } = new();
    public bool IsShutDown { get; private set; }

    /// <summary>Makes this the host that static facades use on this thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Runs one fixed frame of 1/60 s.</summary>
    public void StepFrame()
    {
        if (IsShutDown) return;
        current = this;
        Scene.StepFrame();
        FlushSettings();
    }

    public void StepFrames(int count)
    {
        for (int i = 0; i < count; i++) StepFrame();
    }

    /// <summary>Runs as many frames as cover <paramref name="seconds"/> of real time.</summary>
    public void StepSeconds(float seconds) => StepFrames((int)Math.Ceiling(seconds / GameClock.FrameSecondsExact - 1e-6));

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void AppPause(bool paused)
    {
        if (IsShutDown) return;
        current = this;
        Scene.AppPause(paused);
        FlushSettings();
    }

    /// <summary>The end of the run: every object's teardown hooks run, then the settings reach the disk.</summary>
    public void Shutdown()
    {
        if (IsShutDown) return;
        current = this;
        // Requests still in flight end now; nothing waits for the network on the way out.
        Http.CancelAll();
        Scene.DestroyAll();
        IsShutDown = true;
        FlushSettings(now: true);
        if (SettingsFailing)
            Log.Write(LogLevel.Error, $"the settings could not be written before the end of the run ({settingsError}); what changed since the last good write is lost");
    }

    /// <summary>Real seconds between two tries of a settings store that failed to write: a full disk is not hammered every frame.</summary>
    public const double SettingsRetrySeconds = 2.0;

    /// <summary>
    /// True while the settings store fails to write (a full disk, a read-only folder): the changes wait
    /// in memory and are tried again every <see cref="SettingsRetrySeconds"/>; the log says so once,
    /// and once more when a write gets through.
    /// </summary>
    public bool SettingsFailing { get; private set; }

    double nextSettingsTry;
    string? settingsError;

    /// <summary>Writes the settings' changes now, also while a failing store waits for its next try.</summary>
    public void SaveSettings() => FlushSettings(now: true);

    void FlushSettings(bool now = false)
    {
        if (SettingsFailing && !now && Time.RealTime < nextSettingsTry) return;
        try
        {
            Settings.Flush();
            if (SettingsFailing) Log.Write(LogLevel.Info, "settings are written again");
            SettingsFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!SettingsFailing) Log.Write(LogLevel.Error, $"settings could not be written, trying again every {SettingsRetrySeconds} s: {e.Message}");
            SettingsFailing = true;
            settingsError = e.Message;
            nextSettingsTry = Time.RealTime + SettingsRetrySeconds;
        }
    }

    public void Dispose()
    {
        Shutdown();
        if (Http is IDisposable http && Options.Http == null) http.Dispose();
        if (Log is IDisposable d && Options.Log == null) d.Dispose();
        if (current == this) current = null;
    }
}

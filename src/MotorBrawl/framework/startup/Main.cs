using System.Collections;
using MotorBrawl.Engine;
using MotorBrawl.Arena;
using MotorBrawl.Battle;
using MotorBrawl.Platform;

namespace MotorBrawl.Framework;

/// <summary>
/// The start-up component. Its creation hook brings every manager up in a fixed order, its first
/// tick opens the first panels, and it keeps the daily check, the arena opening and the saves.
/// </summary>
public class Main : Component
{
    /// <summary>Seconds of physics time between two checks of the day change.</summary>
    public const float DayCheckSeconds = 60f;

    /// <summary>Seconds of game time between marking the arena open and telling the home screen.</summary>
    public const float ArenaOpenDelay = 0.3f;

    /// <summary>Seconds of game time after the first tick at which the start is reported once more.</summary>
    public const float DelayedReportSeconds = 2f;

    const string EnterEvent = "mirkul_enter";

    /// <summary>The kind of battle now current, read by every damage, buff and lookup call.</summary>
    public static GameMode gameMode;

    /// <summary>Seconds of physics time left until the next day-change check.</summary>
    public float min = DayCheckSeconds;

    readonly Subscriptions subscriptions = new();

    static Main() => StaticReset.Register(() => gameMode = GameMode.undefine);

    /// <summary>Why the start-up stopped, or null while it has not failed.</summary>
    public Exception? StartupFailure { get; private set; }

    protected override void OnCreate()
    {
        try
        {
            StartUp();
        }
        catch (Exception e)
        {
            // Half a start-up is worse than none: the game stops here and says why.
            StartupFailure = e;
            Log.Error($"start-up failed: {e.Message}");
            Enabled = false;
        }
    }

    void StartUp()
    {
        // The host runs fixed frames and physics steps of 1/60 s: the rate the game is built for.
        KvxBehavior.Initial().GetId();
        SDKManager.Initial().Init();
        var player = PlayerDataManager.Initial();
        player.InitModifiedLine();
        ConfigManager.Initial().Init();
        ItemManager.Initial().Init();
        ResolveManager.Initial().Init();
        // The models load before the saved player, as panel views fetch them while being made.
        ModelManager.Initial().RegisterAll();
        player.Init();
        AudioManager.Initial().Init();
        PropertyManager.Initial().Init();
        CheckPointManager.Initial().Init();
        CheckArenaManager.Initial().Init();
        player.CheckResetTheSaveTime();
        VideoManager.Initial().Init();
        PlatformTools.InitVibrate(InitPlatformVibrate());
        PlatformTools.isVibrate = player.GetIsShake();
        ArenaDate.Initial().ArenaInit();
        subscriptions.On(MessageEnum.ShowCopyRight, ShowCopyRight);
    }

    protected override void OnFirstTick()
    {
        KvxBehavior.Initial().CompileMsg(EnterEvent, "打开游戏", "", "", true);
        var ui = UIManager.Initial();
        ui.UIOpenPanel(UIPanel.UIDisPlay);
        ui.UIOpenPanel(UIPanel.UIStage);
        ui.UIOpenPanel(UIPanel.UIMessageTips);
        ui.UIOpenPanel(UIPanel.UIHome);
        PlayerDataManager.Initial().Storage();
        SceneObject.AddComponent<SaveFailureNotice>();
        gameMode = GameMode.undefine;
        // Counted twice on purpose: a day counts once however often it is asked.
        GAManager.Initial().Dimensionality();
        GAManager.Initial().Dimensionality();
        StartRoutine(DelaySKD());
        YMManager.Initial().YMDesignEvent(EnterEvent);
        // A battle always stands ready behind the home screen.
        SceneObject.AddComponent<Create>();
    }

    protected override void OnFrame() => SDKManager.Initial().AdUpDate();

    protected override void OnPhysicsStep()
    {
        var player = PlayerDataManager.Initial();
        min -= Time.FixedDeltaTime;
        // Sixtieths do not add up exactly in floats; half a step of slack makes the check land on the 3,600th step.
        if (min <= Time.FixedDeltaTime / 2f)
        {
            player.CheckResetTheSaveTime();
            min = DayCheckSeconds;
        }
        CountdownManager.Updata();
        if (!player.GetArenaOpened() && player.CompareCurrentTimeWithZeroTime() <= 0)
        {
            StartRoutine(OpenArena());
            player.SetArenaOpend();
        }
    }

    protected override void OnAppPause(bool paused)
    {
        if (!paused) return;
        KvxBehavior.Initial().QuitSendMsg();
        PlayerDataManager.Initial().Storage();
    }

    protected override void OnTeardown()
    {
        // A failed start-up saves nothing: its records are half made.
        if (StartupFailure != null) return;
        KvxBehavior.Initial().QuitSendMsg();
        PlayerDataManager.Initial().Storage();
        subscriptions.RemoveAll();
    }

    /// <summary>The notice panel, asked for by the hidden gesture.</summary>
    public void ShowCopyRight()
    {
        Log.Error("ShowCopyRight");
        UIManager.Initial().UIOpenPanel(UIPanel.UICopyRight);
    }

    /// <summary>The pulse controller over the host's vibrator (which on the desktop does nothing).</summary>
    public virtual IVibrateCtrler InitPlatformVibrate() => new AndroidVibrateCtrler();

    IEnumerator DelaySKD()
    {
        yield return new WaitSeconds(DelayedReportSeconds);
        GAManager.Initial().Dimensionality();
        GAManager.Initial().GADesignEvent(EnterEvent);
    }

    IEnumerator OpenArena()
    {
        yield return new WaitSeconds(ArenaOpenDelay);
        MessageManage.Initial().Send(MessageEnum.ArenaOpen);
    }
}

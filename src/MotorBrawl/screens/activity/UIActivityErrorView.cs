/*
 * Runs the window that appears when the activity is entered during its cool-down. Show resets the
 * window to the video start, and OnPhysicsStep then rewrites the clock and swaps in the plain
 * start button once no time is left. Both ways in, Begin directly and Refresh through a video and
 * BeginActivity, set the residue time to 0, send MessageEnum.Activity and close the window. The
 * cool-down itself lives in PlayerDataManager, so this class keeps only the found components.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Screens;

/// <summary>The activity's cool-down window: the time left, and the way into the activity battle (at once after a video).</summary>
public sealed class UIActivityErrorView : UIBase
{
    public const string StartText = "开始";
    public const string ChallengePrefix = "挑战时间: ";
    public const string CoolDownPrefix = "冷却时间 ";
    public const string CoolDownColor = "#9A1612";
    public const string IconFolder = "UI/icon/Shopping";

    public static readonly ViewChild<GroupFade> RealityBody = new("Reality");
    public static readonly ViewChild<Image> ActivityIcon = new("Reality/Static/ActivityIcon");
    public static readonly ViewChild<Label> ActivityTime = new("Reality/Dynamic/Explain/ActivityTime");
    public static readonly ViewChild<Label> Introduce = new("Reality/Dynamic/Introduce");
    public static readonly ViewChild<Button> CloseButton = new("Reality/Dynamic/Close_Btn");
    public static readonly ViewChild<Button> BeginButton = new("Reality/Dynamic/Begin_Btn");
    public static readonly ViewChild<Label> BeginText = new("Reality/Dynamic/Begin_Btn/Text");
    public static readonly ViewChild<Button> RefreshButton = new("Reality/Dynamic/Refresh_Btn");
    public static readonly ViewChild<Label> RefreshText = new("Reality/Dynamic/Refresh_Btn/Text");

    GroupFade? reality;
    Image? icon;
    Label? activityTime, introduce, beginText, refreshText;
    Button? close, begin, refresh;

    public UIActivityErrorView() => LayerType = UILayer.Topbar;

    /// <summary>
    /// Looks the children up once and keeps them, so the per-step clock update does no searching.
    /// </summary>
    protected override void OnCreate()
    {
        reality = this.Find(RealityBody);
        icon = this.Find(ActivityIcon);
        activityTime = this.Find(ActivityTime);
        introduce = this.Find(Introduce);
        close = this.Find(CloseButton);
        begin = this.Find(BeginButton);
        beginText = this.Find(BeginText);
        refresh = this.Find(RefreshButton);
        refreshText = this.Find(RefreshText);
    }

    /// <summary>The first load offers the video start.</summary>
    public override void Init()
    {
        refresh.SetActive(true);
        begin.SetActive(false);
    }

    protected override void OnFirstTick()
    {
        if (beginText != null) beginText.Text = StartText;
        if (refreshText != null) refreshText.Text = StartText;
        close?.OnClick.AddListener(CloseBtn);
        begin?.OnClick.AddListener(Begin);
        refresh?.OnClick.AddListener(Refresh);
    }

    /// <summary>
    /// Runs on each opening, so the challenge time and the icon follow the current activity; a
    /// challenge number of 60 reads "挑战时间: 60s".
    /// </summary>
    public override void Show()
    {
        base.Show();
        EventWindow.Pop(reality);
        var player = PlayerDataManager.Initial();
        if (introduce != null) introduce.Text = ChallengePrefix + Formats.Int(player.GetInterestNumber()) + "s";
        // Starts from the video button even if the cool-down is over; the next physics step puts
        // that right.
        refresh.SetActive(true);
        begin.SetActive(false);
        // A kind other than these two gives null, which skips the load and leaves the present
        // icon.
        string? face = player.GetInterestEnum() switch
        {
            InterestEnum.Strengthen => "icon_material_120",
            InterestEnum.Money => "icon_coin_120",
            _ => null,
        };
        var sprite = face == null ? null : ResourcesManager.Initial().LoadRes<Sprite>(IconFolder, face);
        if (icon != null && sprite != null) icon.Sprite = sprite;
        SDKManager.Initial().HideBannerFeed();
        SDKManager.Initial().ShowLargeFeed();
    }

    /// <summary>The cool-down with its hours: "冷却时间 &lt;color=#9A1612&gt;01:02:05&lt;/color&gt;".</summary>
    public static string GetSecondString(int seconds)
    {
        // A negative rest is shown as 00:00:00 instead of minus signs in the clock.
        int s = Math.Max(0, seconds);
        // For 3725 seconds: 3725 / 3600 = 1 hour, the remainder 125 / 60 = 2 minutes, and 3725 %
        // 60 = 5 seconds. Hours are not folded into days, so 90000 seconds counts as 25 hours.
        return CoolDownPrefix + Formats.Colored(CoolDownColor,
            Formats.TwoDigits(s / 3600) + ":" + Formats.TwoDigits(s % 3600 / 60) + ":" + Formats.TwoDigits(s % 60));
    }

    /// <summary>
    /// Polls the remaining time instead of waiting for an event. The swap goes one way: only Init
    /// or Show brings the video button back.
    /// </summary>
    protected override void OnPhysicsStep()
    {
        int r = PlayerDataManager.Initial().GetResidueTime();
        if (r <= 0)
        {
            refresh.SetActive(false);
            begin.SetActive(true);
        }
        if (activityTime != null) activityTime.Text = GetSecondString(r);
    }

    public void CloseBtn()
    {
        // A false answer for the window body drops the press; Begin and Refresh use the same gate.
        if (!EventWindow.Open(reality)) return;
        SDKManager.Initial().ShowBannerFeed();
        Close();
    }

    /// <summary>
    /// The large ad is removed only when Recycle reports success, so a refused close leaves it
    /// standing. The banner is brought back by CloseBtn alone, not on the ways into the battle.
    /// </summary>
    public void Close()
    {
        if (EventWindow.Recycle(reality, UIPanel.UIActivityError)) SDKManager.Initial().RemoveLargePicFeed();
    }

    public void Begin()
    {
        if (!EventWindow.Open(reality)) return;
        // The cool-down is cleared before the message goes out, so whoever reads it from then on
        // finds 0.
        PlayerDataManager.Initial().SetResidueTime(0);
        MessageManage.Initial().Send(MessageEnum.Activity);
        Close();
    }

    /// <summary>
    /// Starts nothing itself: BeginActivity is handed over as the callback and does the work after
    /// the video.
    /// </summary>
    public void Refresh()
    {
        if (!EventWindow.Open(reality)) return;
        RewardVideo.Ask(BeginActivity, false);
    }

    public void BeginActivity()
    {
        VideoManager.Initial().GetActivityVideo();
        string? key = PlayerDataManager.Initial().GetInterestEnum() switch
        {
            InterestEnum.Strengthen => "activity_materials_video",
            InterestEnum.Money => "activity_coin_video",
            _ => null,
        };
        // An activity kind without an event name still starts; only the two analytics calls are
        // skipped.
        if (key != null)
        {
            GAManager.Initial().GADesignEvent(key);
            YMManager.Initial().YMDesignEvent(key);
        }
        SDKManager.Initial().SDKTime();
        PlayerDataManager.Initial().SetResidueTime(0);
        MessageManage.Initial().Send(MessageEnum.Activity);
        // This runs as a callback, by which time the window may be gone. The activity is started
        // either way, and only a living window is closed.
        if (Objects.Alive(this)) Close();
    }
}

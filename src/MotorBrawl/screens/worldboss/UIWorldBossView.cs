/*
 * Runs the world-boss window, from the cool-down to the start of the fight. Show puts up the
 * waiting layout with the video button, and OnPhysicsStep swaps in the plain start button once the
 * cool-down has run out. Begin closes the window and then sends StartMessages. Refresh asks for a
 * video first; its reward, BeginWorldBoss, clears the cool-down and goes on through the same
 * Begin.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Screens;

/// <summary>The world-boss window: the boss's health left, the cool-down, and the way into the fight (at once after a video).</summary>
public sealed class UIWorldBossView : UIBase
{
    public const string StartText = "开始";
    public const string NameText = "活动";
    public const string CoolDownColor = "#ff3600";
    public const string CoolDownPrefix = "冷却时间 ";
    public const string EventEndPrefix = "活动倒计时 ";

    public static readonly ViewChild<GroupFade> RealityBody = new("Reality");
    public static readonly ViewChild<Button> CloseButton = new("Reality/Dynamic/Close_Btn");
    public static readonly ViewChild<Button> BeginButton = new("Reality/Dynamic/Begin_Btn");
    public static readonly ViewChild<Label> BeginText = new("Reality/Dynamic/Begin_Btn/Text");
    public static readonly ViewChild<Button> RefreshButton = new("Reality/Dynamic/Refresh_Btn");
    public static readonly ViewChild<Label> RefreshText = new("Reality/Dynamic/Refresh_Btn/Text");
    public static readonly ViewChild<Label> CoolDownText = new("Reality/Dynamic/CoolDown");
    public static readonly ViewChild<Label> DefeatText = new("Reality/Dynamic/DefeatWorldBoss");
    public static readonly ViewChild<Label> ShowHP = new("Reality/Dynamic/HP/ShowHP");
    public static readonly ViewChild<Image> Lifebar = new("Reality/Dynamic/HP/Lifebar");
    public static readonly ViewChild<Label> NameLabel = new("Reality/Static/Name");

    /// <summary>
    /// Begin sends these from first to last, so CreateWorldBoss goes out before CreatePlayer, and
    /// PlayAnim comes at the end. Moving an entry changes the order in which listeners hear of the
    /// start.
    /// </summary>
    static readonly MessageEnum[] StartMessages =
    [
        MessageEnum.CancelInteractable, MessageEnum.BossChallenge, MessageEnum.ChangePos, MessageEnum.UIStageMoveOut,
        MessageEnum.EnterRefit, MessageEnum.BGMove, MessageEnum.CreateWorldBoss, MessageEnum.CreatePlayer, MessageEnum.SetColor,
        MessageEnum.PlayAnim,
    ];

    GroupFade? reality;
    Button? close, begin, refresh;
    Label? beginText, refreshText, coolDown, defeat, showHP, nameLabel;
    Image? lifebar;

    public UIWorldBossView() => LayerType = UILayer.Topbar;

    protected override void OnCreate()
    {
        reality = this.Find(RealityBody);
        close = this.Find(CloseButton);
        begin = this.Find(BeginButton);
        beginText = this.Find(BeginText);
        refresh = this.Find(RefreshButton);
        refreshText = this.Find(RefreshText);
        coolDown = this.Find(CoolDownText);
        defeat = this.Find(DefeatText);
        showHP = this.Find(ShowHP);
        lifebar = this.Find(Lifebar);
        nameLabel = this.Find(NameLabel);
    }

    protected override void OnFirstTick()
    {
        if (beginText != null) beginText.Text = StartText;
        if (refreshText != null) refreshText.Text = StartText;
        if (nameLabel != null) nameLabel.Text = NameText;
        close?.OnClick.AddListener(Close);
        begin?.OnClick.AddListener(Begin);
        refresh?.OnClick.AddListener(Refresh);
    }

    public override void Show()
    {
        base.Show();
        EventWindow.Pop(reality);
        // Starts in the waiting layout whatever the cool-down is, and the next physics step
        // corrects it if the boss is ready. The cool-down line is switched on again because an
        // earlier step may have hidden it.
        begin.SetActive(false);
        refresh.SetActive(true);
        coolDown.SetActive(true);
        CalculateHealth();
    }

    /// <summary>
    /// Called at each Show but not from OnPhysicsStep, so the running countdown does not refresh
    /// the health bar.
    /// </summary>
    public void CalculateHealth() => HealthShare.Write(showHP, lifebar);

    /// <summary>The cool-down text: minutes and seconds, the hours dropped.</summary>
    public static string CoolDownLine(int seconds) =>
        Formats.Colored(CoolDownColor, CoolDownPrefix + CountdownManager.GetSecondString(seconds, false));

    protected override void OnPhysicsStep()
    {
        int cd = PlayerDataManager.Initial().GetWorldCd();
        // Zero or less means ready: the countdown and the video button go, and the start button
        // comes. The other branch only writes the text, 75 seconds as one minute and fifteen
        // seconds, so going back to the waiting layout is left to Show.
        if (cd <= 0)
        {
            coolDown.SetActive(false);
            begin.SetActive(true);
            refresh.SetActive(false);
        }
        else if (coolDown != null) coolDown.Text = CoolDownLine(cd);
        // With no event end to count down to, the line stays hidden instead of showing a bare caption.
        string end = CountdownManager.GetDefeatWorldBoss();
        defeat.SetActive(end.Length > 0);
        if (defeat != null) defeat.Text = EventEndPrefix + end;
    }

    public void Close() => EventWindow.Recycle(reality, UIPanel.UIWorldBoss);

    public void Begin()
    {
        // Comes before everything else, so that a tap on a window that does not count as open
        // reports nothing and sends no start message.
        if (!EventWindow.Open(reality)) return;
        GAManager.Initial().GADesignEvent("worldboss");
        YMManager.Initial().YMDesignEvent("worldboss_start");
        Close();
        var bus = MessageManage.Initial();
        foreach (var id in StartMessages) bus.Send(id);
    }

    public void Refresh()
    {
        if (!EventWindow.Open(reality)) return;
        // The window stays up while the video is asked for; the callback closes it through Begin.
        RewardVideo.Ask(BeginWorldBoss, false);
    }

    /// <summary>
    /// The reward of the video. Since it ends in Begin, a start by video is reported as a video and
    /// also as an ordinary start.
    /// </summary>
    public void BeginWorldBoss()
    {
        GAManager.Initial().GADesignEvent("all_video");
        SDKManager.Initial().SDKTime();
        GAManager.Initial().GADesignEvent("worldboss_video");
        YMManager.Initial().YMDesignEvent("worldboss_video");
        // Clears the cool-down before the test below, so a player whose window has gone meanwhile
        // still keeps what the video paid.
        PlayerDataManager.Initial().ChallengeTimeReset(0);
        // The view can be destroyed before the callback comes. Begin also checks that the window
        // is open, so a closed one does not start the fight.
        if (Objects.Alive(this)) Begin();
    }
}

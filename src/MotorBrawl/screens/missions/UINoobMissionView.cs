/*
 * Runs the missions window: shows how far the player is with each reward and pays it out on a
 * press. OnCreate collects the rows and buttons, OnFirstTick writes the fixed texts and binds the
 * handlers, and Show calls ShowPanel, which reads the player's data afresh and sets each row's
 * visibility, button and text. A press goes through Claim, which guards against a second payout,
 * runs the grant and starts GetTheTask for the flash and the hiding of the row. The handlers and
 * routines share totolTime, the claimed set and the isArenaAward flag.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using MotorBrawl.Engine;
using static MotorBrawl.Screens.NoviceRows;
using MotorBrawl.Arena;
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Screens;

/// <summary>The missions window: one-off novice rewards and the two daily quests, each claimed once.</summary>
public sealed partial class UINoobMissionView : UIBase
{
    public const string TitleText = "任务";
    public const string ClaimText = "领取";
    public const string TomorrowText = "明天再来";
    public const string FrontWeaponText = "电锯武器无视防御";
    public const string StageTitle = "提升攻击力";
    public const string ProgressColor = "#9A1612";
    public const string ButtonFolder = "UI/NoobMission";
    public const string ReadySprite = "btn_green";
    public const string WaitingSprite = "btn_currency_240_a";
    const float ClaimSeconds = 1f;
    const float AdaptiveCloseY = 880f;
    static readonly Vector3 AdaptivePlace = new(0f, -70f, 0f);
    static readonly Vector3 NormalPlace = new(0f, -135f, 0f);

    /// <summary>
    /// This limit and the next are only starting values: ShowPanel replaces both with the player's
    /// unlock condition.
    /// </summary>
    public int weaponLimitIn500Mat = 5;
    public int weaponLimitIn10kCoins = 6;
    public int taskGate = 3;
    public int carNum_text_12 = 15;
    public int dailyQuest_Count = 30;
    public int dailyIntensify_Count = 45;
    /// <summary>
    /// Seconds left until the front weapon can be claimed; read anew by ShowPanel and counted down
    /// by Clock.
    /// </summary>
    public float totolTime;
    /// <summary>
    /// Set by the two arena grants and read by GetTheTask, which then sends the fragment message
    /// once the row is gone.
    /// </summary>
    public bool isArenaAward;
    float originPos;

    // The rows hidden by the four saved reward slots, in slot order.
    static readonly string[] TaskGroup = [FrontWeapon, Coins, ArenaSilver, ArenaGold];

    readonly Dictionary<string, Transform> rows = new();
    /// <summary>
    /// One-off rows already paid by this view object. It blocks a second press while the row is
    /// still on screen for its flash.
    /// </summary>
    readonly HashSet<string> claimed = new();
    readonly Dictionary<string, Button?> buttons = new();
    RectTransform? dynamic, noviceTask;
    Image? backdrop;
    Label? title;
    Button? close, confirm;

    public UINoobMissionView() => LayerType = UILayer.Topbar;

    protected override void OnCreate()
    {
        dynamic = this.Find(DynamicGroup);
        backdrop = this.Find(Backdrop);
        noviceTask = this.Find(NoviceTask);
        title = this.Find(TitleLabel);
        close = this.Find(CloseButton);
        confirm = this.Find(ConfirmButton);
        foreach (var row in All)
        {
            var button = this.Find(ClaimButton(row.Name));
            // The entry is stored even when the button is null, so buttons[name] works for each
            // row in All. The rows dictionary has an entry only where a button was found, so check
            // the button or use TryGetValue before reading it.
            buttons[row.Name] = button;
            if (button != null) rows[row.Name] = button.Transform.Parent!;
        }
    }

    public override void Init()
    {
        base.Init();
        // Has to be read before Show moves the transform to one of its fixed places, or Show would
        // hand the moved height on to the dynamic group.
        originPos = Transform.LocalPosition.Y;
    }

    protected override void OnFirstTick()
    {
        if (title != null) title.Text = TitleText;
        SetLabel(FrontWeapon, "discri_text", FrontWeaponText);
        SetLabel(Stage, "discri_text", StageTitle);
        SetLabel(Stage, "carNum_text", LanguageManager.arrivalsText);
        foreach (var row in new[] { FrontWeapon, Stage, Daily, Coins, DailyIntensify, ArenaSilver, ArenaGold, Material, WeaponLevels })
            if (buttons[row] is { } button) ScreenKit.CaptionOf(button).Text = ClaimText;
        // Handlers are added here and not in Show, which runs at each opening and would stack up
        // another listener every time.
        Bind(Material, OnClick1);
        Bind(FrontWeapon, OnClick2);
        Bind(Coins, OnClick3);
        Bind(Stage, OnClick4);
        Bind(WeaponLevels, OnClick5);
        Bind(ArenaSilver, OnArenaSilverAward);
        Bind(ArenaGold, OnArenaGoldAward);
        Bind(Daily, OnDailyQuest);
        Bind(DailyIntensify, OnDailyIntensify);
        close?.OnClick.AddListener(OnClickShutPanel);
        confirm?.OnClick.AddListener(OnClickConfirm);
    }

    void Bind(string row, Action handler) => buttons[row]?.OnClick.AddListener(handler);

    public override void Show()
    {
        base.Show();
        ShowPanel();
        if (UIManager.Initial().IsAdaptive)
        {
            Transform.LocalPosition = AdaptivePlace;
            if (close != null) close.Transform.LocalPosition = close.Transform.LocalPosition with { Y = AdaptiveCloseY };
        }
        else Transform.LocalPosition = NormalPlace;
        if (dynamic != null) dynamic.Transform.LocalPosition = new Vector3(0f, originPos, 0f);
        // Drops a flag left over from an earlier showing, so that the next one-off claim does not
        // send the arena message.
        isArenaAward = false;
        SDKManager.Initial().HideBannerFeed();
    }

    public override void Hide()
    {
        base.Hide();
        SDKManager.Initial().ShowBannerFeed();
    }

    protected override void OnFrame()
    {
        // Opens the front weapon's button when the countdown ends while the window is showing. It
        // does so on each frame as long as the row is active, even just after a claim, so it is
        // the claimed set that holds off a second payout there.
        if (totolTime <= 0f && buttons[FrontWeapon] is { } button && rows[FrontWeapon].SceneObject.ActiveSelf) button.Interactable = true;
    }

    /// <summary>
    /// The order matters. The time and the limits come first because Ready reads them, rows are
    /// hidden before Look because only active rows get a glow, and WriteDaily comes last because it
    /// reads the button state that Look has set.
    /// </summary>
    public void ShowPanel()
    {
        var player = PlayerDataManager.Initial();
        totolTime = player.CompareCurrentTimeWithLimitTime();
        WriteClock();
        StartRoutine(Clock());
        var condition = player.GetUnlockCondition();
        weaponLimitIn500Mat = condition.getMatWeaponNumRequire;
        weaponLimitIn10kCoins = condition.getCoinsWeaponNumRequire;
        WriteCollections();
        SetLabel(WeaponLevels, "carNum_text", Formats.Int(player.TotalWeaponLevel()) + "/" + Formats.Int(carNum_text_12));
        var slots = player.GetHasObtain();
        // Slot i belongs to TaskGroup[i]. A slot missing from the saved list counts as not taken:
        // with two slots saved, the ArenaSilver and ArenaGold rows are shown.
        for (int i = 0; i < TaskGroup.Length; i++)
            if (rows.TryGetValue(TaskGroup[i], out var row)) row.SceneObject.SetActive(i >= slots.Count || !slots[i].hasGetReward);
        // The one-off rows without a slot go once their prize is taken.
        Hide(Material, player.GetWeaponMaterialTaken());
        Hide(Stage, Holds(NoviceRewards.StageWeapon));
        Hide(WeaponLevels, Holds(NoviceRewards.LevelsWeapon));
        foreach (var row in All) Look(row.Name);
        WriteDaily(Daily, dailyQuest_Count, player.GetDailyQuestAward());
        WriteDaily(DailyIntensify, dailyIntensify_Count, player.GetDailyQuestIntenAward());
        if (noviceTask != null) ButtonEvent.Initial().SwayPosMove(noviceTask.SceneObject);
    }

    /// <summary>
    /// Only hides: when gone is false the row stays as it is, and a hidden row is not brought back.
    /// </summary>
    void Hide(string row, bool gone)
    {
        if (gone && rows.TryGetValue(row, out var t)) t.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Owning the weapon serves as the record that the Stage or WeaponLevels prize was taken.
    /// </summary>
    static bool Holds(int weaponId) => PlayerDataManager.Initial().GetHoldWeapon().Exists(w => w.weaponId == weaponId);

    /// <summary>Whether a row's reward can be claimed now.</summary>
    public bool Ready(string row)
    {
        var player = PlayerDataManager.Initial();
        int count = player.GetMissionCount();
        // The front weapon, coins and arena cases test only their condition; whether they were
        // already taken is kept in the saved slots, which hide the row. A mission count of 30
        // makes Daily ready at its default goal, while DailyIntensify still waits for 45. An
        // unknown name is not ready.
        return row switch
        {
            FrontWeapon => totolTime <= 0f,
            Material => player.GetHoldWeapon().Count >= weaponLimitIn500Mat && !player.GetWeaponMaterialTaken(),
            Coins => player.GetHoldCar().Count >= weaponLimitIn10kCoins,
            Stage => player.GetGate().stage >= taskGate && !Holds(NoviceRewards.StageWeapon),
            WeaponLevels => player.TotalWeaponLevel() >= carNum_text_12 && !Holds(NoviceRewards.LevelsWeapon),
            ArenaSilver => ArenaDate.Initial().GetDan() > 1,
            ArenaGold => ArenaDate.Initial().GetDan() > 2,
            Daily => count >= dailyQuest_Count && !player.GetDailyQuestAward(),
            DailyIntensify => count >= dailyIntensify_Count && !player.GetDailyQuestIntenAward(),
            _ => false,
        };
    }

    void Look(string row)
    {
        // Past this check the row is known to be in rows, as OnCreate adds it together with a
        // found button.
        if (buttons[row] is not { } button) return;
        bool ready = Ready(row);
        var sprite = ResourcesManager.Initial().LoadRes<Sprite>(ButtonFolder, ready ? ReadySprite : WaitingSprite);
        if (sprite != null && button.GetComponent<Image>() is { } face) face.Sprite = sprite;
        button.Interactable = ready;
        if (ready && rows[row].SceneObject.ActiveSelf) Prompt(rows[row]);
    }

    /// <summary>The reward prompt: the two glows under the row's effect anchors.</summary>
    static void Prompt(Transform row)
    {
        foreach (var (anchor, effect) in new[] { ("DepositEffect", UIEffects.GetReward1), ("GetEffect", UIEffects.GetReward2) })
        {
            var parent = row.Find(anchor);
            var template = ResourcesManager.Initial().LoadRes<SceneObject>(UIEffects.Folder, effect);
            if (parent == null || template == null) continue;
            // A glow is created only under an empty anchor; later openings switch the existing one
            // back on.
            if (parent.ChildCount == 0) Objects.Instantiate(template, parent);
            parent.SceneObject.SetActive(true);
        }
    }

    void WriteCollections()
    {
        var player = PlayerDataManager.Initial();
        // Reads, for example, "收集武器 3/5" with the count coloured. OnClick2 runs this method again
        // after its grant, so the counts are read anew.
        SetLabel(Material, "weaponNum_text", "收集武器 " + Formats.Colored(ProgressColor, Formats.Int(player.GetHoldWeapon().Count) + "/" + Formats.Int(weaponLimitIn500Mat)));
        SetLabel(Coins, "weaponNum_text", "收集汽车 " + Formats.Colored(ProgressColor, Formats.Int(player.GetHoldCar().Count) + "/" + Formats.Int(weaponLimitIn10kCoins)));
    }

    void WriteDaily(string row, int goal, bool paid)
    {
        // A paid quest is not ready, so Look has turned its button off and the text says to come
        // back tomorrow. An unpaid one that is short of its goal also has its button off, but
        // shows its progress.
        bool waiting = buttons[row] is { Interactable: false };
        SetLabel(row, "detail_text", waiting && paid ? TomorrowText : Progress(goal));
    }

    public static string Progress(int goal) =>
        "每日对战 " + Formats.Colored(ProgressColor, Formats.Int(PlayerDataManager.Initial().GetMissionCount()) + "/" + Formats.Int(goal));

    public static string ClockText(float seconds)
    {
        // The fraction is cut off: 3725.9 becomes 3725 and gives "01:02:05". Hours do not roll
        // over into days, so 90000 gives "25:00:00".
        int total = (int)seconds;
        return string.Format(CultureInfo.InvariantCulture, "{0:d2}:{1:D2}:{2:d2}", total / 3600, total % 3600 / 60, total % 60);
    }

    void WriteClock() => SetLabel(FrontWeapon, "Timer_text", ClockText(Math.Max(0f, totolTime)));

    IEnumerator Clock()
    {
        // The last step may go below zero: 2.5 runs to 1.5, 0.5 and -0.5. WriteClock clamps the
        // text at zero, and OnFrame accepts any value up to zero.
        while (totolTime > 0f)
        {
            yield return new WaitSeconds(1f);
            totolTime -= 1f;
            WriteClock();
        }
    }

    void SetLabel(string row, string label, string text)
    {
        // A missing row, child or Label component is passed over in silence, so a mistyped label
        // name shows up only as a text that never changes.
        if (rows.TryGetValue(row, out var t) && t.Find(label)?.SceneObject.GetComponent<Label>() is { } l) l.Text = text;
    }

    /// <summary>Claims a row: the sound, the grant, the button off (one-off rows) and the claim flash.</summary>
    void Claim(string row, bool oneOff, Action grant)
    {
        // The button is tested first, so a refused press does not mark the row as claimed. Daily
        // rows skip the claimed set and rely on PaidToday turning their button off during the
        // grant.
        if (buttons[row] is { Interactable: false } || (oneOff && !claimed.Add(row))) return;
        AudioManager.Initial().PlayReceiveSound();
        grant();
        if (oneOff && buttons[row] is { } button) button.Interactable = false;
        StartRoutine(GetTheTask(rows[row], oneOff));
    }

    /// <summary>
    /// Runs after the grant, so the prize does not depend on the routine finishing. Daily rows stop
    /// after the flash and stay visible; one-off rows are hidden.
    /// </summary>
    IEnumerator GetTheTask(Transform row, bool isDraw)
    {
        row.Find("DepositEffect")?.SceneObject.SetActive(false);
        row.Find("GetEffect")?.SceneObject.SetActive(false);
        var player = row.SceneObject.GetComponent<AnimPlayer>();
        player?.SetBool(UINoobMissionTemplate.IsGet, true);
        yield return new WaitSeconds(ClaimSeconds);
        player?.SetBool(UINoobMissionTemplate.IsGet, false);
        if (!isDraw) yield break;
        row.SceneObject.SetActive(false);
        if (!isArenaAward) yield break;
        // Cleared before sending, so the next one-off claim does not send the message again.
        isArenaAward = false;
        MessageManage.Initial().Send(MessageEnum.FragmentWeaponTipMessage);
    }

    public void OnClick1() => Claim(Material, true, NoviceRewards.Material);

    public void OnClick2() => Claim(FrontWeapon, true, () => { NoviceRewards.FrontWeapon(); WriteCollections(); });

    public void OnClick3() => Claim(Coins, true, NoviceRewards.Coins);

    public void OnClick4() => Claim(Stage, true, NoviceRewards.Stage);

    public void OnClick5() => Claim(WeaponLevels, true, NoviceRewards.WeaponLevels);

    public void OnArenaSilverAward() => Claim(ArenaSilver, true, () => { NoviceRewards.ArenaSilver(); isArenaAward = true; });

    public void OnArenaGoldAward() => Claim(ArenaGold, true, () => { NoviceRewards.ArenaGold(); isArenaAward = true; });

    public void OnDailyQuest() => Claim(Daily, false, () => { NoviceRewards.Daily(); PaidToday(Daily); });

    public void OnDailyIntensify() => Claim(DailyIntensify, false, () => { NoviceRewards.DailyIntensify(); PaidToday(DailyIntensify); });

    /// <summary>
    /// Puts the row at once into the state that Look and WriteDaily would give a paid quest at the
    /// next opening.
    /// </summary>
    void PaidToday(string row)
    {
        SetLabel(row, "detail_text", TomorrowText);
        var sprite = ResourcesManager.Initial().LoadRes<Sprite>(ButtonFolder, WaitingSprite);
        if (buttons[row] is { } button)
        {
            if (sprite != null && button.GetComponent<Image>() is { } face) face.Sprite = sprite;
            button.Interactable = false;
        }
    }

    public void OnClickConfirm() { }

    /// <summary>
    /// The panel is closed in the callback handed to the slide; the close message goes out before
    /// the panel is closed.
    /// </summary>
    public void OnClickShutPanel() => SlideOutClose.Run(noviceTask?.Transform, backdrop, 0f, () =>
    {
        MessageManage.Initial().Send(MessageEnum.CloseNoobMissionView);
        UIManager.Initial().UIClosePanel(UIPanel.UINoobMission);
    });
}

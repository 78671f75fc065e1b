/*
 * Runs the home screen from its set-up to the moment it slides away for a battle, the garage or
 * the arena. OnCreate looks up the children, OnFirstTick attaches the handlers and message
 * subscriptions, and OnTeardown removes the subscriptions. Init paints the upgrade rows and notes
 * where the Dynamic group rests. Leaving goes through SlideAway, which moves that group down; Show
 * then puts it back and makes the buttons usable again. Main.gameMode is set here on entering a
 * battle or the arena.
 */
using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Screens;

/// <summary>The home screen: the start of the road, the garage and arena entries and the four property upgrades.</summary>
public sealed partial class UIHomeView : UIBase
{
    public const string StartText = "开始游戏";
    public const string RefitText = "点击改装";
    const string LevelReport = "开始关卡";
    const string UpgradeReport = "升级属性";
    const float SlideSeconds = 0.4f;
    const float EffectSeconds = 2f;
    const float UpgradeVolume = 0.2f;
    /// <summary>
    /// Where the slide takes Dynamic: 1400 units below the centre, taking the start, arena and
    /// upgrade buttons with it.
    /// </summary>
    static readonly Vector3 OffScreen = new(0f, -1400f, 0f);
    /// <summary>
    /// The four fixed places for screens that are not adaptive. The last three repeat positions in
    /// UIHomeTemplate, so moving a button there alone has no effect on such screens.
    /// </summary>
    static readonly Vector3 RootPlace = new(0f, -4f, 0f);
    static readonly Vector3 RefitPlace = new(0f, 50f, 0f);
    static readonly Vector3 StartPlace = new(0f, -342f, 0f);
    static readonly Vector3 ArenaPlace = new(-324f, -342f, 0f);

    UIHomeModel? model;
    /// <summary>
    /// The upgrade waiting for its video, set with prop just before the video is asked for.
    /// UpgradeView takes the property from prop and the reported level from here.
    /// </summary>
    Property vid = new();
    PropertyType prop;
    /// <summary>
    /// Dynamic's resting place, read in Init and restored by each Show after a slide.
    /// </summary>
    Vector3 originPos;
    /// <summary>The upgrade's sound source ("Sounrce": source).</summary>
    AudioSource? upgradeSounrce;
    readonly Subscriptions subscriptions = new();

    RectTransform? dynamic;
    GroupFade? refit;
    Button? startGame, btnRefit, arenaBtn, arenaBadge, lockedBadge, appropriateOk;
    Label? startText, refitText;
    RectTransform? notArena, appropriatePanel;
    /// <summary>
    /// One painter per property, filled in OnCreate. Taps, repaints and SetInteractable all go
    /// through it.
    /// </summary>
    readonly Dictionary<PropertyType, UpgradeRowPainter> rows = new();

    public UIHomeView()
    {
        LayerType = UILayer.Permanent;
        model = ModelManager.Initial().GetT<UIHomeModel>();
    }

    /// <summary>
    /// Lookups come first, since the handlers and painting that follow work on these fields. A
    /// child that is not found stays null, which is why later code checks before use.
    /// </summary>
    protected override void OnCreate()
    {
        dynamic = this.Find(Dynamic);
        refit = this.Find(Refit);
        startGame = this.Find(StartGameButton);
        startText = this.Find(StartGameText);
        btnRefit = this.Find(BtnRefit);
        refitText = this.Find(RefitLabel);
        arenaBtn = this.Find(ArenaBtn);
        notArena = this.Find(NotArenaBtn);
        arenaBadge = this.Find(ArenaBadge);
        lockedBadge = this.Find(LockedBadge);
        appropriatePanel = this.Find(AppropriatePanel);
        appropriateOk = this.Find(AppropriateOk);
        foreach (var row in UpgradeRow.Rows)
        {
            var painter = new UpgradeRowPainter(this, row);
            // The badge starts hidden; Paint shows it only for a property without a next level.
            painter.Max.SetActive(false);
            rows[row.Type] = painter;
        }
        appropriatePanel.SetActive(false);
        if (refitText != null) ButtonEvent.Initial().ClickButtonBreath(refitText.SceneObject);
        upgradeSounrce = AudioManager.Initial().AddWaitSound(AudioSourcePanel.UpgradeSound, AudioPanel.Upgrade, UpgradeVolume);
    }

    /// <summary>
    /// Attaches the handlers once, not in Show, which would add another listener at each showing
    /// and run every tap several times.
    /// </summary>
    protected override void OnFirstTick()
    {
        foreach (var painter in rows.Values)
        {
            var sprite = ResourcesManager.Initial().LoadRes<Sprite>(ScreenKit.ChnFolder, painter.Row.Sprite);
            var image = painter.Button?.GetComponent<Image>();
            if (image != null && sprite != null) image.Sprite = sprite;
            // A local of its own for each pass, so each button's handler keeps its own property.
            var type = painter.Row.Type;
            painter.Button?.OnClick.AddListener(() => Promote(type));
        }
        if (startText != null) startText.Text = StartText;
        if (refitText != null) refitText.Text = RefitText;
        startGame?.OnClick.AddListener(StartGame);
        btnRefit?.OnClick.AddListener(RefitClick);
        arenaBtn?.OnClick.AddListener(ArenaEnter);
        this.Find(NotArenaButton)?.OnClick.AddListener(ArenaCountDown);
        arenaBadge?.OnClick.AddListener(Appropriate_btn);
        lockedBadge?.OnClick.AddListener(Appropriate_btn);
        appropriateOk?.OnClick.AddListener(Appropriate_OK);
        // ShowArena leads to the same method as the arena button, so other code can open the arena
        // without a tap. BossChallenge only slides the screen away.
        subscriptions
            .On(MessageEnum.BossChallenge, BossChallenge)
            .On(MessageEnum.SetColor, SetColor)
            .On(MessageEnum.CancelInteractable, CancelInteractable)
            .On(MessageEnum.ShowArena, ArenaEnter)
            .On(MessageEnum.ArenaOpen, OpendArena);
    }

    /// <summary>
    /// Without this the message bus would go on calling a screen that has been torn down.
    /// </summary>
    protected override void OnTeardown() => subscriptions.RemoveAll();

    public override void Init()
    {
        base.Init();
        foreach (var row in UpgradeRow.Rows) RefreshAddTechweb((int)row.Type);
        // Must be read while Dynamic is at rest; read after a slide, it would make Show restore
        // the off-screen place.
        if (dynamic != null) originPos = dynamic.Transform.LocalPosition;
    }

    /// <summary>
    /// Undoes what leaving the screen did: the faded or hidden Refit group, the slid Dynamic group
    /// and the disabled buttons.
    /// </summary>
    public override void Show()
    {
        base.Show();
        if (btnRefit != null) btnRefit.Interactable = true;
        if (refit != null)
        {
            refit.SceneObject.SetActive(true);
            refit.Alpha = 1f;
        }
        if (dynamic != null) dynamic.Transform.LocalPosition = originPos;
        if (!UIManager.Initial().IsAdaptive) PlaceForNormalScreen();
        SetInteractable(true);
        // SetInteractable leaves the arena button out, so it is enabled here. Without this,
        // ArenaEnter would return at once after the first visit.
        if (arenaBtn != null) arenaBtn.Interactable = true;
        // Stage 2 still shows the locked button; stage 3 and above show the open one.
        bool open = PlayerDataManager.Initial().GetGate().stage >= ArenaStage;
        arenaBtn.SetActive(open);
        notArena.SetActive(!open);
    }

    /// <summary>The arena opens from this stage on.</summary>
    public const int ArenaStage = 3;

    void PlaceForNormalScreen()
    {
        Transform.LocalPosition = RootPlace;
        if (btnRefit != null) btnRefit.Transform.LocalPosition = RefitPlace;
        if (startGame != null) startGame.Transform.LocalPosition = StartPlace;
        if (arenaBtn != null) arenaBtn.Transform.LocalPosition = ArenaPlace;
        if (notArena != null) notArena.Transform.LocalPosition = ArenaPlace;
    }

    /// <summary>
    /// Covers the start, garage and upgrade buttons. The arena buttons are not touched.
    /// </summary>
    void SetInteractable(bool on)
    {
        if (startGame != null) startGame.Interactable = on;
        if (btnRefit != null) btnRefit.Interactable = on;
        foreach (var painter in rows.Values)
            if (painter.Button != null) painter.Button.Interactable = on;
    }

    void CancelInteractable() => SetInteractable(false);

    /// <summary>
    /// Slides Dynamic out in 0.4 seconds and hands over the Refit group to hide. With a panel
    /// given, that panel is passed on to be opened as well; null means a slide alone.
    /// </summary>
    void SlideAway(UIPanel? open)
    {
        if (dynamic == null) return;
        var hide = refit?.SceneObject;
        if (open is { } panel) ButtonEvent.Initial().ClickPosMove(dynamic.SceneObject, OffScreen, panel, SlideSeconds, hide);
        else ButtonEvent.Initial().ClickPosMove(dynamic.SceneObject, OffScreen, SlideSeconds, hide);
    }

    void BossChallenge() => SlideAway(null);

    static void FirstClick() => YMManager.Initial().FirstClick();

    /// <summary>
    /// Sets the mode before any message or the battle's opening, so whatever reads Main.gameMode
    /// from there on finds pve. The buttons are disabled at the end, which keeps a second tap from
    /// starting the battle again while the screen slides.
    /// </summary>
    void StartGame()
    {
        FirstClick();
        var bus = MessageManage.Initial();
        KvxBehavior.Initial().CompileMsg("level", LevelReport, Formats.Int(PlayerDataManager.Initial().GetNumber()), "", true);
        Main.gameMode = GameMode.pve;
        UIManager.Initial().UIFreezePanel(UIPanel.UIDisPlay);
        bus.Send(MessageEnum.ChangePos);
        bus.Send(MessageEnum.BGMove);
        bus.Send(MessageEnum.UIStageMoveOut);
        SlideAway(null);
        BattleStart.OpenCombatAndCamera();
        UIMovehintView.OpenForNewPlayer();
        AudioManager.Initial().GradienSswitch();
        GAManager.Initial().GADesignEvent("mirkul_game_begi");
        YMManager.Initial().YMDesignEvent("mirkul_game_begi");
        CancelInteractable();
    }

    void RefitClick()
    {
        FirstClick();
        var bus = MessageManage.Initial();
        bus.Send(MessageEnum.EnterRefit);
        bus.Send(MessageEnum.GetOnRef);
        // Stops a second tap during the slide, which would send the garage messages twice; Show
        // enables the button again.
        if (btnRefit != null) btnRefit.Interactable = false;
        SlideAway(UIPanel.UIRefit);
        GAManager.Initial().GADesignEvent("home_taptoedit");
        bus.Send(MessageEnum.AddMoneySwitch);
    }

    void ArenaEnter()
    {
        // One entry per showing: a second tap would flip the top bar's flags back.
        if (arenaBtn != null && !arenaBtn.Interactable) return;
        // Disabled before the messages go out, so a repeated tap or ShowArena message meets the
        // check above and stops there.
        if (arenaBtn != null) arenaBtn.Interactable = false;
        var bus = MessageManage.Initial();
        Main.gameMode = GameMode.arena;
        bus.Send(MessageEnum.EnterRefit);
        bus.Send(MessageEnum.GetOnRef);
        SlideAway(UIPanel.UIArena);
        bus.Send(MessageEnum.AddMoneySwitch);
        bus.Send(MessageEnum.UIStageMoveToRight);
    }

    // The locked arena tells how long until it opens.
    static void ArenaCountDown()
    {
        // Opens the countdown only while the comparison is above zero; at zero or below the tap
        // does nothing.
        if (PlayerDataManager.Initial().CompareCurrentTimeWithZeroTime() > 0) UIManager.Initial().UIOpenPanel(UIPanel.UIArenaCountDown);
    }

    /// <summary>The arena has just opened ("Opend": opened): its button replaces the locked one.</summary>
    void OpendArena()
    {
        // Swaps the two buttons in place, so the screen need not be shown again for the change to
        // appear.
        arenaBtn.SetActive(true);
        notArena.SetActive(false);
    }

    /// <summary>The question badge on the arena button: shows the notice of when the arena opens.</summary>
    void Appropriate_btn() => appropriatePanel.SetActive(true);

    /// <summary>Closes the arena notice.</summary>
    void Appropriate_OK() => appropriatePanel.SetActive(false);

    void SetColor()
    {
        if (refitText == null) return;
        // The caption's colour follows the map behind it: black on map type 0, white on 1 and 2.
        // Other types leave the colour as it was.
        switch ((int)MapManager.Initial().GetMapType())
        {
            case 1 or 2: refitText.Color = Color.White; break;
            case 0: refitText.Color = Color.Black; break;
        }
    }
}

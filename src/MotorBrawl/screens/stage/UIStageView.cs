using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Screens;

/// <summary>The stage bar: the stage, the five gates of the current group, the daily battle quests and the boss challenge.</summary>
public sealed partial class UIStageView : UIBase
{
    public const int GroupSize = 5;
    public const int StageGates = Gate.GatesPerStage;
    public const string StageText = "关卡-";
    public const string ClaimText = "领取";
    public const string BattleText = "对战 ";
    const string IconFolder = "UI/Icon/Stage";
    const string ResultFolder = "Divide/CHN";
    const float SlideSeconds = 0.3f;
    static readonly Vector3 BossPlace = new(318f, -1026f, 0f);

    public readonly int missionCount = 30;
    public readonly int missionIntenCount = 45;
    readonly UIStageModel? model;
    Gate? playerGate;
    readonly List<Image?> levelGroup = new();
    readonly List<Image?> markCircleGroup = new();
    readonly List<int> currentGateTypeList = new();
    readonly Subscriptions subscriptions = new();

    RectTransform? stageNum, lvSlider, mission, missionInten;
    Label? stageText, bossText, missionText, missionIntenText;
    Button? bossButton, collect, collectInten;
    AnimPlayer? transition;

    public UIStageView()
    {
        LayerType = UILayer.Permanent;
        model = ModelManager.Initial().GetT<UIStageModel>();
    }

    protected override void OnCreate()
    {
        stageNum = this.Find(StageNum);
        stageText = this.Find(StageNumText);
        lvSlider = this.Find(LvSlider);
        bossButton = this.Find(ChallengeBossBtn);
        bossText = this.Find(ChallengeBossText);
        mission = this.Find(Mission);
        missionText = this.Find(MissionCriteria);
        collect = this.Find(MissionCollect);
        missionInten = this.Find(MissionInten);
        missionIntenText = this.Find(MissionIntenCriteria);
        collectInten = this.Find(MissionIntenCollect);
        transition = this.Find(Transition);
        foreach (var slot in ViewLookup.ChildrenOf(this.Find(LevelGroup), GroupSize))
        {
            levelGroup.Add(slot.SceneObject.GetComponent<Image>());
            markCircleGroup.Add(slot.ChildCount > 0 ? slot.GetChild(0).SceneObject.GetComponent<Image>() : null);
        }
        bossButton.SetActive(false);
        TransitionGraph.AddCues(transition);
    }

    protected override void OnFirstTick()
    {
        bossButton?.OnClick.AddListener(ChallengeBoss);
        collect?.OnClick.AddListener(CollectMmission);
        collectInten?.OnClick.AddListener(CollectMmission);
        subscriptions
            .On(MessageEnum.gateOrStageChange, Show)
            .On(MessageEnum.UIStageMoveOut, MoveOut)
            .On(MessageEnum.UIStageMoveBack, MoveBack)
            .On(MessageEnum.UIStageMoveToRight, MoveToRight)
            .On(MessageEnum.CancelInteractable, CancelInteractable)
            .On(MessageEnum.ShowStageAnim, ShowAnim);
    }

    protected override void OnTeardown() => subscriptions.RemoveAll();

    public override void Show()
    {
        base.Show();
        foreach (var slot in levelGroup)
            if (slot != null) slot.Enabled = false;
        bossButton.SetActive(false);
        ShowPlayerCurrentStage();
        if (UIManager.Initial().IsAdaptive) Slides.Place(Slides.To(bossButton, 318, -1126), Slides.To(stageNum, 0, -16), Slides.To(lvSlider, 0, -128));
        else if (bossButton != null) bossButton.Transform.LocalPosition = BossPlace;
        ShowQuests();
    }

    public override void Hide()
    {
        transition.SetActive(false);
        base.Hide();
    }

    /// <summary>The slot of a gate within its group of five.</summary>
    public static int SlotOf(int gateNumber) => gateNumber % GroupSize == 0 ? GroupSize - 1 : gateNumber % GroupSize - 1;

    void ShowPlayerCurrentStage()
    {
        playerGate = PlayerDataManager.Initial().GetGate();
        int p = SlotOf(playerGate.gateNumber);
        if (stageText != null) stageText.Text = StageText + Formats.Int(playerGate.stage);

        var rows = ConfigManager.Initial().ConfigCheck.checkPoin;
        int last = (playerGate.gateNumber + GroupSize - 1) / GroupSize * GroupSize;
        currentGateTypeList.Clear();
        for (int row = last - GroupSize; row < last; row++)
            if (row >= 0 && row < rows.Count) currentGateTypeList.Add(rows[row].pointType);
        for (int i = 0; i < currentGateTypeList.Count && i < levelGroup.Count; i++)
            PaintSlot(levelGroup[i], currentGateTypeList[i] switch
            {
                0 => "",
                1 => "icon_boss_66",
                2 => "icon_coin_66",
                3 => "icon_strengthen_66",
                _ => null,
            }, IconFolder);
        for (int i = 0; i < playerGate.show.Count - 1 && i < levelGroup.Count; i++)
            PaintSlot(levelGroup[i], playerGate.show[i].gate switch
            {
                GateType.Done => "",
                GateType.Draw => "icon_draw_66",
                GateType.Fall => "icon_fail_66",
                GateType.Victory => "icon_wim_66",
                _ => null,
            }, ResultFolder);

        foreach (var mark in markCircleGroup) mark.SetActive(false);
        if (p < markCircleGroup.Count && markCircleGroup[p] is { } current)
        {
            current.SceneObject.SetActive(true);
            var pin = ResourcesManager.Initial().LoadRes<Sprite>(IconFolder, "icon_level_mark");
            if (pin != null) current.Sprite = pin;
        }

        bool offer = playerGate.seeBoos && playerGate.failBack && playerGate.gateNumber % StageGates != 0;
        bossButton.SetActive(offer);
        if (offer && bossText != null) bossText.Text = StageText + Formats.Int(playerGate.stage);
    }

    /// <summary>"" clears the slot; null leaves it as it is.</summary>
    static void PaintSlot(Image? slot, string? sprite, string folder)
    {
        if (slot == null || sprite == null) return;
        if (sprite.Length == 0)
        {
            slot.Enabled = false;
            return;
        }
        var picture = ResourcesManager.Initial().LoadRes<Sprite>(folder, sprite);
        if (picture != null) slot.Sprite = picture;
        slot.Enabled = true;
    }

    void ShowQuests()
    {
        var player = PlayerDataManager.Initial();
        int count = player.GetMissionCount();
        if (!player.GetDailyQuestAward())
        {
            missionInten.SetActive(false);
            mission.SetActive(true);
            Quest(missionText, collect, count, missionCount);
            return;
        }
        mission.SetActive(false);
        bool done = player.GetDailyQuestIntenAward();
        missionInten.SetActive(!done);
        if (!done) Quest(missionIntenText, collectInten, count, missionIntenCount);
    }

    static void Quest(Label? text, Button? claim, int count, int target)
    {
        bool ready = count >= target;
        if (text != null) text.Text = ready ? ClaimText : BattleText + Formats.Int(count) + "/" + Formats.Int(target);
        claim.SetActive(ready);
    }

    /// <summary>Opens the beginner missions ("Mmission": mission).</summary>
    void CollectMmission() => MessageManage.Initial().Send(MessageEnum.NoobMission);

    void CancelInteractable()
    {
        if (bossButton != null) bossButton.Interactable = false;
    }

    void MoveOut() => Slides.Run(SlideSeconds, Slides.To(stageNum, 0, 4000), Slides.To(lvSlider, 0, 3000), Slides.To(bossButton, 0, -5000));

    void MoveToRight()
    {
        transition.SetActive(false);
        Slides.Run(SlideSeconds, Slides.To(stageNum, 3000, 102), Slides.To(lvSlider, 3000, 213), Slides.To(bossButton, 2700, -1150));
    }

    void MoveBack()
    {
        transition.SetActive(false);
        if (UIManager.Initial().IsAdaptive) Slides.Place(Slides.To(stageNum, 0, -16), Slides.To(lvSlider, 0, -128), Slides.To(bossButton, 318, -1126));
        else Slides.Place(Slides.To(stageNum, 0, -102), Slides.To(lvSlider, 0, -213), Slides.To(bossButton, 318, -1026));
        if (bossButton != null) bossButton.Interactable = true;
    }

    void ChallengeBoss()
    {
        if (model != null) model.panelType = AnimShowPanelType.StageUI;
        PlayTransition();
        bossButton.SetActive(false);
        GAManager.Initial().GADesignEvent("Jumpboss_" + Formats.Int(PlayerDataManager.Initial().GetGate().stage));
    }

    // A second start during the transition would build the match again half way through it.
    void ShowAnim()
    {
        if (InTransition) return;
        PlayTransition();
    }

    bool InTransition => transition != null && transition.SceneObject.ActiveInHierarchy
        && (transition.IsPlaying(TransitionGraph.Start) || (transition.IsPlaying(TransitionGraph.End) && !transition.IsStateFinished));

    void PlayTransition()
    {
        transition.SetActive(true);
        transition?.Play(TransitionGraph.Start);
        AudioManager.Initial().Transition();
    }
}

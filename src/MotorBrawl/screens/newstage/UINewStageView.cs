/*
 * Shows the player's progress through a group of ten gates and the state of the battle quest, both
 * read from PlayerDataManager at each Show. OnCreate collects the children and the gate marks, and
 * OnFirstTick subscribes to the messages that drive the bar. A gate or stage change runs Show
 * again, which also brings the bar home, while the move messages only shift the panel. Claiming is
 * not done here: the collect button just sends NoobMission.
 */
using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The older stage bar: the gates of the current ten, the group's boss and the 30-battle quest.</summary>
public sealed class UINewStageView : UIBase
{
    public const string StageCaption = "关卡-";
    public const string BattlesPrefix = "对战 ";
    public const string ClaimText = "领取";
    public const string BossFolder = "UI/icon/Stage";
    public const int GroupSize = 10;
    const float SlideSeconds = 0.3f;
    const float NormalY = -97f;
    /// <summary>
    /// High above the screen, in local units; MoveOut slides the panel here.
    /// </summary>
    static readonly Vector3 Away = new(0f, 4000f, 0f);
    public static readonly Color Passed = Color.FromBytes(61, 234, 23);

    public static readonly ViewChild<RectTransform> StagePanel = new("Dynamic/StagePanle");
    public static readonly ViewChild<RectTransform> Mission = new("Dynamic/StagePanle/Mission");
    public static readonly ViewChild<Label> Criteria = new("Dynamic/StagePanle/Mission/Criteria");
    public static readonly ViewChild<Button> CollectButton = new("Dynamic/StagePanle/Mission/Collect_Btn");
    public static readonly ViewChild<Label> Level = new("Dynamic/StagePanle/Stage/Level");
    public static readonly ViewChild<RectTransform> BossBG = new("Dynamic/StagePanle/Stage/BossBG");
    public static readonly ViewChild<Image> BossIcon = new("Dynamic/StagePanle/Stage/BossIcon");
    public static readonly ViewChild<RectTransform> Blink = new("Dynamic/StagePanle/Stage/Blink");
    public static readonly ViewChild<RectTransform> ProgressList = new("Dynamic/StagePanle/Stage/ProgressList");

    /// <summary>
    /// Battles needed before the quest can be claimed; also the second number of the "12/30" text.
    /// </summary>
    public int missionCount = 30;
    readonly List<Image> images = new();
    readonly Subscriptions subscriptions = new();
    RectTransform? stagePanel, mission, bossBG, blink, progressList;
    Label? criteria, level;
    Button? collect;
    Image? bossIcon;

    public UINewStageView() => LayerType = UILayer.Permanent;

    protected override void OnCreate()
    {
        stagePanel = this.Find(StagePanel);
        mission = this.Find(Mission);
        criteria = this.Find(Criteria);
        collect = this.Find(CollectButton);
        level = this.Find(Level);
        bossBG = this.Find(BossBG);
        bossIcon = this.Find(BossIcon);
        blink = this.Find(Blink);
        progressList = this.Find(ProgressList);
        // Child order is gate order: images[0] is the first gate of the group. ShowProgress relies
        // on this, so marks must not be reordered in the template.
        if (progressList != null)
            for (int i = 0; i < progressList.Transform.ChildCount; i++)
                if (progressList.Transform.GetChild(i).SceneObject.GetComponent<Image>() is { } image) images.Add(image);
    }

    protected override void OnFirstTick()
    {
        collect?.OnClick.AddListener(() => MessageManage.Initial().Send(MessageEnum.NoobMission));
        // UIStageMoveToRight shares MoveOut with UIStageMoveOut, so it too sends the panel upwards
        // and not sideways.
        subscriptions
            .On(MessageEnum.gateOrStageChange, Show)
            .On(MessageEnum.UIStageMoveOut, MoveOut)
            .On(MessageEnum.UIStageMoveBack, MoveBack)
            .On(MessageEnum.UIStageMoveToRight, MoveOut);
    }

    protected override void OnTeardown() => subscriptions.RemoveAll();

    /// <summary>
    /// The panel's resting height, asked for at each use: 0 when the UI is adaptive, -97 otherwise.
    /// </summary>
    float HomeY => UIManager.Initial().IsAdaptive ? 0f : NormalY;

    public override void Show()
    {
        base.Show();
        MoveBack();
        ShowMission();
        ShowProgress();
    }

    void ShowMission()
    {
        var player = PlayerDataManager.Initial();
        // Once the daily award is taken the quest row is hidden, and its text and button are left
        // untouched.
        if (player.GetDailyQuestAward())
        {
            mission.SetActive(false);
            return;
        }
        mission.SetActive(true);
        int count = player.GetMissionCount();
        // With 12 battles the text reads "对战 12/30" and the button is hidden; from 30 on it reads
        // "领取" and the button appears.
        bool ready = count >= missionCount;
        if (criteria != null) criteria.Text = ready ? ClaimText : BattlesPrefix + Formats.Int(count) + "/" + Formats.Int(missionCount);
        collect.SetActive(ready);
    }

    void ShowProgress()
    {
        var player = PlayerDataManager.Initial();
        int g = player.GetNumber();
        int c = g % GroupSize;
        // Rounds up to the group's number. Gate 23 gives c = 3 and k = 3, so its boss is gate 30;
        // gate 20 gives c = 0 and k = 2, so it is itself the boss of its group.
        int k = (g + GroupSize - 1) / GroupSize;
        if (level != null) level.Text = StageCaption + Formats.Int(player.GetGate().stage);
        // A remainder of 0 means the boss gate, which has no mark: the marker is hidden and the
        // boss's frame lights up instead.
        blink.SetActive(c != 0);
        bossBG.SetActive(c == 0);
        // With c = 3, marks 0 and 1 turn green, the marker goes to mark 2, whose colour is left
        // alone, and the rest turn white. With c = 0 no index equals -1, so all marks turn green.
        for (int i = 0; i < images.Count; i++)
        {
            // The marker stands on the current gate's mark (it keeps its own place in the template).
            if (i == c - 1 && blink != null) blink.Transform.Position = images[i].Transform.Position;
            else images[i].Color = c == 0 || i < c - 1 ? Passed : Color.White;
        }
        var row = ConfigManager.Initial().ConfigCheck.checkPoin.Find(p => p.id == GroupSize * k);
        // Without a row the name ends in 0; if no sprite is found, the icon keeps the picture it
        // had.
        var sprite = ResourcesManager.Initial().LoadRes<Sprite>(BossFolder, "frame_jindu_" + Formats.Int(row?.carID ?? 0));
        if (bossIcon != null && sprite != null) bossIcon.Sprite = sprite;
    }

    public void MoveOut()
    {
        if (stagePanel != null) Tweens.Sequence().Append(stagePanel.Transform.MoveLocalTo(Away, SlideSeconds));
    }

    public void MoveBack()
    {
        // Set at once, without a tween, unlike the way out.
        if (stagePanel != null) stagePanel.Transform.LocalPosition = new Vector3(0f, HomeY, 0f);
    }
}

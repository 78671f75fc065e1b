using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Platform;
using MotorBrawl.Screens;

namespace MotorBrawl.Battle;

/// <summary>
/// The battle screen of stage, activity and world-boss battles: both cars' bars, the clock, the buff
/// bars, the map's introduction and the reward hint. It owns both sides' hit points and modifiers,
/// runs the clock from <see cref="MessageEnum.ChangeGame"/> and decides the fight.
/// </summary>
public sealed partial class UICombatView : CombatScreen
{
    public static readonly ViewChild<Label> Introduce = new("Introduce");
    public static readonly ViewChild<Image> RewardHint = new("RewardHint");
    public static readonly ViewChild<Label> RewardText = new("RewardHint/Reward_text");
    public static readonly ViewChild<Image> RewardIcon = new("RewardHint/Reward_Icon");

    /// <summary>Tall screens get the screen lowered by this much, in reference pixels.</summary>
    const float AdaptiveOffset = 100f;

    public float gameTime;
    public Label? introduceText;
    public SceneObject? rewardHint;
    public Label? reward_text;
    public Image? reward_Icon;
    public UICombatModel? model;
    public bool isExplode;
    public int surplus;
    public bool isGame;
    public float originPos;
    // From the decision to the next showing: hits still land, the outcome stands.
    bool decided;
    readonly Subscriptions subscriptions = new();

    /// <summary>The two sides' hit points, defence and modifiers.</summary>
    public override CombatSide playerSide { get; } = new();
    public override CombatSide enemySide { get; } = new();

    public UICombatView() => LayerType = UILayer.Normal;

    // The model is fetched here, not in the constructor, which also runs for the template's prototype.
    protected override void OnCreate()
    {
        model = ModelManager.Initial().GetT<UICombatModel>();
        FindHud();
        introduceText = this.Find(Introduce);
        rewardHint = this.Find(RewardHint)?.SceneObject;
        reward_text = this.Find(RewardText);
        reward_Icon = this.Find(RewardIcon);
        subscriptions.On(MessageEnum.ChangeGame, ChangeGame);
    }

    protected override void OnTeardown() => subscriptions.RemoveAll();

    public override void Init()
    {
        originPos = UIManager.Initial().IsAdaptive ? AdaptiveOffset : 0f;
        Transform.LocalPosition = new Vector3(0f, originPos, 0f);
    }

    public override void Show()
    {
        base.Show();
        SDKManager.Initial().ShowBannerFeed();
        Log.Info("battle screen shown");
        Transform.LocalPosition = new Vector3(0f, originPos, 0f);
        // An arena round's start may have raised the flag while the screen stood frozen.
        isGame = false;
        decided = false;
        clockShown = int.MinValue;
        EndLeftIcons();
        ReadyIcons();
        playerSide.ClearModifiers();
        enemySide.ClearModifiers();
        CombatManager.Initial().SetCombat(this);
        EnemyValua();
        PlayerValua();
        isPlayer = false;
        isEnemy = false;
        HarmBuff();
        RewardShowInit();
    }

    /// <summary>The camera's opening move has ended: the fight runs.</summary>
    public void ChangeGame() => isGame = true;

}

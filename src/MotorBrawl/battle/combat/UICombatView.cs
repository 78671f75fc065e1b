using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>
/// The battle screen of stage, activity and world-boss battles: both cars' bars, the clock, the buff
/// bars, the map's introduction and the reward hint. It owns both sides' hit points and modifiers,
/// runs the clock from <see cref="MessageEnum.ChangeGame"/> and decides the fight.
/// </summary>
public sealed partial class UICombatView : UIBase
{
    public const string PlayerHPPath = "PlayerHP/HPBaseplate/HP";
    public const string PlayerTweenFillPath = "PlayerHP/HPBaseplate/HP/Fill Area/TweenFill";
    public const string PlayerHPShowPath = "PlayerHP/HPBaseplate/HPShow";
    public const string PlayerNameShowPath = "PlayerHP/HPBaseplate/NameShow";
    public const string EnemyHPPath = "EnemyHP/HPBaseplate/HP";
    public const string EnemyTweenFillPath = "EnemyHP/HPBaseplate/HP/Fill Area/TweenFill";
    public const string EnemyHPShowPath = "EnemyHP/HPBaseplate/HPShow";
    public const string EnemyNameShowPath = "EnemyHP/HPBaseplate/NameShow";
    public const string CountDownPath = "CountDown";
    public const string PlayerBarPath = "StatusBar/PlayerBar";
    public const string EnemyBarPath = "StatusBar/EnemyBar";
    public const string IntroducePath = "Introduce";
    public const string RewardHintPath = "RewardHint";
    public const string RewardTextPath = "RewardHint/Reward_text";
    public const string RewardIconPath = "RewardHint/Reward_Icon";

    /// <summary>Tall screens get the screen lowered by this much, in reference pixels.</summary>
    const float AdaptiveOffset = 100f;

    static readonly IReadOnlyList<ViewChild> children =
    [
        new ViewChild<Slider>(PlayerHPPath), new ViewChild<Image>(PlayerTweenFillPath),
        new ViewChild<Label>(PlayerHPShowPath), new ViewChild<Label>(PlayerNameShowPath),
        new ViewChild<Slider>(EnemyHPPath), new ViewChild<Image>(EnemyTweenFillPath),
        new ViewChild<Label>(EnemyHPShowPath), new ViewChild<Label>(EnemyNameShowPath),
        new ViewChild<Label>(CountDownPath),
        new ViewChild<HorizontalLayout>(PlayerBarPath), new ViewChild<HorizontalLayout>(EnemyBarPath),
        new ViewChild<Label>(IntroducePath),
        new ViewChild<Image>(RewardHintPath), new ViewChild<Label>(RewardTextPath), new ViewChild<Image>(RewardIconPath),
    ];

    public Slider? playerHP;
    public Image? playerTweenFill;
    public Label? playerHPShow;
    public Label? playerNameShow;
    public Slider? enemyHP;
    public Image? enemyTweenFill;
    public Label? enemyHPShow;
    public Label? enemyNameShow;
    public Label? countDown;
    public float gameTime;
    public Transform? playerBar;
    public Transform? enemyBar;
    public Label? introduceText;
    public SceneObject? rewardHint;
    public Label? reward_text;
    public Image? reward_Icon;
    public UICombatModel? model;
    public bool isEnemy;
    public bool isPlayer;
    public bool isExplode;
    public int surplus;
    public bool isGame;
    public float originPos;

    /// <summary>The two sides' hit points, defence and modifiers.</summary>
    public readonly CombatSide playerSide = new();
    public readonly CombatSide enemySide = new();

    public UICombatView() => LayerType = UILayer.Normal;

    public override IReadOnlyList<ViewChild> Children => children;

    // The model is fetched here, not in the constructor, which also runs for the template's prototype.
    protected override void OnCreate()
    {
        model = ModelManager.Initial().GetT<UICombatModel>();
        playerHP = Child<Slider>(PlayerHPPath);
        playerTweenFill = Child<Image>(PlayerTweenFillPath);
        playerHPShow = Child<Label>(PlayerHPShowPath);
        playerNameShow = Child<Label>(PlayerNameShowPath);
        enemyHP = Child<Slider>(EnemyHPPath);
        enemyTweenFill = Child<Image>(EnemyTweenFillPath);
        enemyHPShow = Child<Label>(EnemyHPShowPath);
        enemyNameShow = Child<Label>(EnemyNameShowPath);
        countDown = Child<Label>(CountDownPath);
        playerBar = Child<HorizontalLayout>(PlayerBarPath)?.Transform;
        enemyBar = Child<HorizontalLayout>(EnemyBarPath)?.Transform;
        introduceText = Child<Label>(IntroducePath);
        rewardHint = Child<Image>(RewardHintPath)?.SceneObject;
        reward_text = Child<Label>(RewardTextPath);
        reward_Icon = Child<Image>(RewardIconPath);
        MessageManage.Initial().Logon(MessageEnum.ChangeGame, ChangeGame);
    }

    protected override void OnTeardown() => MessageManage.Initial().Remove(MessageEnum.ChangeGame, ChangeGame);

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
        clockShown = int.MinValue;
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

    T? Child<T>(string path) where T : class
    {
        var found = Transform.Find(path)?.SceneObject.GetComponent<T>();
        if (found == null) Log.Warning($"{UIPanel.UICombat}: no {typeof(T).Name} at \"{path}\"");
        return found;
    }
}

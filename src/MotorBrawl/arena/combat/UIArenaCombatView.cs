using System.Collections;
using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;
using MotorBrawl.Platform;
using MotorBrawl.Screens;

namespace MotorBrawl.Arena;

/// <summary>
/// The arena's battle screen and its referee: both cars' bars, the round clock, the buff bars, the
/// round markers and the round banner. Best of three rounds of 20 s, two cars a side; the computer
/// drives both cars, the screen shows the fight and decides it.
/// </summary>
public sealed partial class UIArenaCombatView : CombatScreen
{
    public static readonly ViewChild<Image> PlayerWin1 = new("RoundRecord/Left/1/win");
    public static readonly ViewChild<Image> PlayerWin2 = new("RoundRecord/Left/2/win");
    public static readonly ViewChild<Image> EnemyWin1 = new("RoundRecord/Right/1/win");
    public static readonly ViewChild<Image> EnemyWin2 = new("RoundRecord/Right/2/win");
    public static readonly ViewChild<RectTransform> Pk = new("pk");
    public static readonly ViewChild<AnimPlayer> FramePk = new("pk/frame_pk");
    public static readonly ViewChild<Image> FramePkImage = new(FramePk.Path);
    public static readonly ViewChild<RectTransform> Tips = new("Tips");

    /// <summary>The round banner's animation state.</summary>
    public const string PkState = "pk";

    /// <summary>Tall screens get the screen raised by this much, in reference pixels.</summary>
    const float AdaptiveOffset = 100f;

    /// <summary>Seconds the beginner's hint stays.</summary>
    public const float TipsSeconds = 5f;

    /// <summary>Who won the last round; <see cref="WinnerStatus.Undefine"/> at the start of every match.</summary>
    public static WinnerStatus winner;

    /// <summary>The opponent of the match on the field.</summary>
    public static CheckPoinArena poin = new();

    static UIArenaCombatView() => StaticReset.Register(() =>
    {
        winner = WinnerStatus.Undefine;
        poin = new CheckPoinArena();
    });

    public SceneObject? playerWin1, playerWin2, enemyWin1, enemyWin2;
    public SceneObject? pk;
    public AnimPlayer? framePk;
    public Image? framePkImage;
    public SceneObject? tips;
    public UIArenaCombatModel? model;

    public float gameTime;

    /// <summary>Round length in seconds.</summary>
    public float _gametime = 20f;
    public int playerWins;
    public int enemyWins;
    public bool isGame;
    public bool isAddHP;
    public int addHPPercentage = 20;
    public float _hpAddShouldBe;
    public float leftHP;

    readonly Subscriptions subscriptions = new();

    public UIArenaCombatView() => LayerType = UILayer.Normal;

    /// <summary>The sides live on the hub, which outlasts the screen.</summary>
    public override CombatSide playerSide => ArenaCombatManager.Initial().playerState;
    public override CombatSide enemySide => ArenaCombatManager.Initial().enemyState;

    protected override void OnCreate()
    {
        model = ModelManager.Initial().GetT<UIArenaCombatModel>();
        FindHud();
        playerWin1 = this.Find(PlayerWin1)?.SceneObject;
        playerWin2 = this.Find(PlayerWin2)?.SceneObject;
        enemyWin1 = this.Find(EnemyWin1)?.SceneObject;
        enemyWin2 = this.Find(EnemyWin2)?.SceneObject;
        pk = this.Find(Pk)?.SceneObject;
        framePk = this.Find(FramePk);
        framePkImage = this.Find(FramePkImage);
        tips = this.Find(Tips)?.SceneObject;
        subscriptions
            .On(MessageEnum.ChangeGame, ChangeGame)
            .On(MessageEnum.ResetIsGame, ChangeGame)
            .On(MessageEnum.ArenaNextRound, NextRound)
            .On(MessageEnum.FadeEnd, FadeEnd)
            .On(MessageEnum.ShowArenaTips, ShowArenaTips)
            .On(MessageEnum.CloseArenaTips, CloseArenaTips);
    }

    protected override void OnTeardown() => subscriptions.RemoveAll();

    /// <summary>Once per match: a clean slate on both sides, the first cars valued, battle music.</summary>
    public override void Show()
    {
        base.Show();
        var arena = ArenaDate.Initial();
        bool beginner = arena.GetDan() <= 1 && arena.GetSeries() == ArenaDate.EntrySeries;
        tips?.SetActive(beginner);
        if (beginner) StartRoutine(HideTips());
        Transform.LocalPosition = new Vector3(0f, UIManager.Initial().IsAdaptive ? AdaptiveOffset : 0f, 0f);
        EndLeftIcons();
        ReadyIcons();
        playerSide.ClearModifiers();
        enemySide.ClearModifiers();
        ArenaCombatManager.Initial().SetCombat(this);
        gameTime = _gametime;
        clockShown = int.MinValue;
        ShowClock();
        isGame = false;
        isAddHP = false;
        decided = false;
        playerWins = enemyWins = 0;
        foreach (var marker in new[] { playerWin1, playerWin2, enemyWin1, enemyWin2 }) marker?.SetActive(false);
        EnemyValua();
        PlayerValua();
        isPlayer = false;
        isEnemy = false;
        AudioManager.Initial().BattleSwitch();
        var sdk = SDKManager.Initial();
        sdk.HideBannerFeed();
        sdk.ShowBannerFeed();
    }

    /// <summary>The fade has cleared the screen: it closes.</summary>
    public void FadeEnd() => UIManager.Initial().UIClosePanel(UIPanel.UIFade);

    /// <summary>The round banner with the number of the round about to start.</summary>
    public void ShowArenaTips()
    {
        if (pk == null) return;
        pk.SetActive(true);
        framePk?.Play(PkState);
        var sprite = ArenaCombatManager.Initial().roundIndex switch
        {
            0 => "frame_pkone",
            1 => "frame_pktwo",
            2 => "frame_pkthree",
            _ => null,
        };
        if (sprite == null || framePkImage == null) return;
        var picture = ResourcesManager.Initial().LoadRes<Sprite>(ArenaArt.Folder, sprite);
        if (picture == null) Log.Warning($"no round banner {ArenaArt.Folder}/{sprite}");
        else framePkImage.Sprite = picture;
    }

    public void CloseArenaTips() => pk?.SetActive(false);

    IEnumerator HideTips()
    {
        yield return new WaitSeconds(TipsSeconds);
        tips?.SetActive(false);
    }

}

using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Arena;

// The children the lobby looks up in its template.
public sealed partial class UIArenaView
{
    public const string BGPath = "BG";
    public const string ClosePath = "BG/Close_Btn";
    public const string DanShowPath = "BG/DanPanel/DanShow";
    public const string DanBgPath = "BG/DanPanel/DanBg";
    public const string StarPanelPath = "BG/StarPanel";
    public const string StarPath = StarPanelPath + "/Star";
    public const string StarShowPath = StarPanelPath + "/StarShow";
    public const string RivalDetailsPath = "BG/RivalDetailsPanel/RivalDetails";
    public const string IntroducePath = RivalDetailsPath + "/Mask/IntroducePanel";
    public const string SelectPath = "BG/SelectPanel/SelectBg";
    public const string OneCarPath = SelectPath + "/OneCar";
    public const string TwoCarPath = SelectPath + "/TwoCar";
    public const string ChangePath = SelectPath + "/Change";
    public const string HpValuePath = "BG/HPPanel/HpBg/HPValue";
    public const string HpShowPath = "BG/HPPanel/HpBg/HPShow";
    public const string BeginPath = "BG/Begin_Btn";
    public const string CancelPath = "BG/Cancel_Btn";
    public const string TipsPath = "BG/NeedTwoCarTips";
    public const string ArenaRefitPath = "ArenaRefit";

    public static readonly ViewChild<RectTransform> BG = new(BGPath);
    public static readonly ViewChild<Button> CloseBtn = new(ClosePath);
    public static readonly ViewChild<Image> SeriesImage = new(DanShowPath + "/Series");
    public static readonly ViewChild<Image> SeriesGlow = new(DanShowPath + "/Series/SeriesGlow");
    public static readonly ViewChild<Image> DanImage = new(DanShowPath + "/Dan");
    public static readonly ViewChild<Image> DanGlow = new(DanShowPath + "/Dan/DanGlow");
    public static readonly ViewChild<RectTransform> Bg1 = new(DanBgPath + "/Bg_1");
    public static readonly ViewChild<RectTransform> Bg2 = new(DanBgPath + "/Bg_2");
    public static readonly ViewChild<AnimPlayer> DanBgAnim = new(DanBgPath);
    public static readonly ViewChild<AnimPlayer> DanShowAnim = new(DanShowPath);
    public static readonly ViewChild<AnimPlayer> StarPanelAnim = new(StarPanelPath);
    public static readonly ViewChild<RectTransform> StarGroup = new(StarPath);
    public static readonly ViewChild<RectTransform> StarShowGroup = new(StarShowPath);
    public static readonly ViewChild<RectTransform> IntroducePanel = new(IntroducePath);
    /// <summary>The rival window's question mark while no roulette runs.</summary>
    public static readonly ViewChild<RectTransform> Unknown = new(RivalDetailsPath + "/Unknown");
    public static readonly ViewChild<Button> OneCarBtn = new(OneCarPath);
    public static readonly ViewChild<RectTransform> OneHint = new(OneCarPath + "/OneHint");
    public static readonly ViewChild<Button> TwoCarBtn = new(TwoCarPath);
    public static readonly ViewChild<RectTransform> TwoHint = new(TwoCarPath + "/TwoHint");
    public static readonly ViewChild<Button> ChangeBtn = new(ChangePath);
    public static readonly ViewChild<Label> HPValue = new(HpValuePath);
    public static readonly ViewChild<Label> HPShow = new(HpShowPath);
    public static readonly ViewChild<Button> BeginBtn = new(BeginPath);
    public static readonly ViewChild<Button> CancelBtn = new(CancelPath);
    public static readonly ViewChild<RectTransform> Tips = new(TipsPath);
    public static readonly ViewChild<Label> TipsText = new(TipsPath + "/Text");
    public static readonly ViewChild<UIArenaRefit> ArenaRefit = new(ArenaRefitPath);

    public override IReadOnlyList<ViewChild> Children =>
    [
        BG, CloseBtn, SeriesImage, SeriesGlow, DanImage, DanGlow, Bg1, Bg2, DanBgAnim, DanShowAnim, StarPanelAnim, StarGroup,
        StarShowGroup, IntroducePanel, Unknown, OneCarBtn, OneHint, TwoCarBtn, TwoHint, ChangeBtn, HPValue, HPShow, BeginBtn, CancelBtn,
        Tips, TipsText, ArenaRefit,
    ];
}

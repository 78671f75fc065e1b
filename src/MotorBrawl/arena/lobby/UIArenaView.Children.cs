/*
 * Holds the paths by which the lobby view reaches the objects UIArenaTemplate builds. Each entry
 * pairs a path from the root with the component expected there, so a rename, a move or a changed
 * component in the template must be repeated here. Nothing is looked up at this point; the fields
 * are descriptions for the view's lookups.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Arena;

// The children the lobby looks up in its template.
public sealed partial class UIArenaView
{
    /// <summary>
    /// Shared prefixes, so a moved group is changed in one place. For example, DanShow +
    /// "/Series/SeriesGlow" reaches the overlay that Badge nests inside the series badge.
    /// </summary>
    const string DanShow = "BG/DanPanel/DanShow";
    const string DanBg = "BG/DanPanel/DanBg";
    const string StarPanel = "BG/StarPanel";
    const string RivalDetails = "BG/RivalDetailsPanel/RivalDetails";
    const string Select = "BG/SelectPanel/SelectBg";
    const string TipsGroup = "BG/NeedTwoCarTips";

    public static readonly ViewChild<RectTransform> BG = new("BG");
    public static readonly ViewChild<Button> CloseBtn = new("BG/Close_Btn");
    public static readonly ViewChild<Image> SeriesImage = new(DanShow + "/Series");
    public static readonly ViewChild<Image> SeriesGlow = new(DanShow + "/Series/SeriesGlow");
    public static readonly ViewChild<Image> DanImage = new(DanShow + "/Dan");
    public static readonly ViewChild<Image> DanGlow = new(DanShow + "/Dan/DanGlow");
    public static readonly ViewChild<RectTransform> Bg1 = new(DanBg + "/Bg_1");
    public static readonly ViewChild<RectTransform> Bg2 = new(DanBg + "/Bg_2");
    /// <summary>
    /// The animation players sit on the group objects themselves, so these three use the bare
    /// prefixes as their paths.
    /// </summary>
    public static readonly ViewChild<AnimPlayer> DanBgAnim = new(DanBg);
    public static readonly ViewChild<AnimPlayer> DanShowAnim = new(DanShow);
    public static readonly ViewChild<AnimPlayer> StarPanelAnim = new(StarPanel);
    /// <summary>
    /// The parents of the star rows, not single stars: Star holds the flying copies and StarShow
    /// the resting lit ones.
    /// </summary>
    public static readonly ViewChild<RectTransform> StarGroup = new(StarPanel + "/Star");
    public static readonly ViewChild<RectTransform> StarShowGroup = new(StarPanel + "/StarShow");
    public static readonly ViewChild<RectTransform> IntroducePanel = new(RivalDetails + "/Mask/IntroducePanel");
    /// <summary>The rival window's question mark while no roulette runs.</summary>
    public static readonly ViewChild<RectTransform> Unknown = new(RivalDetails + "/Unknown");
    /// <summary>
    /// The slot is both the button and the parent under which SlotShow places the car's preview.
    /// </summary>
    public static readonly ViewChild<Button> OneCarBtn = new(Select + "/OneCar");
    public static readonly ViewChild<RectTransform> OneHint = new(Select + "/OneCar/OneHint");
    public static readonly ViewChild<Button> TwoCarBtn = new(Select + "/TwoCar");
    public static readonly ViewChild<RectTransform> TwoHint = new(Select + "/TwoCar/TwoHint");
    public static readonly ViewChild<Button> ChangeBtn = new(Select + "/Change");
    public static readonly ViewChild<Label> HPValue = new("BG/HPPanel/HpBg/HPValue");
    public static readonly ViewChild<Label> HPShow = new("BG/HPPanel/HpBg/HPShow");
    public static readonly ViewChild<Button> BeginBtn = new("BG/Begin_Btn");
    public static readonly ViewChild<Button> CancelBtn = new("BG/Cancel_Btn");
    public static readonly ViewChild<RectTransform> Tips = new(TipsGroup);
    public static readonly ViewChild<Label> TipsText = new(TipsGroup + "/Text");
    public static readonly ViewChild<UIArenaRefit> ArenaRefit = new("ArenaRefit");
}

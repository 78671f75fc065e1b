using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

// The children the stage bar looks up in its template.
public sealed partial class UIStageView
{
    const string SliderPath = "Dynamic/LevelSlider/LvSlider";

    public static readonly ViewChild<RectTransform> DynamicGroup = new("Dynamic");
    public static readonly ViewChild<RectTransform> StageNum = new("Dynamic/LevelSlider/StageNum");
    public static readonly ViewChild<Label> StageNumText = new("Dynamic/LevelSlider/StageNum/Text");
    public static readonly ViewChild<RectTransform> LvSlider = new(SliderPath);
    public static readonly ViewChild<RectTransform> LevelGroup = new(SliderPath + "/levelGroup");
    public static readonly ViewChild<Button> ChallengeBossBtn = new("Dynamic/LevelSlider/ChallengeBossBtn");
    public static readonly ViewChild<Label> ChallengeBossText = new("Dynamic/LevelSlider/ChallengeBossBtn/Level_Text");
    public static readonly ViewChild<RectTransform> Mission = new(SliderPath + "/Mission");
    public static readonly ViewChild<Label> MissionCriteria = new(SliderPath + "/Mission/Criteria");
    public static readonly ViewChild<Button> MissionCollect = new(SliderPath + "/Mission/Collect_Btn");
    public static readonly ViewChild<RectTransform> MissionInten = new(SliderPath + "/MissionInten");
    public static readonly ViewChild<Label> MissionIntenCriteria = new(SliderPath + "/MissionInten/Criteria");
    public static readonly ViewChild<Button> MissionIntenCollect = new(SliderPath + "/MissionInten/Collect_Btn");
    public static readonly ViewChild<AnimPlayer> Transition = new("Dynamic/Transition");
    public static readonly ViewChild<UIStageAnim> TransitionAnim = new("Dynamic/Transition");

    /// <summary>The five gate slots, each an image with the current-gate marker as its first child.</summary>
    static readonly IReadOnlyList<ViewChild> Slots =
    [
        .. Enumerable.Range(0, GroupSize).SelectMany(i => new ViewChild[]
        {
            new ViewChild<Image>($"{SliderPath}/levelGroup/Slot{i}"), new ViewChild<Image>($"{SliderPath}/levelGroup/Slot{i}/Mark"),
        }),
    ];
}

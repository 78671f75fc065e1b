/*
 * Builds the object tree that UINewStageView looks up by path, so the names given here,
 * "StagePanle" included, must match that view's paths. Labels start empty and the boss icon
 * without a picture, because the view fills them when it is shown.
 */
using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The older stage bar: the stage caption, nine gate marks and the group's boss, with the 30-battle quest under it.</summary>
public static class UINewStageTemplate
{
    /// <summary>
    /// One less than the view's GroupSize of 10: the tenth gate is the boss, which has its own
    /// frame and icon.
    /// </summary>
    public const int Marks = 9;
    const float MarkStep = 78f;

    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UINewStage))]
    public static SceneObject Build()
    {
        var root = PanelTemplate.Root<UINewStageView>(UIPanel.UINewStage);
        var rect = RectTransform.Of(root);
        var dynamic = TopEdge.Group(root, "Dynamic");
        var panel = Group(dynamic, "StagePanle", V(1000, 300), V(0, -260));
        var stage = Decor(panel, "Stage", V(1000, 170), V(0, 40), Kit("panel_inner_dark")).SceneObject;
        Text(stage, "Level", "", V(300, 60), V(-330, 50), 40, Color.White, Alignment.MiddleLeft);
        var list = Group(stage, "ProgressList", V(MarkStep * Marks, 70), V(-60, -25));
        // The marks are centred on the list: with 9 marks and a step of 78, the first stands at -4
        // * 78 = -312, the fifth at 0 and the ninth at 312.
        for (int i = 0; i < Marks; i++)
            Decor(list, "Gate" + Formats.Int(i + 1), V(60, 60), V((i - (Marks - 1) / 2f) * MarkStep, 0), Kit("icon_check"));
        Decor(stage, "BossBG", V(150, 150), V(410, 0), Kit("frame_glow"));
        Decor(stage, "BossIcon", V(120, 120), V(410, 0), null);
        // The place given here is only a start; the view moves it onto the current gate's mark.
        Decor(stage, "Blink", V(76, 76), V(0, 0), Kit("frame_glow"));
        var mission = Decor(panel, "Mission", V(640, 90), V(0, -100), Kit("panel_counter")).SceneObject;
        Text(mission, "Criteria", "", V(360, 80), V(-120, 0), 36, Color.White);
        Button(mission, "Collect_Btn", "领取", V(200, 76), V(200, 0), "btn_green", 36);
        rect.Stretch();
        return root;
    }
}

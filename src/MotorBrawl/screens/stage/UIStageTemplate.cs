using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>
/// The stage bar under the top edge: the "关卡-1" plate, five gate circles on a track with the red
/// pin over the current one, the daily battle quest under them, and the red boss-challenge button
/// at the right of the car. Its transition cover is lifted above the menus.
/// </summary>
public static class UIStageTemplate
{
    const float SlotSpacing = 140f;
    const float CircleSize = 110f;
    const float MarkSize = 66f;
    static readonly System.Numerics.Vector2 BossPivot = new(0.5f, -0.15f);

    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIStage))]
    public static SceneObject Build()
    {
        var root = PanelTemplate.Root<UIStageView>(UIPanel.UIStage);
        var dynamic = UIBuild.Fill(root, "Dynamic").SceneObject;
        var levelSlider = TopEdge.Group(dynamic, "LevelSlider");

        var stageNum = UIBuild.Image(levelSlider, "StageNum", V(300, 76), Kit("panel_header"), V(0, -102)).SceneObject;
        stageNum.GetComponent<Image>()!.RaycastTarget = false;
        Text(stageNum, "Text", "关卡-1", V(280, 80), V(0, 4), 44, Color.White);

        var slider = Group(levelSlider, "LvSlider", V(760, 140), V(0, -213));
        var track = Decor(slider, "Track", V((UIStageView.GroupSize - 1) * SlotSpacing, 24), V(0, 0), Kit("bar_track"));
        _ = track;
        var circles = Group(slider, "Circles", V(760, 140));
        var group = Group(slider, "levelGroup", V(760, 140));
        for (int i = 0; i < UIStageView.GroupSize; i++)
        {
            float x = (i - (UIStageView.GroupSize - 1) / 2f) * SlotSpacing;
            Decor(circles, "Circle" + i, V(CircleSize, CircleSize), V(x, 0), Kit("frame_slot"));
            var slotImage = Decor(group, "Slot" + i, V(MarkSize, MarkSize), V(x, 0), null);
            slotImage.Enabled = false;
            var slot = slotImage.SceneObject;
            var mark = Decor(slot, "Mark", V(56, 68), V(0, 40), Sprite("UI/icon/Stage", "icon_level_mark"));
            mark.SceneObject.SetActive(false);
        }
        BuildQuest(slider, "Mission");
        BuildQuest(slider, "MissionInten");

        var boss = Picture(levelSlider, "ChallengeBossBtn", V(200, 200), V(318, -1026), Kit("btn_round_red"));
        // The button's place lies just under its foot: it stands above the car's nose, clear of the front weapon.
        RectTransform.Of(boss.SceneObject).Pivot = BossPivot;
        Decor(boss.SceneObject, "Icon", V(110, 110), V(0, 20), Kit("icon_boss"));
        var bossText = Text(boss.SceneObject, "Level_Text", "关卡-1", V(220, 50), V(0, -70), SmallFont, Color.White);
        _ = bossText;
        boss.SceneObject.SetActive(false);

        TransitionGraph.BuildObject(dynamic, "Transition").AddComponent<UIStageAnim>();
        return root;
    }

    static void BuildQuest(SceneObject slider, string name)
    {
        var row = UIBuild.Image(slider, name, V(420, 64), Kit("panel_counter"), V(0, -118)).SceneObject;
        row.GetComponent<Image>()!.RaycastTarget = false;
        Text(row, "Criteria", "对战 0/30", V(300, 60), V(-40, 0), SmallFont, Color.White);
        var collect = Picture(row, "Collect_Btn", V(84, 84), V(200, 0), Kit("btn_round_green"));
        Decor(collect.SceneObject, "Icon", V(64, 64), V(0, 4), Kit("icon_gift"));
        collect.SceneObject.SetActive(false);
    }
}

/*
 * Builds the object tree of the missions window and the claim animation that its rows share. Build
 * lays down a dimmed backdrop, the window with its title and scroll list, a close button and a
 * hidden message box, and adds one row for each entry of NoviceRows.All. The title and the button
 * captions start empty: UINoobMissionView finds the children by path and fills them in. The object
 * names and their nesting therefore have to match the paths which that class declares.
 */
using System.Numerics;
using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The missions window: a list of reward rows, each with its prize, its progress and its claim button, under the title "任务".</summary>
public static class UINoobMissionTemplate
{
    /// <summary>
    /// Path from the panel root down to the parent of the rows. UINoobMissionView puts it before
    /// each row name, so it has to change together with the names used in Build.
    /// </summary>
    public const string Content = "Dynamic/NoviceTask/Scroll View/Viewport/Content";
    public const string Idle = "Idle";
    public const string Get = "Get";
    public const string IsGet = "isGet";
    const float FlashSeconds = 0.3f;
    static readonly Vector2 WindowSize = new(900f, 1400f);
    static readonly Vector2 RowSize = new(820f, 200f);

    static AnimGraph? claim;

    /// <summary>
    /// A reset only drops the cached graph; the next read of Claim builds a new one.
    /// </summary>
    static UINoobMissionTemplate() => StaticReset.Register(() => claim = null);

    /// <summary>The one claim graph every row plays: Idle, and a short flash while "isGet" holds.</summary>
    public static AnimGraph Claim => claim ??= BuildClaim();

    static AnimGraph BuildClaim()
    {
        var graph = new AnimGraph("NoviceClaim");
        graph.AddState(Idle, new AnimClip(Idle));
        // The flash peaks at 0.15 s and is back to normal size and white at 0.3 s. The view holds
        // "isGet" for 1 s, so the clip reaches its end before the flag drops.
        graph.AddState(Get, new AnimClip(Get).AddScale("",
            (0f, Vector3.One), (FlashSeconds / 2f, new Vector3(1.05f, 1.05f, 1f)), (FlashSeconds, Vector3.One))
            .AddColor("", (0f, Color.White), (FlashSeconds / 2f, new Color(1f, 0.95f, 0.6f, 1f)), (FlashSeconds, Color.White)));
        graph.AddBool(IsGet);
        graph.AddTransition(Idle, Get).When(IsGet, true);
        graph.AddTransition(Get, Idle).When(IsGet, false);
        return graph;
    }

    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UINoobMission))]
    public static SceneObject Build()
    {
        var root = PanelTemplate.Root<UINoobMissionView>(UIPanel.UINoobMission);
        var dynamic = Group(root, "Dynamic", Canvas.ReferenceSize);
        UIBuild.Image(dynamic, "Image", Canvas.ReferenceSize, Kit("panel_dim"));
        var task = Decor(dynamic, "NoviceTask", WindowSize, V(0, 0), Kit("panel_window")).SceneObject;
        var title = Decor(task, "Task_image", V(560, 110), V(0, WindowSize.Y / 2f), Kit("panel_header")).SceneObject;
        Text(title, "Text", "", V(520, 100), V(0, 4), 52, Color.White);
        var content = UIBuild.ScrollList(task, "Scroll View", V(840, 1260), true, 16, V(0, -30)).Content!.SceneObject;
        foreach (var row in NoviceRows.All) Row(content, row);
        EventKit.Close(dynamic, "Close_btn", WindowSize);
        MessageBox(dynamic);
        return root;
    }

    static void Row(SceneObject content, NoviceRow spec)
    {
        var row = Decor(content, spec.Name, RowSize, V(0, 0), Kit("panel_card")).SceneObject;
        // The reward glows are larger than a row: the card keeps them to itself.
        row.AddComponent<RectMask>();
        Decor(row, "Frame", V(160, 160), V(-310, 0), Kit("frame_slot"));
        Decor(row, "Icon", V(130, 130), V(-310, 8), Sprite(spec.IconFolder, spec.Icon));
        Text(row, "Prize", spec.Prize, V(160, 40), V(-310, -58), 28, Color.White);
        // The goal, if there is one, counts as one more line. A single line sits at y 0, two lines
        // at 35 and -35. A third would be centred at -105, past the half height of a row, which is
        // 100.
        int lines = spec.Labels.Length + (spec.Goal.Length > 0 ? 1 : 0);
        float y = lines == 1 ? 0 : 35;
        if (spec.Goal.Length > 0)
        {
            Text(row, "Goal", spec.Goal, V(360, 64), V(-20, y), 34, Ink, Alignment.MiddleLeft);
            y -= 70;
        }
        foreach (var name in spec.Labels)
        {
            // A row's labels start with the same caption; the view later writes to them one by
            // one, by name.
            Text(row, name, spec.Caption, V(360, 64), V(-20, y), 34, Ink, Alignment.MiddleLeft);
            y -= 70;
        }
        var button = UIBuild.Button(row, "GetMat_Button", "", V(220, 96), Sprite("UI/NoobMission", "btn_green"), V(270, 0), 40);
        CaptionOf(button).Color = Color.White;
        // Empty anchors placed over the button. The view hangs the glow effects under them once
        // the reward is ready.
        Group(row, "DepositEffect", V(220, 96), V(270, 0));
        Group(row, "GetEffect", V(220, 96), V(270, 0));
        row.AddComponent<AnimPlayer>().Graph = Claim;
    }

    // The message box the panel never fills; kept hidden.
    static void MessageBox(SceneObject dynamic)
    {
        var box = Group(dynamic, "Msg_Tips", Canvas.ReferenceSize);
        var back = UIBuild.Image(box, "Msg_Tips_Btn", Canvas.ReferenceSize, Kit("panel_dim")).SceneObject;
        back.AddComponent<Button>();
        var border = Decor(back, "border_image", V(700, 400), V(0, 0), Kit("panel_window")).SceneObject;
        Text(border, "ObtainDetail_text", "", V(620, 200), V(0, 60), BodyFont, Ink);
        Button(border, "confirm_btn", "确认", V(260, 100), V(0, -120), "btn_green");
        box.SetActive(false);
    }
}

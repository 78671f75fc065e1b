/*
 * Builds the object trees of the arena victory and defeat screens in code. Victory and Fail each
 * start from a panel root carrying their view, lay the dim and framed window on it, then hang
 * fixed artwork and a separate branch with the button inside that window. The private helpers hold
 * the shared look, so both screens keep the same title, line and button geometry.
 * ArenaResult.Child looks children up by path, so object names and nesting matter as much as
 * positions.
 */
using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Arena;

/// <summary>
/// The two arena result windows over a dimmed match: a framed window with its title ribbon, the
/// lines about the opponent, the reward rows with their icons (victory) or the hint strip (defeat),
/// and one big button at the bottom of the window.
/// </summary>
public static class ArenaResultTemplates
{
    const string Kit = "UI/Kit";

    static readonly Vector2 WindowSize = new(920, 1040);
    /// <summary>
    /// Lifts the window above the screen's centre: with a height of 1040 it runs from 580 down to
    /// -460.
    /// </summary>
    const float WindowY = 60f;
    static readonly Vector2 TitleSize = new(620, 150);
    /// <summary>
    /// Counted from the window's centre. The ribbon spans 395 to 545, so it rises 25 above the
    /// frame's top edge at 520.
    /// </summary>
    const float TitleY = 470f;
    const int TitleFont = 64;
    // Between the title ribbon and the first line, touching neither.
    static readonly Vector2 EmblemSize = new(190, 190);
    const float EmblemY = 280f;

    static readonly Vector2 LineSize = new(820, 80);
    const int LineFont = 46;
    static readonly Vector2 RowSize = new(680, 120);
    static readonly Vector2 RowIconSize = new(96, 96);
    static readonly Vector2 RowLabelSize = new(200, 80);
    static readonly Vector2 RowAmountSize = new(360, 80);
    const int RowFont = 48;

    static readonly Vector2 ButtonSize = new(460, 150);
    /// <summary>
    /// The button spans -475 to -325 in the window, 45 above its bottom edge.
    /// </summary>
    const float ButtonY = -400f;
    const int ButtonFont = 56;

    static readonly Vector2 TipsSize = new(940, 130);
    /// <summary>
    /// Counted from the root, not the window: the strip's top is at -575, 115 below the window's
    /// bottom edge.
    /// </summary>
    const float TipsY = -640f;
    const int TipsFont = 38;

    static readonly Color Ink = new(0.27f, 0.31f, 0.32f, 1f);

    /// <summary>
    /// Labels that start empty are there to be written later by name, as ArenaResult.SetText does;
    /// a renamed label is logged and stays blank.
    /// </summary>
    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIArenaVictory))]
    public static SceneObject Victory()
    {
        var root = PanelTemplate.Root<UIArenaVictoryView>(UIPanel.UIArenaVictory);
        var window = Window(root, "VictoryPanel", "panel_window_gold");
        var fixedPart = UIBuild.Fill(window, "Static").SceneObject;
        Title(fixedPart, "panel_header", "挑战胜利");
        UIBuild.Image(fixedPart, "Emblem", EmblemSize, Sprite("icon_trophy"), new Vector2(0, EmblemY)).RaycastTarget = false;
        // The group sits at -20, which shifts its children: the first line lands at 130 in the
        // window, the rows at 10 and -130, with gaps of 20 between them.
        var hint = UIBuild.Element(fixedPart, "VictoryHint", new Vector2(LineSize.X, 420), new Vector2(0, -20)).SceneObject;
        Line(hint, "Hint_1", "", 150f);
        Row(hint, "Hint_2", "icon_coin", 30f);
        Row(hint, "Hint_3", "icon_material", -110f);
        Line(fixedPart, "RestartShow", "", -260f).FontSize = 38;
        var moving = UIBuild.Fill(window, "Dynamic").SceneObject;
        UIBuild.Button(moving, "ContinueBtn", "", ButtonSize, Sprite("btn_green"), new Vector2(0, ButtonY), ButtonFont);
        return root;
    }

    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIArenaFail))]
    public static SceneObject Fail()
    {
        var root = PanelTemplate.Root<UIArenaFailView>(UIPanel.UIArenaFail);
        var window = Window(root, "FailPanel", "panel_window");
        var fixedPart = UIBuild.Fill(window, "Static").SceneObject;
        Title(fixedPart, "panel_header_blue", "挑战失败");
        UIBuild.Image(fixedPart, "Emblem", EmblemSize, Sprite("icon_vs"), new Vector2(0, EmblemY)).RaycastTarget = false;
        var moving = UIBuild.Fill(window, "Dynamic").SceneObject;
        // Unlike the victory lines, these sit in the Dynamic branch, so their path differs
        // although the group's name and offset look alike.
        var hint = UIBuild.Element(moving, "FailHint", new Vector2(LineSize.X, 300), new Vector2(0, -20)).SceneObject;
        Line(hint, "Hint_1", "", 60f);
        Line(hint, "Hint_2", "", -60f);
        var first = UIBuild.Fill(moving, "First").SceneObject;
        var next = UIBuild.Image(first, "NextBtn", ButtonSize, Sprite("btn_orange"), new Vector2(0, ButtonY));
        next.SceneObject.AddComponent<Button>();
        UIBuild.FillLabel(next.SceneObject, "NextText", "", ButtonFont).Color = Color.White;

        var tips = UIBuild.Image(root, "Tips", TipsSize, Sprite("panel_tooltip"), new Vector2(0, TipsY)).SceneObject;
        // Leaves a margin of 20 at each side and 5 above and below the text.
        UIBuild.Label(tips, "Text", "", TipsSize - new Vector2(40, 10), TipsFont).Color = Ink;
        return root;
    }

    // The dim over the match and the framed window on it.
    static SceneObject Window(SceneObject root, string name, string frame)
    {
        // The dim is added before the window, so it comes first among the root's children.
        UIBuild.Fill(root, "Dim").SceneObject.AddComponent<Image>().Sprite = Sprite("panel_dim");
        var window = UIBuild.Image(root, name, WindowSize, null, new Vector2(0, WindowY));
        UIBuild.SetSprite(window, Sprite(frame));
        return window.SceneObject;
    }

    static void Title(SceneObject parent, string ribbon, string text)
    {
        var title = UIBuild.Image(parent, "Title", TitleSize, null, new Vector2(0, TitleY));
        UIBuild.SetSprite(title, Sprite(ribbon));
        UIBuild.FillLabel(title.SceneObject, "Text", text, TitleFont).Color = Color.White;
    }

    /// <summary>
    /// Returns the label so a caller can depart from the shared style, as RestartShow does with its
    /// smaller font.
    /// </summary>
    static Label Line(SceneObject parent, string name, string text, float y)
    {
        var label = UIBuild.Label(parent, name, text, LineSize, LineFont, position: new Vector2(0, y));
        label.Color = Ink;
        return label;
    }

    // One reward row: the currency's icon, the row's label and the amount.
    static void Row(SceneObject parent, string name, string icon, float y)
    {
        var row = UIBuild.Image(parent, name, RowSize, null, new Vector2(0, y));
        UIBuild.SetSprite(row, Sprite("panel_row"));
        // Offsets run from the row's centre, so left is -340: the icon centres on -270, the label
        // on -110 and the amount on 140, its right edge 20 inside the row.
        float left = -RowSize.X / 2;
        UIBuild.Image(row.SceneObject, "Icon", RowIconSize, Sprite(icon), new Vector2(left + 70, 0)).RaycastTarget = false;
        UIBuild.Label(row.SceneObject, "Reward", "", RowLabelSize, RowFont, Alignment.MiddleLeft, new Vector2(left + 230, 0)).Color = Ink;
        UIBuild.Label(row.SceneObject, "AwardMoney", "", RowAmountSize, RowFont, Alignment.MiddleRight, new Vector2(RowSize.X / 2 - 200, 0)).Color = Ink;
    }

    static Sprite? Sprite(string name) => Resources.Load<Sprite>(Kit, name);
}

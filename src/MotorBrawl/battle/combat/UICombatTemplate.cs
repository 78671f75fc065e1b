using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>
/// The battle HUD: the two hit-point bars at the top with the clock between them, each side's buff
/// bar under its hit points, the reward hint on the opponent's side and the map's introduction.
/// Names and numbers sit over the battlefield and take the map's text colour.
/// </summary>
public static class UICombatTemplate
{
    const string Kit = "UI/Kit";

    static readonly Vector2 SideSize = new(420, 150);
    static readonly Vector2 PlateSize = new(420, 84);
    static readonly Vector2 BarSize = new(330, 46);
    static readonly Vector2 HeartSize = new(76, 76);
    static readonly Vector2 NameSize = new(410, 52);
    const float SideX = 300f, SideY = 835f;
    const float BarShift = 22f, BarInward = 28f, HeartShift = 172f, NameY = 68f;
    const int NumberFont = 32, NameFont = 38;

    static readonly Vector2 ClockSize = new(170, 116);
    const float ClockY = 850f;
    const int ClockFont = 64;

    static readonly Vector2 StatusSize = new(1040, 80);
    static readonly Vector2 BuffBarSize = new(480, 76);
    const float StatusY = 728f, BuffSpacing = 8f;

    static readonly Vector2 IntroduceSize = new(960, 110);
    const float IntroduceY = 560f;
    const int IntroduceFont = 46;

    static readonly Vector2 HintSize = new(190, 190);
    static readonly Vector2 HintIconSize = new(112, 112);
    static readonly Vector2 HintTextSize = new(180, 44);
    static readonly Vector2 HintAt = new(400, 600);
    const float HintIconY = 18f, HintTextY = -62f;
    const int HintFont = 30;
    const string HintText = "奖励";

    // The trailing fill shows the part of the bar just lost as a pale bar of the fill's own shape behind it.
    const string TrailSprite = "bar_fill_yellow";
    static readonly Color TrailColor = new(1f, 1f, 1f, 0.75f);

    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UICombat))]
    public static SceneObject Build()
    {
        var root = PanelTemplate.Root<UICombatView>(UIPanel.UICombat);
        Hud(root);

        UIBuild.Label(root, "Introduce", "", IntroduceSize, IntroduceFont, position: new Vector2(0, IntroduceY));

        var hint = UIBuild.Image(root, "RewardHint", HintSize, Sprite("panel_tooltip"), HintAt).SceneObject;
        UIBuild.Image(hint, "Reward_Icon", HintIconSize, null, new Vector2(0, HintIconY));
        UIBuild.Label(hint, "Reward_text", HintText, HintTextSize, HintFont, position: new Vector2(0, HintTextY)).Color = Color.Black;
        hint.SetActive(false);
        return root;
    }

    /// <summary>What every battle screen shows: both sides' bars, the clock between them, the buff bars below.</summary>
    public static void Hud(SceneObject root)
    {
        Side(root, "PlayerHP", -SideX, "bar_fill_green", Alignment.MiddleLeft);
        Side(root, "EnemyHP", SideX, "bar_fill_red", Alignment.MiddleRight);

        UIBuild.Image(root, "ClockPlate", ClockSize, Sprite("panel_counter"), new Vector2(0, ClockY));
        var clock = UIBuild.Label(root, "CountDown", "00", ClockSize, ClockFont, position: new Vector2(0, ClockY));
        clock.Color = Color.White;

        var status = UIBuild.Element(root, "StatusBar", StatusSize, new Vector2(0, StatusY)).SceneObject;
        BuffBar(status, "PlayerBar", Alignment.MiddleLeft);
        BuffBar(status, "EnemyBar", Alignment.MiddleRight);
    }

    /// <summary>One side's bar: the plate, the slider with its trailing fill, the number, the name above.</summary>
    static void Side(SceneObject root, string name, float x, string fill, Alignment nameAlignment)
    {
        var side = UIBuild.Element(root, name, SideSize, new Vector2(x, SideY)).SceneObject;
        var plate = UIBuild.Image(side, "HPBaseplate", PlateSize, Sprite("panel_counter"), new Vector2(0, -BarShift)).SceneObject;
        float toward = x < 0 ? 1f : -1f;
        var slider = UIBuild.Slider(plate, "HP", BarSize, Sprite("bar_track"), Sprite(fill), new Vector2(toward * BarInward, 0));
        slider.Interactable = false;
        var area = slider.Transform.Find("Fill Area")!.SceneObject;
        var trail = UIBuild.Fill(area, "TweenFill").SceneObject.AddComponent<Image>();
        UIBuild.SetSprite(trail, Sprite(TrailSprite));
        trail.Type = ImageType.Filled;
        trail.FillMethod = FillMethod.Horizontal;
        trail.FillAmount = 1f;
        trail.Color = TrailColor;
        trail.RaycastTarget = false;
        trail.Transform.SetSiblingIndex(0);
        UIBuild.Image(plate, "Heart", HeartSize, Sprite("icon_life"), new Vector2(-toward * HeartShift, 0)).RaycastTarget = false;
        UIBuild.Label(plate, "HPShow", "0", BarSize, NumberFont, position: slider.GetComponent<RectTransform>()!.AnchoredPosition);
        // A player's name is shown as typed: a "<" in it is no markup.
        UIBuild.Label(plate, "NameShow", "", NameSize, NameFont, nameAlignment, new Vector2(0, NameY)).RichText = false;
    }

    /// <summary>A row of buff icons growing away from its own edge of the screen.</summary>
    static void BuffBar(SceneObject status, string name, Alignment edge)
    {
        var layout = UIBuild.List(status, name, false, BuffSpacing, BuffBarSize);
        layout.ChildAlignment = edge;
        layout.RectTransform.AnchorTo(edge).AnchoredPosition = Vector2.Zero;
    }

    static Sprite? Sprite(string name) => Resources.Load<Sprite>(Kit, name);
}

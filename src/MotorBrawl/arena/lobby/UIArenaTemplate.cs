/*
 * Assembles the lobby's object tree and returns its root, which carries UIArenaView. Build lays
 * the dim, the BG group and the window frame, then hands BG to one helper per row, and last hangs
 * the garage on the root. UIArenaView finds these objects by path, so names and nesting must agree
 * with its ViewChild fields. The starting active states matter as well: the red button, the tip,
 * the lit stars, the glows and the card strip start hidden, and the view switches them on.
 */
using System.Numerics;
using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;
using MotorBrawl.Framework;
using MotorBrawl.Screens;

namespace MotorBrawl.Arena;

/// <summary>
/// The arena lobby over the dimmed home scene: a tall window with the title ribbon and the close
/// button, the rank badge beside the series badge, the row of five stars, the rival window of the
/// roulette, the two car slots with the swap button between them, the stamina counter, and the big
/// Begin button at the foot. The arena garage waits 2000 to the right, out of view.
/// </summary>
public static class UIArenaTemplate
{
    public const string Title = "竞技场";
    public const string BeginText = "开始匹配";
    public const string CancelText = "取消";
    public const string SlotText = "选择汽车";
    const float GarageOffset = -UIArenaView.GarageX;

    static readonly Vector2 WindowSize = new(1000, 1500);
    const float WindowY = -110f;
    /// <summary>
    /// Row centres, measured in BG. The window spans y 640 down to -860, and the lower rows meet
    /// without overlapping: the stamina panel ends at -545, the tip fills -545 to -655, and the
    /// Begin button starts at -655. Changing one height or centre here means checking its
    /// neighbours.
    /// </summary>
    const float DanY = 440f, StarY = 230f, RivalY = 50f, SelectY = -230f, HpY = -490f, TipY = -600f, BeginY = -730f;
    const float StarSpacing = 130f;
    static readonly Vector2 StarSize = new(104, 100);
    static readonly Vector2 SlotSize = new(400, 290);
    const float SlotX = 240f;
    /// <summary>The strip's path runs 60 apart; it is drawn larger, and the window shows its middle.</summary>
    const float StripScale = 1.3f;
    /// <summary>
    /// Index into UIArenaView.AniPosV3 of the path point that BuildRival puts at the middle of the
    /// rival window.
    /// </summary>
    const int WindowPoint = 3;
    static readonly Vector2 CardSize = new(150, 54);
    static readonly Vector2 RivalWindow = new(560, 170);

    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIArena))]
    public static SceneObject Build()
    {
        var root = PanelTemplate.Root<UIArenaView>(UIPanel.UIArena);
        UIBuild.Image(root, "Dim", Canvas.ReferenceSize, Kit("panel_dim"));
        var bg = UIBuild.Fill(root, "BG").SceneObject;
        bg.AddComponent<GroupFade>();
        var frame = UIBuild.Image(bg, "Frame", WindowSize, Kit("panel_window"), V(0, WindowY)).SceneObject;
        // The frame takes pointer hits itself, so a tap between the buttons lands on it and not on
        // what lies behind.
        frame.GetComponent<Image>()!.RaycastTarget = true;
        var header = Decor(bg, "Header", V(560, 130), V(0, WindowY + WindowSize.Y / 2 - 10), Kit("panel_header")).SceneObject;
        Text(header, "Text", Title, V(500, 110), V(0, 6), HeadlineFont, Color.White);
        var close = Picture(bg, "Close_Btn", V(110, 110), V(440, WindowY + WindowSize.Y / 2 - 20), Kit("btn_round_red")).SceneObject;
        Decor(close, "Icon", V(64, 64), V(0, 0), Kit("icon_close"));
        BuildDan(bg);
        BuildStars(bg);
        BuildRival(bg);
        BuildSelect(bg);
        BuildStamina(bg);
        Button(bg, "Begin_Btn", BeginText, V(500, 150), V(0, BeginY), "btn_green", HeadlineFont);
        // Shares Begin's place and size and starts hidden, because BeginArena and CancelArena swap
        // the two so that one of them shows at a time.
        Button(bg, "Cancel_Btn", CancelText, V(500, 150), V(0, BeginY), "btn_red", HeadlineFont).SetActive(false);
        var tips = UIBuild.Image(bg, "NeedTwoCarTips", V(920, 110), Kit("panel_tooltip"), V(0, TipY));
        tips.RaycastTarget = false;
        Text(tips.SceneObject, "Text", "", V(880, 100), V(0, 0), BodyFont, Ink);
        tips.SceneObject.SetActive(false);
        // The garage is a child of the root and not of BG, which is why its path in the view has
        // no "BG/" prefix.
        ArenaRefitTemplate.Build(root, GarageOffset);
        return root;
    }

    static void BuildDan(SceneObject bg)
    {
        var panel = Group(bg, "DanPanel", V(900, 300), V(0, DanY));
        var danBg = Group(panel, "DanBg", V(900, 300));
        danBg.AddComponent<AnimPlayer>().Graph = UIArenaAnims.DanBg();
        foreach (var (name, tint) in new[] { ("Bg_1", Silver), ("Bg_2", Gold) })
        {
            var glow = Decor(danBg, name, V(520, 320), V(-150, 0), Kit("frame_glow"));
            glow.Color = tint;
            // Both glows wait hidden until RankBgShow picks one: rank 2 lights Bg_1 and rank 3
            // lights Bg_2. A lower rank lights neither.
            glow.SceneObject.SetActive(false);
        }
        var show = Group(panel, "DanShow", V(900, 300));
        show.AddComponent<AnimPlayer>().Graph = UIArenaAnims.DanShow();
        Badge(show, "Dan", "DanGlow", V(-150, 0), Sprite(UIArenaView.ArenaIconFolder, UIArenaView.RankSprite + "1"), V(256, 224));
        Badge(show, "Series", "SeriesGlow", V(200, 0), Sprite(UIArenaView.ArenaIconFolder, UIArenaView.SeriesSprite + "5"), V(140, 140));
    }

    /// <summary>
    /// Adds a badge and, as its child, a second image of the same sprite with alpha 0. That overlay
    /// stays invisible until something raises its alpha, and the view repaints both images together
    /// so that they keep matching.
    /// </summary>
    static void Badge(SceneObject parent, string name, string glow, Vector2 at, Sprite? sprite, Vector2 size)
    {
        var badge = Decor(parent, name, size, at, sprite).SceneObject;
        Decor(badge, glow, size, V(0, 0), sprite).Color = new Color(1f, 1f, 1f, 0f);
    }

    /// <summary>
    /// Star centres relative to StarPanel. Index 2 is the middle of a five-star row, so x runs
    /// -260, -130, 0, 130, 260. With stars 104 wide this leaves gaps of 26.
    /// </summary>
    public static IReadOnlyList<Vector3> StarPlaces { get; } =
        Enumerable.Range(0, ArenaDate.StarsPerSeries).Select(i => new Vector3((i - 2) * StarSpacing, 0f, 0f)).ToList();

    static void BuildStars(SceneObject bg)
    {
        // The panel sits at StarY, so a target in the rank badge's row has to be given relative to
        // it: DanY - StarY = 440 - 230 = 210 up, at the badge's x of -150.
        var panel = Group(bg, "StarPanel", V(760, 140), V(0, StarY));
        Decor(panel, "Back", V(760, 140), V(0, 0), Kit("panel_inner_dark"));
        foreach (var (place, i) in StarPlaces.Select((p, i) => (p, i)))
            Decor(panel, "Empty_" + Formats.Int(i + 1), StarSize, V(place.X, place.Y), Kit("star_empty"));
        // Three layers share the same places: the empty stars stay on, StarShow holds the lit
        // stars for the current count, and Star holds the copies that fly. They are separate so
        // that FlyStar can put out the lit row and animate the copies without moving the resting
        // stars.
        var shows = Group(panel, "StarShow", V(760, 140));
        var flying = Group(panel, "Star", V(760, 140));
        foreach (var (place, i) in StarPlaces.Select((p, i) => (p, i)))
        {
            Decor(shows, "StarShow_" + Formats.Int(i + 1), StarSize, V(place.X, place.Y), Kit("star_gold")).SceneObject.SetActive(false);
            Decor(flying, UIArenaAnims.StarName(i), StarSize, V(place.X, place.Y), Kit("star_gold")).SceneObject.SetActive(false);
        }
        // The stars fly from their places up into the badges.
        panel.AddComponent<AnimPlayer>().Graph = UIArenaAnims.StarPanel(StarPlaces, new Vector3(-150f, DanY - StarY, 0f));
    }

    static void BuildRival(SceneObject bg)
    {
        var panel = Group(bg, "RivalDetailsPanel", V(900, 200), V(0, RivalY));
        // The backing is 30 larger than the mask each way, which leaves a rim of 15 around the
        // clipped cards.
        var details = UIBuild.Image(panel, "RivalDetails", RivalWindow + V(30, 30), Kit("panel_inner_dark")).SceneObject;
        Decor(details, "Unknown", V(110, 110), V(0, 0), Kit("icon_question"));
        Decor(panel, "Vs", V(120, 120), V(-RivalWindow.X / 2 - 90, 0), Kit("icon_vs"));
        var mask = UIBuild.Element(details, "Mask", RivalWindow).SceneObject;
        mask.AddComponent<RectMask>();
        var strip = UIBuild.Element(mask, "IntroducePanel", V(CardSize.X, CardSize.Y)).SceneObject;
        // The cards run down through the window, which shows the middle of their path.
        strip.Transform.LocalScale = new Vector3(StripScale, StripScale, 1f);
        // Shifts the strip so that the chosen path point lies at the mask's centre. Point 3 has y
        // 180, so the shift is -180 * 1.3 = -234. The scale is needed because the cards' local
        // positions are scaled while the strip's own position is not.
        RectTransform.Of(strip).AnchoredPosition = V(0, -UIArenaView.AniPosV3[WindowPoint].Y * StripScale);
        Decor(details, "PointerLeft", V(56, 56), V(-RivalWindow.X / 2 + 10, 0), Kit("arrow_right"));
        Decor(details, "PointerRight", V(56, 56), V(RivalWindow.X / 2 - 10, 0), Kit("arrow_left"));
        for (int i = 0; i < UIArenaView.CardCount; i++)
        {
            // Card i starts at path point i, which matches the starting values 0 to 6 of the
            // view's progress array. The path has eight points for seven cards because
            // MovePosition interpolates from point a to a + 1, so the last card still needs a
            // point beyond its own.
            var card = UIBuild.Image(strip, "Card_" + Formats.Int(i + 1), CardSize, Kit("panel_card"),
                V(0, UIArenaView.AniPosV3[Math.Min(i, UIArenaView.AniPosV3.Length - 1)].Y)).SceneObject;
            // The icon is a first face that FillRivalFaces replaces with cars of the player's
            // tier. It finds this child by RivalCarPath, so the name must stay that constant.
            Decor(card, UIArenaView.RivalCarPath, V(76, 48), V(0, 1), Sprite(UIArenaView.CarIconFolder, UIArenaView.CarIconPrefix + "10001"));
        }
        // Hidden until the roulette starts; ActivateRivalDetails shows it and hides the question
        // mark.
        strip.SetActive(false);
    }

    static void BuildSelect(SceneObject bg)
    {
        var panel = Group(bg, "SelectPanel", V(940, 360), V(0, SelectY));
        var select = UIBuild.Image(panel, "SelectBg", V(940, 360), Kit("panel_inner")).SceneObject;
        Slot(select, "OneCar", "OneHint", -SlotX, "1号车");
        Slot(select, "TwoCar", "TwoHint", SlotX, "2号车");
        // The slots span x -440 to -40 and 40 to 440, a gap of 80, so this button of 110 overlaps
        // each by 15 and is added after them.
        var change = Picture(select, "Change", V(110, 110), V(0, -10), Kit("btn_round_blue")).SceneObject;
        Decor(change, "Right", V(50, 50), V(0, 18), Kit("arrow_right"));
        Decor(change, "Left", V(50, 50), V(0, -18), Kit("arrow_left"));
    }

    static void Slot(SceneObject parent, string name, string hintName, float x, string caption)
    {
        Text(parent, name + "Caption", caption, V(300, 50), V(x, SlotSize.Y / 2 - 4), SmallFont, Ink);
        var slot = Picture(parent, name, SlotSize, V(x, -20), Kit("frame_slot")).SceneObject;
        // The plus and the text sit in one group so that SlotShow can hide them together once a
        // car's preview is placed under the same slot.
        var hint = Group(slot, hintName, SlotSize);
        Decor(hint, "Plus", V(110, 110), V(0, 30), Kit("icon_plus"));
        Text(hint, "Text", SlotText, V(320, 56), V(0, -70), BodyFont, Color.White);
    }

    static void BuildStamina(SceneObject bg)
    {
        var panel = Group(bg, "HPPanel", V(560, 110), V(0, HpY));
        var hp = UIBuild.Image(panel, "HpBg", V(560, 100), Kit("panel_counter")).SceneObject;
        Decor(hp, "Icon", V(80, 80), V(-220, 0), Kit("icon_life"));
        Text(hp, "Caption", "体力", V(110, 70), V(-120, 0), BodyFont, Color.White);
        // Both stamina texts are starting values; PhysicalBower writes the real points and, while
        // nothing is being restored, the full mark.
        Text(hp, "HPValue", "5", V(80, 70), V(-30, 0), HeadlineFont - 12, Color.White);
        Text(hp, "HPShow", UIArenaView.MaxText, V(200, 70), V(150, 0), BodyFont, Gold);
    }

    static readonly Color Silver = new(0.85f, 0.9f, 1f, 0.9f);
    static readonly Color Gold = new(1f, 0.82f, 0.3f, 0.95f);
}

using System.Numerics;
using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>
/// The garage: a wide cream window over the home screen (the top bar's coin pill stays in sight),
/// the car carousel across its top with arrows at both sides, the statistics row, the tabs with the
/// mode button and the material count, and the weapon list filling the rest; close at top left.
/// </summary>
public static class UIRefitTemplate
{
    public const string Title = "改装";
    public const float WindowWidth = 1040f;
    public const float WindowHeight = 1480f;
    public const float CarouselY = 470f;
    public const float CarouselSlideFrom = 1400f;
    public const float CellWidth = 560f;
    const float DepotHeight = 700f;
    const float DepotY = -372f;
    const float ListSpacing = 12f;
    const float InfoTextWidth = 380f;
    const float InfoTextPivotX = 0.4f;

    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIRefit))]
    public static SceneObject Build()
    {
        var root = PanelTemplate.Root<UIRefitView>(UIPanel.UIRefit);
        var reality = UIBuild.Window(root, "Reality", V(WindowWidth, WindowHeight), Kit("panel_window"), V(0, 53)).SceneObject;
        var refit = UIBuild.Fill(reality, "RefitPanel").SceneObject;
        Decor(refit, "CarStage", V(1000, 440), V(0, 418), Kit("panel_inner_dark")).Type = ImageType.Sliced;
        Text(refit, "Title", Title, V(400, 80), V(0, 686), HeadlineFont, Ink);
        var general = UIBuild.Fill(refit, "General").SceneObject;
        BuildProperties(general);
        BuildButtons(general);
        BuildFossil(general);
        BuildDepot(refit);
        BuildCarousel(root);
        BuildInfo(root);
        return root;
    }

    /// <summary>The statistics row: life, defence, weight and speed chips; the arena garage has it too.</summary>
    public static void BuildProperties(SceneObject general)
    {
        var panel = Group(general, "PropertyPanel", V(1000, 90), V(0, 152));
        (string Name, string Icon)[] stats = [("Life", "icon_life"), ("Defense", "icon_defense"), ("Weight", "icon_weight"), ("Speed", "icon_speed")];
        for (int i = 0; i < stats.Length; i++)
        {
            var chip = UIBuild.Image(panel, stats[i].Name, V(236, 84), Kit("panel_inner"), V(-381 + 254 * i, 0)).SceneObject;
            chip.GetComponent<Image>()!.RaycastTarget = false;
            Decor(chip, "Icon", V(60, 60), V(-78, 0), Kit(stats[i].Icon));
            Text(chip, stats[i].Name + "Value", "0", V(150, 76), V(32, 0), BodyFont, Ink);
        }
    }

    /// <summary>The tabs, the equip/strengthen switch and the close button; the arena garage has them too.</summary>
    public static SceneObject BuildButtons(SceneObject general)
    {
        var btn = Group(general, "Btn", V(WindowWidth, WindowHeight));
        (string Tab, string Down, string Up, float X)[] tabs =
            [("Front", "FrontDown", "FrontUp", -420f), ("Roof", "RoofDown", "RooftUp", -235f), ("Rear", "RearDown", "ReartUp", -50f)];
        foreach (var (tab, down, up, x) in tabs)
        {
            var group = Group(btn, tab, V(180, 86), V(x, 40));
            Picture(group, down, V(180, 86), V(0, 0), Sprite(ChnFolder, "btn_" + tab + "1"));
            Decor(group, up, V(180, 86), V(0, 0), Sprite(ChnFolder, "btn_" + tab));
        }
        var equip = Group(btn, "Equip", V(220, 96), V(160, 40));
        Picture(equip, "Btn_Refit", V(220, 96), V(0, 0), Sprite(ChnFolder, "btn_Weaponry"));
        Picture(equip, "Btn_Strengthen", V(220, 96), V(0, 0), Sprite(ChnFolder, "btn_upgrade"));
        var close = Picture(btn, "Btn_Close", V(100, 100), V(-462, 676), Kit("btn_round_red")).SceneObject;
        Decor(close, "Icon", V(60, 60), V(0, 0), Kit("icon_close"));
        return btn;
    }

    /// <summary>The material count with its video "+"; the arena garage has it too.</summary>
    public static void BuildFossil(SceneObject general)
    {
        var fossil = Group(general, "StrongFossil", V(200, 80), V(390, 40));
        var show = UIBuild.Image(fossil, "StrongFossilShow", V(200, 76), Kit("panel_counter"), V(0, 0)).SceneObject;
        show.GetComponent<Image>()!.RaycastTarget = false;
        Decor(show, "Icon", V(56, 56), V(-72, 0), Sprite(PricePainter.IconFolder, GarageCards.MaterialIcon));
        Text(show, "StrongFossilNumber", "0", V(110, 70), V(-4, 0), SmallFont, Color.White);
        var add = Picture(fossil, "AddStrongFossil", V(60, 60), V(78, 0), Kit("btn_round_green")).SceneObject;
        Decor(add, "Icon", V(40, 40), V(0, 0), Kit("icon_plus"));
    }

    /// <summary>The list area: a clipping viewport with the three weapon lists and the strengthening list, all anchored to its top.</summary>
    public static void BuildDepot(SceneObject refit)
    {
        var panel = Group(refit, "WeaponDepotPanel", V(1000, DepotHeight), V(0, DepotY));
        var rect = UIBuild.Element(panel, "WeaponDepot", V(1000, DepotHeight));
        var scroll = rect.SceneObject.AddComponent<ScrollView>();
        scroll.Vertical = true;
        scroll.Horizontal = false;
        var viewport = UIBuild.Fill(rect.SceneObject, "WeaponViewport");
        viewport.SceneObject.AddComponent<RectMask>();
        viewport.SceneObject.AddComponent<Image>().Color = Color.Clear;
        scroll.Viewport = viewport;
        RectTransform? first = null;
        foreach (var name in new[] { "WeaponContentFront", "WeaponContentRoof", "WeaponContentRear", "StrengthenContent" })
        {
            var content = List(viewport.SceneObject, name);
            first ??= content;
        }
        scroll.Content = first;
    }

    static RectTransform List(SceneObject viewport, string name)
    {
        var content = RectTransform.Of(viewport.AddChild(name));
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        var layout = content.SceneObject.AddComponent<VerticalLayout>();
        layout.Spacing = ListSpacing;
        layout.ChildAlignment = Alignment.UpperCenter;
        content.SceneObject.AddComponent<ContentFit>().FitHeight = true;
        return content;
    }

    /// <summary>The carousel stands off to the right and slides in when the garage opens.</summary>
    static void BuildCarousel(SceneObject root) => BuildCarousel(root, CarouselSlideFrom);

    /// <summary>The car carousel with its arrows, its band at <paramref name="x"/>; the arena garage has one too.</summary>
    public static CarouselView BuildCarousel(SceneObject root, float x)
    {
        var rect = UIBuild.Element(root, "CarShowPanel", V(WindowWidth, 440), V(x, CarouselY));
        var carousel = rect.SceneObject.AddComponent<CarouselView>();
        carousel.positionCurve = Looped(KeyCurve.Linear((0f, 0f), (1f, 1f)));
        carousel.scaleCurve = Looped(KeyCurve.Linear((0f, 0.7f), (0.4f, 0.7f), (0.5f, 1f), (0.6f, 0.7f), (1f, 0.7f)));
        carousel.cellWidth = CellWidth;
        carousel.yFixedPositionValue = 0f;
        carousel.lerpDuration = 0.2f;
        // The drag area: the whole band of the carousel takes drags, even between cards.
        rect.SceneObject.AddComponent<Image>().Color = Color.Clear;
        var arrows = Group(rect.SceneObject, "Arrows", V(WindowWidth, 440));
        Arrow(arrows, "Btn_Left", "arrow_left", -455f);
        Arrow(arrows, "Btn_Right", "arrow_right", 455f);
        return carousel;
    }

    static void Arrow(SceneObject parent, string name, string sprite, float x)
    {
        var button = Picture(parent, name, V(110, 110), V(x, 0), Kit("btn_round_blue")).SceneObject;
        Decor(button, "Icon", V(64, 64), V(0, 0), Kit(sprite));
    }

    static KeyCurve Looped(KeyCurve curve)
    {
        curve.PreWrap = CurveWrap.Loop;
        curve.PostWrap = CurveWrap.Loop;
        return curve;
    }

    /// <summary>The info popup of the cards' info buttons, hidden until one is pressed; the arena garage has it too.</summary>
    public static void BuildInfo(SceneObject root)
    {
        var descript = UIBuild.Fill(root, "Descript").SceneObject;
        var bg = UIBuild.Image(descript, "discript_BG", V(560, 300), Sprite(GarageDesk.RefitIconFolder, "tips_weapon_Z"), V(0, 200));
        bg.RaycastTarget = false;
        var text = Text(bg.SceneObject, "discript_Text", "", V(InfoTextWidth, 200), V(0, 20), BodyFont, Ink);
        text.Wrap = true;
        // The text's places in the bubble are fixed per tail side; this width and turning point keep all three inside it.
        RectTransform.Of(text.SceneObject).Pivot = new Vector2(InfoTextPivotX, 0.5f);
    }
}

/*
 * Builds the object tree of the top bar for UIDisPlayView, which finds its parts by path. Build
 * makes the root and the "Dynamic" layer, BuildLeft and BuildRight fill the two columns, and the
 * transition is added last, directly under the root. Entries that depend on the player's state are
 * built switched off, and the view turns them on. Names and nesting must stay in step with the
 * ViewChild paths.
 */
using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>
/// The top bar: a left column of round icons (settings, missions with their red dot, the activity
/// battle with its clock, the world boss) and a right column under the coin counter (shop, mystery
/// shop, gift pack with its glow). Its own transition cover is lifted above the menus.
/// </summary>
public static class UIDisPlayTemplate
{
    /// <summary>
    /// The columns mirror each other around the centre; the icons' negative y values count down
    /// from the top edge.
    /// </summary>
    const float LeftX = -450f;
    const float RightX = 450f;
    /// <summary>The coin counter's centre from the top edge, and its "+" right of that centre.</summary>
    public static readonly System.Numerics.Vector2 MoneyAt = V(330, -70);
    /// <summary>
    /// Measured from the counter's centre, so the "+" ends up at x 330 + 130 = 460, close to the
    /// right column.
    /// </summary>
    public const float RechargeX = 130f;

    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIDisPlay))]
    public static SceneObject Build()
    {
        var root = PanelTemplate.Root<UIDisPlayView>(UIPanel.UIDisPlay);
        var dynamic = UIBuild.Fill(root, "Dynamic").SceneObject;
        BuildLeft(TopEdge.Group(dynamic, "Left"));
        BuildRight(TopEdge.Group(dynamic, "Right"));
        // Switched off as built, yet its button still has a path in the view,
        // Dynamic/TestFade/Button.
        var fade = Group(dynamic, "TestFade", V(120, 120), V(0, 0));
        Button(fade, "Button", "Fade", V(120, 60), V(0, 0), "btn_grey", SmallFont);
        fade.SetActive(false);
        // The component joins the transition's own object because UIDisPlayAnim fetches the
        // AnimPlayer from the object it sits on.
        TransitionGraph.BuildObject(root, "Transition").AddComponent<UIDisPlayAnim>();
        return root;
    }

    static void BuildLeft(SceneObject left)
    {
        var plus = Group(left, "Plus", V(120, 120), V(LeftX, -90));
        Picture(plus, "Btn_Plus", V(110, 110), V(0, 0), Kit("icon_settings"));

        var task = Group(left, "Task", V(140, 160), V(LeftX, -260));
        var noob = Group(task, "NoobMiss", V(140, 160), V(0, 16));
        var noobBtn = Picture(noob, "Noob_btn", V(130, 130), V(0, 0), Kit("btn_round_blue")).SceneObject;
        Decor(noobBtn, "Icon", V(96, 96), V(0, 4), Kit("icon_mission"));
        // A sibling of the button, not its child, and hidden until ShowReddotOrNot turns it on.
        Decor(noob, "redDot", V(40, 40), V(50, 50), Kit("badge_dot")).SceneObject.SetActive(false);

        var interest = Group(left, "Interest", V(150, 200), V(LeftX, -460));
        var interestBtn = Picture(interest, "Interest_btn", V(150, 150), V(4, 0), Sprite("UI/icon/Interest", "btn_Goldmine")).SceneObject;
        var clock = UIBuild.Image(interestBtn, "Plate", V(150, 50), Kit("panel_counter"), V(0, -86));
        // The plate reaches from y -111 to -61, across the button's lower edge at -75, so it is
        // kept from catching presses itself.
        clock.RaycastTarget = false;
        // Added after the plate so that the text lies over it; the view finds this label through
        // the button.
        Text(interestBtn, "InterestText", "开始", V(150, 50), V(0, -86), SmallFont, Color.White);

        var boss = Group(left, "WorldBoss", V(140, 140), V(LeftX, -660));
        var bossBtn = Picture(boss, "WorldBoss_btn", V(130, 130), V(0, 0), Kit("btn_round_red")).SceneObject;
        Decor(bossBtn, "Icon", V(96, 96), V(0, 4), Kit("icon_world_boss"));
        // Hidden until ActivitiesExist shows it.
        boss.SetActive(false);
    }

    static void BuildRight(SceneObject right)
    {
        var money = Group(right, "Money", V(320, 90), MoneyAt);
        CoinCounter(money, V(0, 0));
        Picture(money, "Btn_Recharge", V(70, 70), V(RechargeX, 0), Kit("icon_plus"));

        var shop = Group(right, "Shop", V(170, 170), V(RightX, -240));
        Picture(shop, "shop_Btn", V(150, 150), V(-10.6f, 0), Sprite(ChnFolder, "btn_shop"));

        var mystery = Group(right, "MysteryShop", V(170, 170), V(RightX, -420));
        Picture(mystery, "MysteryShop_btn", V(150, 150), V(-12, 0), Sprite(ChnFolder, "btn_weapon"));
        // Hidden until ShowMysteryShop finds goods to sell.
        mystery.SetActive(false);

        var reward = Group(right, "TwoLoginReward", V(170, 170), V(RightX, -600));
        var gift = Group(reward, "Gift", V(170, 170));
        var giftBtn = Picture(gift, "LoginReward", V(140, 140), V(0, 0), Kit("icon_gift")).SceneObject;
        // Child of the gift button, so the view can switch the glow off and leave the button in
        // place.
        Decor(giftBtn, "GiftEffect_2", V(180, 180), V(0, 0), Kit("frame_glow"));
        // Hidden until ShowTwoLoginReward finds the pack open and not closed.
        reward.SetActive(false);
    }
}

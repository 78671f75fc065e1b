/*
 * Ties the top bar's code to the tree built by UIDisPlayTemplate. Each path starts below the
 * view's root and repeats the template's object names level by level, and the type argument is the
 * component wanted there. The entries are static and describe only where to look. Where an icon
 * has both a group and a button, the group is there to show or hide the whole icon and the button
 * to take presses.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

// The children the top bar looks up in its template.
public sealed partial class UIDisPlayView
{
    public static readonly ViewChild<RectTransform> DynamicGroup = new("Dynamic");
    public static readonly ViewChild<Button> PlusButton = new("Dynamic/Left/Plus/Btn_Plus");
    /// <summary>
    /// The MoneyInterface level is not named in the template itself; it has to come from the
    /// CoinCounter call under "Money".
    /// </summary>
    public static readonly ViewChild<Label> MoneyText = new("Dynamic/Right/Money/MoneyInterface/MoneyText");
    public static readonly ViewChild<Button> RechargeButton = new("Dynamic/Right/Money/Btn_Recharge");
    public static readonly ViewChild<RectTransform> NoobMiss = new("Dynamic/Left/Task/NoobMiss");
    public static readonly ViewChild<Button> NoobButton = new("Dynamic/Left/Task/NoobMiss/Noob_btn");
    public static readonly ViewChild<RectTransform> RedDot = new("Dynamic/Left/Task/NoobMiss/redDot");
    public static readonly ViewChild<Button> ShopButton = new("Dynamic/Right/Shop/shop_Btn");
    public static readonly ViewChild<RectTransform> Interest = new("Dynamic/Left/Interest");
    public static readonly ViewChild<Button> InterestButton = new("Dynamic/Left/Interest/Interest_btn");
    public static readonly ViewChild<Label> InterestText = new("Dynamic/Left/Interest/Interest_btn/InterestText");
    public static readonly ViewChild<RectTransform> WorldBoss = new("Dynamic/Left/WorldBoss");
    public static readonly ViewChild<Button> WorldBossButton = new("Dynamic/Left/WorldBoss/WorldBoss_btn");
    public static readonly ViewChild<RectTransform> MysteryShop = new("Dynamic/Right/MysteryShop");
    public static readonly ViewChild<Button> MysteryShopButton = new("Dynamic/Right/MysteryShop/MysteryShop_btn");
    public static readonly ViewChild<RectTransform> TwoLoginReward = new("Dynamic/Right/TwoLoginReward");
    public static readonly ViewChild<RectTransform> Gift = new("Dynamic/Right/TwoLoginReward/Gift");
    public static readonly ViewChild<Button> LoginReward = new("Dynamic/Right/TwoLoginReward/Gift/LoginReward");
    /// <summary>
    /// Lies deepest in the gift's branch: hiding it leaves the gift button, while hiding
    /// TwoLoginReward hides it too.
    /// </summary>
    public static readonly ViewChild<RectTransform> GiftEffect = new("Dynamic/Right/TwoLoginReward/Gift/LoginReward/GiftEffect_2");
    public static readonly ViewChild<Button> FadeButton = new("Dynamic/TestFade/Button");
    /// <summary>
    /// This entry and the next share one path, because the player and the event receiver are two
    /// components of the same object.
    /// </summary>
    public static readonly ViewChild<AnimPlayer> Transition = new("Transition");
    public static readonly ViewChild<UIDisPlayAnim> TransitionAnim = new("Transition");
}

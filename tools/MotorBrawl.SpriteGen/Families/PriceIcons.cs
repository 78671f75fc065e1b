/*
 * Registers currency, value and claim-button sprites under five folders, each entry pairing a name
 * and size with a drawing shared with other families. No picture is drawn from the arguments ids
 * or letters. Since several names use one drawing method, a change to that method shows at every
 * size it is registered for.
 */
using MotorBrawl.SpriteGen.Drawings;

namespace MotorBrawl.SpriteGen.Families;

/// <summary>
/// The price, reward and value icons the screens load by name, at the sizes their names give:
/// the same drawings as the kit's currency icons, so a coin is the same coin everywhere.
/// </summary>
public sealed class PriceIcons : ISpriteFamily
{
    public string Title => "Price, reward and value icons named by the screens";

    public void AddTo(SpriteSet set, GameIds ids, Lettering letters)
    {
        const string general = "UI/icon/Generally";
        set.Icon(general, "icon_Money", 64, "coin: price paid in coins", Rewards.Coin);
        set.Icon(general, "icon_Video", 64, "red play screen: price paid by a rewarded video", Rewards.Video);
        set.Icon(general, "icon_Shards", 64, "purple jigsaw piece: price paid in fragments", Rewards.Fragment);
        set.Icon(general, "icon_Material", 64, "crystals: price paid in material", Rewards.Material);

        const string shopping = "UI/icon/Shopping";
        // The same Rewards.Coin drawing serves icon_Money at 64 pixels, this one at 40 and coin_36
        // at 36, so its detail has to stay readable at the smallest size.
        set.Icon(shopping, "icon_coin_40", 40, "coin, small: reward lines and coin prices", Rewards.Coin);
        set.Icon(shopping, "icon_material_40", 40, "crystals, small: reward lines", Rewards.Material);
        // The 120-pixel pictures use the fuller CoinStack and MaterialPile drawings, not the
        // single-coin and crystal drawings of the small icons.
        set.Icon(shopping, "icon_coin_120", 120, "stacks of coins: video button and activity icon for coins", Rewards.CoinStack);
        set.Icon(shopping, "icon_material_120", 120, "crystals on a rock: video button and activity icon for material", Rewards.MaterialPile);
        set.Icon(shopping, "iocn_video", 40, "red play screen, small: price paid by videos (the name is spelled so)", Rewards.Video);

        const string victory = "UI/icon/Victory";
        set.Icon(victory, "coin_36", 36, "coin for the coin popup", Rewards.Coin);
        set.Icon(victory, "icon_material_36", 36, "crystals for the material popup", Rewards.Material);

        const string balance = "UI/Balance";
        set.Icon(balance, "icon_Attack_mini", 40, "sword: an attack value", Stats.Sword);
        set.Icon(balance, "icon_buff_mini", 40, "green chevrons: a buff percentage", Stats.BuffUp);
        set.Kit(balance, "btn_green", KitButtons.Width, KitButtons.Height, "green push button of the shop's free offers", GreenButton, KitButtons.ButtonBorder);

        const string mission = "UI/NoobMission";
        // Repeats the name btn_green from the balance folder; the folder tells the two apart, and
        // both use GreenButton, so they look the same.
        set.Kit(mission, "btn_green", KitButtons.Width, KitButtons.Height, "green claim button: the reward is ready", GreenButton, KitButtons.ButtonBorder);
        // Size, radius and border match the green button's, so swapping one for the other changes
        // only the colour.
        set.Kit(mission, "btn_currency_240_a", KitButtons.Width, KitButtons.Height, "grey claim button: the reward is not ready", a => Kit.Button(a, Palette.Grey, Style.ButtonRadius), KitButtons.ButtonBorder);
    }

    static void GreenButton(Art a) => Kit.Button(a, Palette.Green, Style.ButtonRadius);
}

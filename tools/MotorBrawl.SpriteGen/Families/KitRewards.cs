/*
 * Registers the currency and reward icons, linking each name to a Rewards painter at one common
 * size. The painters need only the canvas, so they are passed directly and the ids and lettering
 * go unused.
 */
using MotorBrawl.SpriteGen.Drawings;

namespace MotorBrawl.SpriteGen.Families;

/// <summary>Currency and reward icons of the kit, at a size that templates scale down from.</summary>
public sealed class KitRewards : ISpriteFamily
{
    /// <summary>
    /// The other kit families read this constant, so changing it moves the whole kit. Sharing one
    /// folder also means that a sprite name must be unique across those families, not just within
    /// this one.
    /// </summary>
    public const string Folder = "UI/Kit";
    const int Size = 128;

    public string Title => "Kit: currencies and rewards";

    public void AddTo(SpriteSet set, GameIds ids, Lettering letters)
    {
        set.Icon(Folder, "icon_coin", Size, "gold coin with a star: the coins currency", Rewards.Coin);
        set.Icon(Folder, "icon_coin_stack", Size, "stacks of coins: a big coin reward", Rewards.CoinStack);
        set.Icon(Folder, "icon_material", Size, "blue-violet crystals: the strengthening material", Rewards.Material);
        set.Icon(Folder, "icon_material_pile", Size, "crystals on a rock: a big material reward", Rewards.MaterialPile);
        set.Icon(Folder, "icon_fragment", Size, "purple jigsaw piece: car or weapon fragments", Rewards.Fragment);
        set.Icon(Folder, "icon_video", Size, "red screen with a play mark: rewarded video", Rewards.Video);
        set.Icon(Folder, "icon_gift", Size, "red gift box with a yellow bow: gift pack", Rewards.Gift);
        set.Icon(Folder, "icon_chest", Size, "wooden treasure chest with gold bands", Rewards.Chest);
        set.Icon(Folder, "icon_moneybag", Size, "money sack with a coin: earnings", Rewards.MoneyBag);
    }
}

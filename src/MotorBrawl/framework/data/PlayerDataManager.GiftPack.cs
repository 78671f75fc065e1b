using MotorBrawl.Platform;

namespace MotorBrawl.Framework;

// The daily gift pack: one step per start-up on a new day.
public sealed partial class PlayerDataManager
{
    const int GiftIsCar = 0;
    const int GiftIsWeapon = 1;

    /// <summary>Makes the pack, closed until its first step; a returning player (more than one day played) takes that step at once.</summary>
    public void PackDataInit()
    {
        packData = new PackData
        {
            performNumber = 1,
            logonTime = CountdownManager.MidnightStamp(),
            packShowNuber = 1,
            isOpen = false,
            isClose = false,
            gift = null,
        };
        if (GAManager.Initial().Dimensionality() > 1)
        {
            packData.performNumber = 2;
            PackDataRefresh();
        }
    }

    /// <summary>The load-time test: a step once the local midnight after the last step has passed.</summary>
    public void PackRefresh()
    {
        if (packData != null && Saturating.Minus(CountdownManager.StampNow(), packData.logonTime) >= CountdownManager.DaySeconds) PackDataRefresh();
    }

    /// <summary>One step of the pack: the next gift the player does not hold, offered from its day on.</summary>
    public void PackDataRefresh()
    {
        var pack = packData ??= new PackData();
        var gifts = ResolveManager.Initial();
        Gift? gift;
        if (!pack.isOpen)
        {
            pack.isOpen = true;
            gift = pack.performNumber >= 2 ? NextGiftNotHeld(pack, gifts) : gifts.GetGift(pack.packShowNuber);
        }
        else gift = gifts.GetGift(pack.packShowNuber);
        pack.performNumber++;
        if (gift != null && pack.performNumber >= gift.goodsDay)
        {
            pack.packShowNuber++;
            pack.gift = gift;
            pack.isClose = false;
        }
        else pack.isClose = true;
        pack.logonTime = CountdownManager.MidnightStamp();
    }

    /// <summary>Walks the gifts from the next number, passing over the goods the player holds; other goods end the walk.</summary>
    Gift? NextGiftNotHeld(PackData pack, ResolveManager gifts)
    {
        for (int number = pack.packShowNuber; number <= gifts.GetGiftCount(); number++)
        {
            var gift = gifts.GetGift(number)!;
            bool held;
            if (gift.goodsType == GiftIsCar) held = GetCarExist(gift.goodsID);
            else if (gift.goodsType == GiftIsWeapon) held = GetWeaponExist(gift.goodsID);
            else return null;
            if (!held) return gift;
            pack.packShowNuber = number + 1;
        }
        return null;
    }

    public Gift? GetPackGift() => packData?.gift;

    public bool GetPackOpen() => packData?.isOpen ?? false;

    public bool GetPackClose() => packData?.isClose ?? false;

    public void SetPackClose()
    {
        if (packData != null) packData.isClose = true;
    }
}

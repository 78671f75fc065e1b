using MotorBrawl.Engine;

namespace MotorBrawl.Framework;

// The mystery shop with its daily offer, and the daily battle quests that reset with it.
public sealed partial class PlayerDataManager
{
    const int MysteryShopOfferSize = 3;
    const int PaidWithCoins = 0;
    const int PaidWithVideos = 1;
    const int PaidEitherWay = 2;
    const int DailyQuestBattles = 30;
    const int DailyQuestIntenBattles = 45;

    /// <summary>Makes the shop: the table's weapons the player has not revealed become the candidates, then a first offer.</summary>
    public void MysteryShopInit()
    {
        mysteryShop.data = CountdownManager.MidnightStamp();
        mysteryShop.all = new List<MysteryShopAllId>();
        foreach (var entry in Config.ConfigSecretStore.SecretStoren)
        {
            // A weapon the reveal table does not list could never be shown once bought: not offered.
            if (GetWeaponShow(entry.id) is { reveal: false })
                mysteryShop.all.Add(new MysteryShopAllId { id = entry.id, buyType = entry.buyType });
        }
        CommodityRefresh();
    }

    /// <summary>
    /// The daily test: a new shop day once the midnight stamp has moved on by a day. Always sets the
    /// countdown's start, held to the load's bound so that a clock set back counts down as after a restart.
    /// </summary>
    public void MysteryShopRefresh()
    {
        long latest = LatestMidnightStamp();
        if (mysteryShop.data > latest)
        {
            Log.Info($"the clock went back: the mystery shop's day stamp {mysteryShop.data} is held to {latest}");
            mysteryShop.data = latest;
        }
        long stamp = CountdownManager.MidnightStamp();
        if (Saturating.Minus(stamp, mysteryShop.data) >= CountdownManager.DaySeconds)
        {
            mysteryShop.data = stamp;
            CommodityRefresh();
            DailyQuestReset();
        }
        CountdownManager.beginDate = mysteryShop.data;
    }

    public void CommodityRefresh()
    {
        mysteryShop.goods = GetMysteryShopGoods();
        mysteryShop.debris = new List<MysteryShopWeaponDebri>();
    }

    /// <summary>Up to three distinct candidates; of those payable either way at most one comes out as paid by videos.</summary>
    public List<MysteryShopGoods>? GetMysteryShopGoods()
    {
        var all = mysteryShop.all;
        if (all.Count == 0) return null;
        List<MysteryShopAllId> picked;
        if (all.Count <= MysteryShopOfferSize) picked = new List<MysteryShopAllId>(all);
        else
        {
            var pool = new List<MysteryShopAllId>(all);
            picked = new List<MysteryShopAllId>(MysteryShopOfferSize);
            for (int i = 0; i < MysteryShopOfferSize; i++)
            {
                int index = Rand.Range(0, pool.Count);
                picked.Add(pool[index]);
                pool.RemoveAt(index);
            }
        }
        bool eitherWayByVideos = false;
        var goods = new List<MysteryShopGoods>(picked.Count);
        foreach (var candidate in picked)
        {
            int buyType = PaidWithCoins;
            if (candidate.buyType == PaidWithVideos) buyType = PaidWithVideos;
            else if (candidate.buyType == PaidEitherWay && !eitherWayByVideos)
            {
                buyType = Rand.Range(0, 2);
                eitherWayByVideos = buyType == PaidWithVideos;
            }
            goods.Add(new MysteryShopGoods { id = candidate.id, buyType = buyType, isBuy = false });
        }
        return goods;
    }

    public List<MysteryShopGoods>? GetGoods() => mysteryShop.goods;

    public void BuyDelete(int id)
    {
        int i = mysteryShop.all.FindIndex(c => c.id == id);
        if (i >= 0) mysteryShop.all.RemoveAt(i);
        var good = mysteryShop.goods?.Find(g => g.id == id);
        if (good != null) good.isBuy = true;
    }

    /// <summary>One more video watched towards that weapon.</summary>
    public void SetDebri(int id)
    {
        var entry = mysteryShop.debris.Find(d => d.id == id);
        if (entry != null) entry.number++;
        else mysteryShop.debris.Add(new MysteryShopWeaponDebri { id = id, number = 1 });
    }

    public int GetWeaponDebri(int weaponid) => mysteryShop.debris.FindLast(d => d.id == weaponid)?.number ?? 0;

    public List<MysteryShopWeaponDebri> GetDebri() => mysteryShop.debris;

    public void DailyQuestReset() => mission = new DailyQuestMission();

    public void AddMissionCount()
    {
        mission.count++;
        if (mission.count >= DailyQuestBattles) mission.isComplete = true;
        if (mission.count >= DailyQuestIntenBattles) mission.isIntensify = true;
    }

    public int GetMissionCount() => mission.count;

    public void SetDailyQuestAward() => mission.isReceive = true;

    public bool GetDailyQuestAward() => mission.isReceive;

    public void SetDailyQuestIntenAward() => mission.isIntenReceive = true;

    public bool GetDailyQuestIntenAward() => mission.isIntenReceive;
}

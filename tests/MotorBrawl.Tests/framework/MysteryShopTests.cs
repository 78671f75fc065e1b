/*
 * Tests the mystery shop's offer: which store entries become candidates, how up to three are
 * drawn, and what a purchase changes. Shop boots a game whose store table holds just the given
 * entries; the tests then redraw with CommodityRefresh and read the result with GetGoods. Rules
 * that depend on chance are checked over many draws.
 */
using Xunit;

namespace MotorBrawl.Tests;

public class MysteryShopTests
{
    /// <summary>
    /// The store list is replaced before the boot, because the new player's candidates are taken
    /// from it then.
    /// </summary>
    static GameHarness Shop(params secretStoren[] entries)
    {
        var content = new TestContent();
        content.SecretStore.SecretStoren = entries.ToList();
        return new GameHarness(content).Boot();
    }

    static secretStoren Entry(int id, int buyType) => new() { id = id, buyType = buyType };

    /// <summary>
    /// The free weapon is already revealed to a new player, so no candidate is left and the goods
    /// are null, not an empty list. Buying must cope with that and still save null.
    /// </summary>
    [Fact]
    public void NoCandidatesMeansNoOffer()
    {
        using var run = Shop(Entry(TestContent.FreeWeapon, 0));
        Assert.Null(run.Player.GetGoods());
        run.Player.BuyDelete(TestContent.FreeWeapon);
        Assert.Contains("\"goods\":null", Save(run));
    }

    [Fact]
    public void UpToThreeCandidatesAreAllOfferedInOrder()
    {
        using var run = Shop(Entry(60002, 1), Entry(TestContent.RoofWeapon, 0));
        var goods = run.Player.GetGoods()!;
        Assert.Equal([60002, TestContent.RoofWeapon], goods.Select(g => g.id));
        Assert.Equal([1, 0], goods.Select(g => g.buyType));
        Assert.All(goods, g => Assert.False(g.isBuy));
    }

    /// <summary>
    /// Three of five are offered per draw. With even chances a given entry is missed with
    /// probability 0.4 to the power 40, so seeing all five is practically certain.
    /// </summary>
    [Fact]
    public void FiveCandidatesGiveThreeDistinctOnes()
    {
        using var run = Shop(Entry(60001, 0), Entry(60002, 0), Entry(60003, 0), Entry(70001, 0), Entry(50002, 0));
        var seen = new HashSet<int>();
        for (int draw = 0; draw < 40; draw++)
        {
            run.Player.CommodityRefresh();
            var ids = run.Player.GetGoods()!.Select(g => g.id).ToList();
            Assert.Equal(3, ids.Distinct().Count());
            seen.UnionWith(ids);
        }
        Assert.Equal(5, seen.Count);
    }

    /// <summary>
    /// Type 2 can be paid either way, and in each draw at most one such entry is turned into type
    /// 1, paid by videos. Entry 60002 is type 1 from the table, so it is kept out of the count.
    /// </summary>
    [Fact]
    public void AtMostOneEitherWayCandidateComesOutPaidByVideos()
    {
        using var run = Shop(Entry(60003, 2), Entry(70001, 2), Entry(50002, 2), Entry(60002, 1));
        var byVideos = new HashSet<int>();
        for (int draw = 0; draw < 60; draw++)
        {
            run.Player.CommodityRefresh();
            var goods = run.Player.GetGoods()!;
            var eitherWay = goods.Where(g => g.id != 60002).ToList();
            Assert.True(eitherWay.Count(g => g.buyType == 1) <= 1);
            Assert.All(goods.Where(g => g.id == 60002), g => Assert.Equal(1, g.buyType));
            byVideos.UnionWith(eitherWay.Where(g => g.buyType == 1).Select(g => g.id));
        }
        Assert.NotEmpty(byVideos);
    }

    /// <summary>
    /// The revealed free weapon and the id 12345 are both left out, so just 60002 is offered.
    /// </summary>
    [Fact]
    public void OnlyWeaponsNotRevealedAtCreationAreCandidates()
    {
        using var run = Shop(Entry(TestContent.FreeWeapon, 0), Entry(60002, 1), Entry(12345, 0));
        Assert.Equal([60002], run.Player.GetGoods()!.Select(g => g.id));
    }

    [Fact]
    public void BuyingRemovesTheCandidateAndMarksTheGood()
    {
        using var run = Shop(Entry(60002, 1), Entry(TestContent.RoofWeapon, 0));
        var player = run.Player;
        player.SetDebri(60002);
        player.SetDebri(60002);
        Assert.Equal(2, player.GetWeaponDebri(60002));
        Assert.Equal(0, player.GetWeaponDebri(TestContent.RoofWeapon));

        // Buying marks the good and leaves it on show; it disappears at the next refresh, because
        // it is no longer a candidate. The collected debris is gone by then too.
        player.BuyDelete(60002);
        Assert.True(player.GetGoods()!.Single(g => g.id == 60002).isBuy);
        player.CommodityRefresh();
        Assert.Equal([TestContent.RoofWeapon], player.GetGoods()!.Select(g => g.id));
        Assert.Empty(player.GetDebri());
    }

    /// <summary>
    /// Storage has to run first, since the text is read back from the store and not from the
    /// player.
    /// </summary>
    static string Save(GameHarness run)
    {
        run.Player.Storage();
        return run.Store.GetString(PlayerDataManager.MysteryShopKey);
    }
}

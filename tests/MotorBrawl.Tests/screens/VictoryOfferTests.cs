/*
 * Checks what the victory window gives and offers after a won gate, on small test content. Road
 * builds a game whose first gate has known coins and a known price; each test then points that
 * gate's debris or buy field at an award row by id and opens the window. The awards are handed out
 * as the window opens, so coins, fragments and counters have to be set up before Reopen.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class VictoryOfferTests
{
    const string Victory = SceneBoot.Canvas + "/Topbar/UIVictory(Clone)/";

    static GameHarness Road(params AwardList[] rows)
    {
        var content = new TestContent();
        content.Reward.awardList.AddRange(rows);
        content.Check.checkPoin[0].award = 40;
        content.Check.checkPoin[0].buyMoney = 250;
        var run = new GameHarness(content);
        run.BootScene();
        run.Host.StepFrame();
        run.StandIn(UIPanel.UIShopping);
        return run;
    }

    /// <summary>A whole-item fragment of something held gives nothing and keeps the stage's fragment for a later gate.</summary>
    [Fact]
    public void AFragmentOfAHeldWeaponGivesNothingAndLeavesTheStagesFragment()
    {
        using var run = Road(new AwardList { id = 5, awardType = 7, awardID = TestContent.FreeWeapon });
        // Points at the row with id 5 above. The window reads the gate's row when it opens, so
        // changing it after the boot still counts.
        run.Config.ConfigCheck.checkPoin[0].debris = 5;
        var shown = run.Count(MessageEnum.FragmentWeaponTipMessage);
        run.Reopen(UIPanel.UIVictory);
        Assert.Equal(0, shown());
        // The flag stays down, which keeps the fragment available for a later gate.
        Assert.False(run.Player.GetGate().getDebris);
        Assert.True(run.Shown(Victory + UIVictoryView.StaticArea.Path));
        Assert.Equal("40<color=#9b1613>+0</color>", run.Label(Victory + UIVictoryView.AwardMoney.Path));
    }

    [Theory]
    [InlineData(TestContent.FreeWeapon, false)]
    [InlineData(TestContent.RoofWeapon, true)]
    public void AWeaponOfferShowsOnlyForAWeaponNotHeldAndHidesTheVideo(int weapon, bool offered)
    {
        using var run = Road(new AwardList { id = 6, awardType = 3, awardID = weapon });
        run.Config.ConfigCheck.checkPoin[0].buy = 6;
        run.Reopen(UIPanel.UIVictory);
        Assert.Equal(offered, run.Shown(Victory + UIVictoryView.WeaponOffer.Path));
        // The video button is hidden in both cases, whether or not the weapon is offered.
        Assert.False(run.Shown(Victory + UIVictoryView.VideoButton.Path));
        if (offered) Assert.Equal("250", run.Label(Victory + UIVictoryView.WeaponPrice.Path));
    }

    /// <summary>
    /// One coin short, the shop opens, the 249 coins stay and the offer remains. With exactly 250
    /// the weapon is handed over, the balance falls to 0, a tip is sent and the offer goes.
    /// </summary>
    [Theory]
    [InlineData(249, false)]
    [InlineData(250, true)]
    public void BuyingTheOfferNeedsItsPriceOrOpensTheShop(int coins, bool bought)
    {
        using var run = Road(new AwardList { id = 6, awardType = 3, awardID = TestContent.RoofWeapon });
        run.Config.ConfigCheck.checkPoin[0].buy = 6;
        run.Player.AddMoney(coins, CurrencyType.Money);
        var tips = run.Count(MessageEnum.NormalTipMessage);
        run.Reopen(UIPanel.UIVictory);
        run.Tap(Victory + UIVictoryView.WeaponBuy.Path);

        Assert.Equal(bought, run.Player.GetWeaponExist(TestContent.RoofWeapon));
        Assert.Equal(bought ? 0 : coins, run.Player.GetRealMoney(CurrencyType.Money));
        Assert.Equal(!bought, run.IsOpen(UIPanel.UIShopping));
        Assert.Equal(bought ? 1 : 0, tips());
        Assert.Equal(!bought, run.Shown(Victory + UIVictoryView.WeaponOffer.Path));
        if (bought) Assert.Equal(1, run.Player.GetHoldWeapon().Find(w => w.weaponId == TestContent.RoofWeapon)!.weaponType);
    }

    /// <summary>A car fragment that brings the count to the price, or past it, unlocks the car and takes its fragments.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    [InlineData(5, true)]
    public void ACarFragmentUnlocksTheCarAtOrPastItsPrice(int held, bool unlocked)
    {
        using var run = Road();
        run.Config.ConfigCheck.checkPoin[0].debris = 1;
        var price = ItemManager.Initial().GetBuyCar(TestContent.FragmentCar)!.price;
        // A held count below the price is raised to one less than it, so the window's single
        // fragment reaches the price exactly. A count at or above the price is kept, to cover
        // going past it. Zero adds nothing.
        if (held > 0) run.Player.AddCarDebri(TestContent.FragmentCar, held >= price ? held : price - 1);
        var unlocks = run.Count(MessageEnum.GetUnlockCar);
        run.Reopen(UIPanel.UIVictory);
        Assert.Equal(unlocked, run.Player.GetCarExist(TestContent.FragmentCar));
        Assert.Equal(unlocked ? 1 : 0, unlocks());
        // Unlocking uses up the whole count, even the surplus; otherwise only the fragment just
        // given remains.
        Assert.Equal(unlocked ? 0 : 1, run.Player.GetPlayerCarDebri(TestContent.FragmentCar));
        // Expected in both cases: one fragment is enough to reveal the car, before it is unlocked.
        Assert.True(run.Player.GetShow().carShow.Find(c => c.id == TestContent.FragmentCar)!.reveal);
    }
}

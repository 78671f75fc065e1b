/*
 * Checks the gift pack window: what it shows for a car or a weapon gift, what a watched video
 * pays, and when the pack closes. The tests move the player's gift schedule on with Offer, adjust
 * the gift or its configuration, and only then open the window. Paths under Pack reach the
 * controls, while View returns the window's own component for calls that go round the buttons.
 * Closing takes time, so 0.3 seconds are stepped before a test expects the window to be gone from
 * the scene.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class GiftPackTests
{
    const string Pack = EventRun.Topbar + "UILoginReward(Clone)/";

    /// <summary>Steps the pack's schedule until the gift of that number is on offer.</summary>
    static Gift Offer(GameHarness run, int id)
    {
        // Ten refreshes at most, so a number that never comes up cannot loop for ever. The caller
        // then gets whatever gift is on offer at that point.
        for (int i = 0; i < 10 && run.Player.GetPackGift()?.id != id; i++) run.Player.PackDataRefresh();
        return run.Player.GetPackGift()!;
    }

    /// <summary>
    /// Pack ends in a slash so that control paths can be appended to it; the window's own path must
    /// not have one, hence the trim.
    /// </summary>
    static UILoginRewardView View(GameHarness run) => run.At<UILoginRewardView>(Pack.TrimEnd('/'));

    [Fact]
    public void ACarGiftPaysAFragmentAVideoAndTheLastOneUnlocksItAndCloses()
    {
        using var run = EventRun.Boot();
        var gift = Offer(run, 2);
        Assert.Equal(UILoginRewardView.Car, gift.goodsType);
        int car = gift.goodsID;
        // The car's price is counted in fragments here. With a price of 3 and one fragment held
        // the label reads 1/3, so the first video leads to 2/3 and the second completes the car.
        ItemManager.Initial().GetBuyCar(car)!.price = 3;
        run.Player.AddCarDebri(car, 1);
        run.Open(UIPanel.UILoginReward);
        Assert.Equal("1/3", run.Label(Pack + UILoginRewardView.AwardMoney.Path));
        Assert.True(run.Shown(Pack + UILoginRewardView.CarShow.Path));
        Assert.False(run.Shown(Pack + UILoginRewardView.WeaponShow.Path));
        Assert.Equal(Formats.Int(ItemManager.Initial().GetCarAll(car)!.life), run.Label(Pack + UILoginRewardView.HpText.Path));

        var coinPopups = run.Count(MessageEnum.CoinOrMatTipMessage);
        run.Tap(Pack + UILoginRewardView.PurchaseButton.Path);
        run.WatchVideo();
        Assert.Equal(5000, run.Player.GetRealMoney(CurrencyType.Money));
        Assert.Equal("2/3", run.Label(Pack + UILoginRewardView.AwardMoney.Path));
        Assert.Equal(1, coinPopups());

        var unlocks = run.Count(MessageEnum.FragmentWeaponTipMessage);
        var packClosed = run.Count(MessageEnum.ClosePack);
        // The reward method is called directly, with no tap and no video. It pays another 5000
        // coins and brings the third fragment, which unlocks the car and sets the fragment count
        // back to 0.
        View(run).PurchaseWeaponViode();
        Assert.Equal(10000, run.Player.GetRealMoney(CurrencyType.Money));
        Assert.Contains(run.Player.GetHoldCar(), c => c.id == car);
        Assert.Equal(0, run.Player.GetPlayerCarDebri(car));
        Assert.Equal(1, unlocks());
        // The count stays at 1: the last fragment announces the unlock in place of the coin popup.
        Assert.Equal(1, coinPopups());
        Assert.True(run.Player.GetPackClose());
        run.Host.StepSeconds(0.3f);
        Assert.Null(Objects.FindByName("UILoginReward(Clone)"));
        Assert.Equal(1, packClosed());
    }

    /// <summary>The last fragment's video answers after the window has gone: the car is unlocked, the pack closes and the top bar hides it.</summary>
    [Fact]
    public void ALastFragmentAnsweredAfterTheWindowWentStillUnlocksAndClosesThePack()
    {
        // The harness is built by hand because this test needs an ad wrapper whose answer comes
        // only when the test sends it.
        using var run = GameHarness.OnContent(ShippedContent.Root, outside: o => o.AdWrapper = AdTestSupport.LateAnswers());
        run.BootScene();
        run.Host.StepFrame();
        var gift = Offer(run, 2);
        int car = gift.goodsID;
        ItemManager.Initial().GetBuyCar(car)!.price = 3;
        // Two of the three fragments are already held, so the one video asked for below is the
        // last one needed.
        run.Player.AddCarDebri(car, 2);
        run.Reopen(UIPanel.UIDisPlay);
        Assert.True(run.Shown(ScreenRun.Display + UIDisPlayView.TwoLoginReward.Path), "the gift button is on offer");
        run.Open(UIPanel.UILoginReward);

        run.Tap(Pack + UILoginRewardView.PurchaseButton.Path);
        // Closing comes between asking for the video and its answer. The reward must therefore not
        // depend on the window still being there, which the lookup below confirms it is not.
        run.Tap(Pack + UILoginRewardView.CloseButton.Path);
        run.Host.StepSeconds(0.3f);
        Assert.Null(Objects.FindByName("UILoginReward(Clone)"));
        var unlocks = run.Count(MessageEnum.FragmentWeaponTipMessage);
        run.Notice("onRewardVideoComplete");

        Assert.Equal(5000, run.Player.GetRealMoney(CurrencyType.Money));
        Assert.Contains(run.Player.GetHoldCar(), c => c.id == car);
        Assert.Equal(1, unlocks());
        Assert.True(run.Player.GetPackClose());
        Assert.False(run.Shown(ScreenRun.Display + UIDisPlayView.TwoLoginReward.Path), "the gift button is gone");
        // A further notice pays no more coins.
        run.Notice("onRewardVideoComplete");
        Assert.Equal(5000, run.Player.GetRealMoney(CurrencyType.Money));
    }

    /// <summary>
    /// Type 2 shows a percentage with the buff icon, while types 3 and 0 show a plain number with
    /// the attack icon.
    /// </summary>
    [Theory]
    [InlineData(2, true, "icon_buff_mini")]
    [InlineData(3, false, "icon_Attack_mini")]
    [InlineData(0, false, "icon_Attack_mini")]
    public void AWeaponGiftShowsItsValueByItsMount(int weaponType, bool percent, string valueIcon)
    {
        using var run = EventRun.Boot();
        var gift = Offer(run, 1);
        Assert.Equal(UILoginRewardView.Weapon, gift.goodsType);
        run.Player.GetWeaponShow(gift.goodsID)!.weaponType = weaponType;
        // The value rows of a rear kind are those of the rear weapons; this gift borrows one.
        if (weaponType >= 2)
        {
            var rear = ConfigManager.Initial().ConfigUpgrade.buffWeaponUpgrade.Find(r => r.level == 0)!;
            // The row is keyed by the gift's own id at level 0 and must be in the table before the
            // window opens and works out the value.
            ConfigManager.Initial().ConfigUpgrade.buffWeaponUpgrade.Add(new BuffWeaponUpgrade
                { buffWeaponID = gift.goodsID, level = 0, buffUpgradeAttack = rear.buffUpgradeAttack });
        }
        run.Open(UIPanel.UILoginReward);
        var value = run.Label(Pack + UILoginRewardView.PropertyText.Path);
        Assert.Equal(percent, value.EndsWith('%'));
        Assert.Equal(valueIcon, run.At<Image>(Pack + UILoginRewardView.PropertyIcon.Path).Sprite?.Name);
        Assert.Equal(Formats.Int(gift.goodsID), run.At<Image>(Pack + UILoginRewardView.WeaponIcon.Path).Sprite?.Name);
    }

    /// <summary>
    /// The text "null" names no effect, so nothing is hung under the glow's parent. A real effect
    /// name adds exactly one child.
    /// </summary>
    [Theory]
    [InlineData("null", "null", 0, 0)]
    [InlineData(UIEffects.GiftTop, UIEffects.GiftBottom, 1, 1)]
    public void TheGiftsGlowsAreTheNamedEffects(string upper, string bottom, int uppers, int bottoms)
    {
        using var run = EventRun.Boot();
        var gift = Offer(run, 1);
        gift.goodsEffect.upperBase = upper;
        gift.goodsEffect.theBottom = bottom;
        run.Open(UIPanel.UILoginReward);
        Assert.Equal(uppers, run.At(Pack + UILoginRewardView.WeaponUpper.Path).Transform.ChildCount);
        Assert.Equal(bottoms, run.At(Pack + UILoginRewardView.WeaponBottom.Path).Transform.ChildCount);
        // Only the length is compared, eight characters, so the check does not depend on how much
        // time is left.
        Assert.Equal(run.Label(Pack + UILoginRewardView.CountDown.Path).Length, "00:00:00".Length);
    }

    [Fact]
    public void WithNoGiftOnOfferThePackClosesAtOnce()
    {
        using var run = EventRun.Boot();
        Assert.Null(run.Player.GetPackGift());
        // The counter has to be taken before the open, since the window closes by itself without a
        // press.
        var packClosed = run.Count(MessageEnum.ClosePack);
        run.Open(UIPanel.UILoginReward);
        run.Host.StepSeconds(0.3f);
        Assert.Null(Objects.FindByName("UILoginReward(Clone)"));
        Assert.Equal(1, packClosed());
    }
}

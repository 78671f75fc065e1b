/*
 * Checks what garage cards show and do: lock texts, equipping, unlocking by fragments or videos,
 * and strengthening. Most tests prepare the player in the callback of GarageRun.Open, which runs
 * before the garage opens, so the cards are built from that state. They then tap through tabs and
 * card buttons and compare the player's data with the marks and buttons on the cards. Weapon lists
 * other than the front one need their tab tapped first.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>
/// A stage has fifteen gates. Taking 1 off before dividing keeps multiples of 15 in their own
/// stage: 45 gives 44/15+1 = 3 and 44%15+1 = 15, while 46 begins stage 4.
/// </summary>
public class GarageCardTests
{
    /// <summary>The unlock gate of a progress lock: stage (p−1)/15+1, gate (p−1)%15+1.</summary>
    [Theory]
    [InlineData(3, "关卡1-3")]
    [InlineData(15, "关卡1-15")]
    [InlineData(16, "关卡2-1")]
    [InlineData(20, "关卡2-5")]
    [InlineData(44, "关卡3-14")]
    [InlineData(45, "关卡3-15")]
    [InlineData(46, "关卡4-1")]
    [InlineData(121, "关卡9-1")]
    public void TheLockTextNamesTheGateOfTheUnlock(int price, string text) => Assert.Equal(text, GarageCards.LockText(price));

    /// <summary>The arena's weapon cards name only the stage of the unlocking gate.</summary>
    [Theory]
    [InlineData(14, "Level 1")]
    [InlineData(15, "Level 1")]
    [InlineData(16, "Level 2")]
    [InlineData(46, "Level 4")]
    public void TheArenaLockTextNamesTheStageOfTheUnlock(int price, string text) => Assert.Equal(text, GarageCards.StageLockText(price));

    /// <summary>
    /// The two weapons are added with different types, 2 and 3, but compete for one mount.
    /// Selecting the special one must therefore remove the other and unmark its card.
    /// </summary>
    [Fact]
    public void ARearSpecialWeaponTakesTheRearMountFromARearWeapon()
    {
        using var run = GarageRun.Open(r =>
        {
            r.Player.AddWeapon(70001, 2);
            r.Player.AddWeapon(70004, 3);
            r.Player.SetWeaponShow(70004);
            r.Player.CarEquipWeapon(r.Player.GetSelectCar(), 2, 70001);
        });
        var rear = run.Weapons(GarageDesk.WeaponContentRear);
        var plain = rear.First(w => w.WeaponId == 70001);
        var special = rear.First(w => w.WeaponId == 70004);
        Assert.True(plain.Transform.Find(WeaponItem.SelectMark.Path)!.SceneObject.ActiveSelf);
        // The rear cards must be on screen before one can be tapped, so the tab's slide is given
        // time to end.
        run.Tap(GarageRun.Refit + GarageDesk.RearDown.Path);
        run.Host.StepSeconds(0.3f);
        run.TapOn(special, WeaponItem.BtnSelect);

        var car = run.Player.GetCarAll(run.Player.GetSelectCar())!;
        // On the car the special weapon is stored under type 2, the mount it took, although the
        // player holds it as type 3.
        Assert.Equal([70004], car.weapons.Where(w => w.weaponType == 2).Select(w => w.weaponId));
        Assert.DoesNotContain(car.weapons, w => w.weaponType == 3);
        Assert.True(special.Transform.Find(WeaponItem.SelectMark.Path)!.SceneObject.ActiveSelf);
        Assert.False(plain.Transform.Find(WeaponItem.SelectMark.Path)!.SceneObject.ActiveSelf);
        Assert.True(plain.Transform.Find(WeaponItem.BtnSelect.Path)!.SceneObject.ActiveSelf);
        // Either rear type counts here, so a plain rear card left behind in the registry would
        // make two.
        Assert.Single(ItemManager.Initial().EquippedCards, c => c.GetWeaponType() >= 2);
    }

    [Fact]
    public void ARoofWeaponOnACarWithoutARoofShowsTheNoMountNotice()
    {
        // 10006 has no roof mount.
        using var run = GarageRun.Open(r =>
        {
            r.Player.AddCar(10006);
            r.Player.SetSelectCar(10006);
            r.Player.AddWeapon(60003, 1);
        });
        run.Tap(GarageRun.Refit + GarageDesk.RoofDown.Path);
        run.Host.StepSeconds(0.3f);
        var card = run.Weapons(GarageDesk.WeaponContentRoof).First(w => w.WeaponId == 60003);
        run.TapOn(card, WeaponItem.BtnSelect);

        var notice = run.At(GarageRun.Refit + WeaponItem.WeaponJoint.Path);
        Assert.True(notice.ActiveSelf);
        Assert.Equal(GarageCards.NoMountText, notice.Transform.Find("Text")!.SceneObject.GetComponent<Label>()!.Text);
        Assert.DoesNotContain(run.Player.GetCarAll(10006)!.weapons, w => w.weaponId == 60003);
        // Pressing down in an empty corner is enough to close the notice; no release is sent.
        run.Host.PointerDown(new System.Numerics.Vector2(5, 5));
        run.Host.StepFrame();
        Assert.False(notice.ActiveSelf);
    }

    /// <summary>
    /// No button is tapped: opening the garage is what turns the fragments into a car. One fragment
    /// more than the price is given, and the count still ends at 0, so the surplus is not kept. The
    /// weapon that comes with the car must end up both revealed and held.
    /// </summary>
    [Fact]
    public void ACarWithEnoughFragmentsIsHeldAsItsCardIsMadeWithItsWeaponsRevealed()
    {
        using var run = GarageRun.Open(r =>
        {
            var row = ItemManager.Initial().GetBuyCar(10010)!;
            var car = ItemManager.Initial().GetCarAll(10010)!;
            // The item data is changed before the garage opens, because the weapons are handed
            // over while the card is made.
            car.bring = true;
            car.bringWeapon = [new BringWeapon { bringWeaponSite = 1, bringWeaponID = 60004 }];
            r.Player.SetCarShow(10010);
            r.Player.AddCarDebri(10010, row.price + 1);
        });
        Assert.NotNull(run.Player.GetCarAll(10010));
        Assert.Equal(0, run.Player.GetPlayerCarDebri(10010));
        Assert.True(run.Player.GetWeaponShow(60004)!.reveal);
        Assert.NotNull(run.Player.GetSpecificHoldWeapon(60004));
        var card = run.Cars().First(c => c.GetCarId() == 10010);
        Assert.False(card.Transform.Find(CarCard.BtnBuy.Path)!.SceneObject.ActiveSelf);
        Assert.True(card.Transform.Find(CarCard.BtnSelect.Path)!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The unlock has to test for at least the price. With 5 fragments against a price of 4, a test
    /// for equality would never be met and the weapon would stay locked.
    /// </summary>
    [Fact]
    public void AWeaponPastItsVideoPriceUnlocksWithTheNextVideo()
    {
        // 60005 costs 4 videos; fragments from elsewhere already passed that.
        using var run = GarageRun.Open(r =>
        {
            r.Player.SetWeaponShow(60005);
            r.Player.AddWeaponDebri(60005, 5);
        });
        run.Tap(GarageRun.Refit + GarageDesk.RoofDown.Path);
        run.Host.StepSeconds(0.3f);
        var card = run.Weapons(GarageDesk.WeaponContentRoof).First(w => w.WeaponId == 60005);
        run.TapOn(card, WeaponItem.BtnBuy);
        // The reward comes only after the video has run, so time must pass before the player's
        // data is read.
        run.Host.StepSeconds(0.5f);
        Assert.NotNull(run.Player.GetSpecificHoldWeapon(60005));
        Assert.Equal(0, run.Player.GetPlayerWeaponDebri(60005));
        Assert.True(card.Transform.Find(WeaponItem.BtnSelect.Path)!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Only the game is booted and the garage is never opened, so no card has registered itself.
    /// Both calls must cope with that and not throw.
    /// </summary>
    [Fact]
    public void TheRegistryWithoutALiveCardGivesIndexZeroAndDrawsNothing()
    {
        using var run = new GameHarness();
        run.Boot();
        var items = ItemManager.Initial();
        Assert.Equal(0, items.GetIndex());
        items.RefreshCar(50001, 0);
        Assert.False(items.IsTransferCar());
    }

    /// <summary>The strengthening figures of a rear weapon read as the table has them; the last level shows the maximum mark.</summary>
    [Fact]
    public void AStrengtheningCardShowsTheGainAndTheMaximum()
    {
        using var run = GarageRun.Open(r => r.Player.AddWeapon(70001, 2));
        var rows = ItemManager.Initial();
        // Level 0 is the state before any strengthening, so the gain shown is row 1 minus row 0.
        var step = GarageStep.Of(70001, 0, isBuff: true, isSpecial: false);
        var next = rows.GetBuffWeaponUpgrade(70001, 1)!;
        float now = rows.GetBuffWeaponUpgrade(70001, 0)!.buffUpgradeAttack;
        // Decimal subtraction drops binary noise: as floats, 0.3 - 0.2 prints as 0.10000001, and
        // the check below would catch such a run of zeros.
        Assert.Equal(Formats.Float((float)((decimal)next.buffUpgradeAttack - (decimal)now)) + "%", step.Gain);
        Assert.DoesNotContain("00000", step.Gain);
        // The top level is read from the table and not written here. Each SetWeaponReinforce call
        // raises the weapon one level, so the loop climbs until it is reached.
        int last = ConfigManager.Initial().ConfigUpgrade.buffWeaponUpgrade.Where(u => u.buffWeaponID == 70001).Max(u => u.level);
        while (run.Player.GetWeaponReinforce(70001) < last) run.Player.SetWeaponReinforce(70001);
        run.Tap(GarageRun.Refit + GarageDesk.RearDown.Path);
        run.Tap(GarageRun.Refit + GarageDesk.BtnStrengthen.Path);
        var card = run.At(GarageRun.Refit + GarageDesk.StrengthenContent.Path).GetComponentsInChildren<StrengthenItem>().Single(c => c.WeaponId == 70001);
        Assert.True(card.Transform.Find(StrengthenItem.StrengMax.Path)!.SceneObject.ActiveSelf);
        Assert.False(card.Transform.Find(StrengthenItem.BtnStreng.Path)!.SceneObject.ActiveSelf);
        Assert.False(card.Transform.Find(StrengthenItem.AttackUp.Path)!.SceneObject.ActiveSelf);
    }

    /// <summary>Strengthening with one material short opens the shop and leaves the level.</summary>
    [Fact]
    public void StrengtheningWithTooLittleMaterialOpensTheShop()
    {
        using var run = GarageRun.Open(r =>
        {
            // One call brings the weapon to level 1, which makes row 2 the next step and its
            // expenditure the price to miss by one.
            r.Player.SetWeaponReinforce(50001);
            r.StandIn(UIPanel.UIShopping);
        });
        var price = ItemManager.Initial().GetWeaponUpgrade(50001, 2)!.expenditure;
        run.Player.AddMoney(price - 1, CurrencyType.strongFossil);
        run.Tap(GarageRun.Refit + GarageDesk.BtnStrengthen.Path);
        var card = run.At(GarageRun.Refit + GarageDesk.StrengthenContent.Path).GetComponentsInChildren<StrengthenItem>().First(c => c.WeaponId == 50001);
        run.TapOn(card, StrengthenItem.BtnStreng);
        Assert.True(run.IsOpen(UIPanel.UIShopping));
        Assert.Equal(1, run.Player.GetWeaponReinforce(50001));
        // The unchanged balance shows that nothing was spent on the refused step.
        Assert.Equal(price - 1, run.Player.GetRealMoney(CurrencyType.strongFossil));
    }
}

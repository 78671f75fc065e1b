/*
 * Checks what the garage opened from an arena slot does to that slot when its weapon and car cards
 * are pressed. OpenSlot gives the player weapons, fills the two slots and opens the lobby and one
 * slot's garage; Card then finds a weapon card, ShowTab brings its list into view and Press clicks
 * one of its buttons. Results are read in three places that must agree: the stored slots in
 * ArenaDate, the equipped cards in ArenaItemManager, and the buttons and mount pictures on screen.
 * The player's own car and the road garage's registry are watched too, since arena picks must
 * leave them alone.
 */
using MotorBrawl.Engine;
using Xunit;
using static MotorBrawl.Tests.ArenaLobbySupport;

namespace MotorBrawl.Tests;

/// <summary>The garage's weapon cards aimed at an arena slot: they equip the edited slot's car, never the player's own.</summary>
public sealed class ArenaWeaponLoadoutTests
{
    /// <summary>
    /// Ends in a slash so that child paths can be appended directly; a lookup of the garage panel
    /// itself has to trim it.
    /// </summary>
    static readonly string Garage = Lobby + UIArenaView.ArenaRefit.Path + "/";

    // The garage's own lists, made as the slot's garage opened.
    static ArenaWeaponItem Card(GameHarness run, int id) =>
        run.At<RectTransform>(Garage + GarageDesk.WeaponDepot.Path).GetComponentsInChildren<ArenaWeaponItem>(true).Single(w => w.WeaponId == id);

    // A list's cards take presses once their tab has slid them into the middle.
    static void ShowTab(GameHarness run, ViewChild<Button> tab)
    {
        run.Tap(Garage + tab.Path);
        run.Host.StepSeconds(0.3f);
    }

    /// <summary>
    /// Invokes the click handler directly, without checking that the button is showing. A test that
    /// cares whether the player could press it must assert Shown as well.
    /// </summary>
    static void Press(WeaponItem card, ViewChild<Button> child)
    {
        var button = card.Transform.Find(child.Path)!.SceneObject.GetComponent<Button>()!;
        button.OnClick.Invoke(button);
    }

    /// <summary>
    /// Reads the child's own active flag, so the answer does not depend on whether the card's list
    /// or tab is currently in view.
    /// </summary>
    static bool Shown(WeaponItem card, ViewChild child) => card.Transform.Find(child.Path)!.SceneObject.ActiveSelf;

    /// <summary>
    /// A car id of 0 leaves that slot empty. The before hook runs after the slots are filled but
    /// before the lobby opens, so whatever it changes is already in place when the garage builds
    /// its cards.
    /// </summary>
    static GameHarness OpenSlot(int slot, int first, int second, Action<GameHarness>? before = null)
    {
        var run = ScreenRun.Shipped();
        run.Player.AddWeapon(70001, 2);
        run.Player.AddWeapon(70004, 3);
        run.Player.AddWeapon(60003, 1);
        run.Player.SetWeaponShow(70004);
        run.FillSlots(first, second);
        before?.Invoke(run);
        run.OpenLobby();
        // Slot 1 opens the first car's garage; any other number opens the second's.
        run.Tap(Lobby + (slot == 1 ? UIArenaView.OneCarBtn.Path : UIArenaView.TwoCarBtn.Path));
        run.Host.StepSeconds(0.5f);
        return run;
    }

    [Fact]
    public void ARearSpecialWeaponTakesTheSlotsRearMountFromARearWeapon()
    {
        using var run = OpenSlot(1, 10001, 0);
        // The player's own car and its weapon count are noted before any press, as the baseline
        // for the check at the end.
        int ownCar = run.Player.GetSelectCar();
        var ownWeapons = run.Player.GetCarAll(ownCar)!.weapons.Count;
        var plain = Card(run, 70001);
        var special = Card(run, 70004);
        Assert.Equal(Content.Front, run.At<UIArenaRefit>(Garage.TrimEnd('/')).CurrentTab);
        // A weapon unlocked at a later gate names that gate's stage only.
        Assert.Equal(GarageCards.StageLockText(ItemManager.Initial().GetBuyWeapon(50006)!.price), Card(run, 50006).Transform.Find(WeaponItem.UnlockPrice.Path)!.SceneObject.GetComponent<Label>()!.Text);
        ShowTab(run, GarageDesk.RearDown);
        Assert.Equal(0f, run.At(Garage + GarageDesk.WeaponContentRear.Path).Transform.LocalPosition.X, 1);
        Assert.True(run.At(Garage + GarageDesk.WeaponContentFront.Path).Transform.LocalPosition.X < -900f);
        // The depot has one scroll view for its lists, so changing tab must also hand it the new
        // list; otherwise dragging would move the hidden one.
        Assert.Same(run.At<RectTransform>(Garage + GarageDesk.WeaponContentRear.Path), run.At<ScrollView>(Garage + GarageDesk.WeaponDepot.Path).Content);

        Press(plain, WeaponItem.BtnSelect);
        Assert.Equal([(70001, 2)], ArenaDate.Initial().GetOneCar().weaponList.Select(w => (w.weaponId, w.weaponType)));
        // Both weapons go on the rear mount though their types differ, 2 and 3. The second press
        // must therefore replace the first weapon, leaving one entry in the slot's list and not
        // two.
        Press(special, WeaponItem.BtnSelect);

        Assert.Equal([(70004, 3)], ArenaDate.Initial().GetOneCar().weaponList.Select(w => (w.weaponId, w.weaponType)));
        Assert.True(Shown(plain, WeaponItem.BtnSelect));
        Assert.False(Shown(special, WeaponItem.BtnSelect));
        // The registry holds the card object itself, so the replaced card has to leave it when the
        // new one enters.
        Assert.Equal([special], ArenaItemManager.Initial().oneItem);
        var rearPoint = run.At<Image>(Garage + GarageDesk.CarShowPanel.Path + "/CarItem10001(Clone)/" + CarItem.RearPoint.Path);
        Assert.True(rearPoint.SceneObject.ActiveInHierarchy);
        // The mount's picture is named after the weapon id, which lets the test tell what is drawn
        // there.
        Assert.Equal("70004", rearPoint.Sprite!.Name);
        // The mount bursts for a second as the weapon lands on it.
        Assert.NotNull(rearPoint.Transform.Find(CarCard.SoulExplosion + "(Clone)"));
        run.Host.StepSeconds(1.1f);
        Assert.Null(rearPoint.Transform.Find(CarCard.SoulExplosion + "(Clone)"));
        // The player's own car and the garage's registry stay as they were.
        Assert.Equal(ownWeapons, run.Player.GetCarAll(ownCar)!.weapons.Count);
        Assert.DoesNotContain(special, ItemManager.Initial().EquippedCards);
    }

    /// <summary>
    /// The first case edits slot 2, which has no car, while slot 1 holds one; a weapon landing in
    /// the wrong slot would fail the empty-list checks. The second has a car, 10006, but one
    /// without a roof mount for weapon 60003.
    /// </summary>
    [Theory]
    [InlineData(2, 10001, 0, 70001, Content.Rear, ArenaSlotLoadout.NoCar)]
    [InlineData(1, 10006, 0, 60003, Content.Roof, GarageCards.NoMountText)]
    public void EquippingWithoutACarOrMountShowsTheNoticeAndLeavesTheSlots(int slot, int first, int second, int weapon, Content tab, string notice)
    {
        using var run = OpenSlot(slot, first, second, r => r.Player.AddCar(10006));
        var card = Card(run, weapon);
        ShowTab(run, tab == Content.Rear ? GarageDesk.RearDown : GarageDesk.RoofDown);
        var joint = card.Transform.Find(WeaponItem.WeaponJoint.Path)!;

        Press(card, WeaponItem.BtnSelect);

        Assert.True(joint.SceneObject.ActiveSelf);
        Assert.Equal(notice, joint.Find("Text")!.SceneObject.GetComponent<Label>()!.Text);
        Assert.Empty(ArenaDate.Initial().GetOneCar().weaponList);
        Assert.Empty(ArenaDate.Initial().GetTwoCar().weaponList);
        // A refused press must leave the equip button up, so the card does not look equipped.
        Assert.True(Shown(card, WeaponItem.BtnSelect));
    }

    /// <summary>
    /// Covers both ways the car can reach the slot: already there when the garage opens, or picked
    /// from the carousel into an empty slot. From there on the two cases must behave alike.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSupplyCarsCardShowsItsCrateOnTheRearUntilARearWeaponIsPicked_AsTheRoadsGarageDoes(bool inTheSlot)
    {
        using var run = OpenSlot(1, inTheSlot ? 10008 : 0, 0, r =>
        {
            // The crate is a rear weapon that shares the id 10008 with its car, and the car is
            // added already carrying it.
            r.Player.AddWeapon(10008, MountType.Rear);
            r.Player.AddCar(10008, MountType.Rear, 10008);
        });
        var card = Garage + GarageDesk.CarShowPanel.Path + "/CarItem10008(Clone)/";
        var rearPoint = run.At<Image>(card + CarItem.RearPoint.Path);
        if (!inTheSlot)
        {
            // Picked from the carousel into the empty slot, the car shows what it comes with.
            Assert.False(rearPoint.SceneObject.ActiveInHierarchy);
            var carousel = run.At<CarouselView>(Garage + GarageDesk.CarShowPanel.Path);
            // The loop stops after 16 turns, so a carousel that never reaches car 10008 fails at
            // the car id check below and does not hang the test.
            for (int i = 0; i < 16 && carousel.CurCenterItem!.GetComponent<ArenaCarItem>()!.CarId != 10008; i++)
            {
                run.Tap(Garage + GarageDesk.ArrowRight.Path);
                run.Host.StepSeconds(0.5f);
            }
            run.Tap(card + CarCard.BtnSelect.Path);
            Assert.Equal(10008, ArenaDate.Initial().GetOneCar().carID);
        }
        Assert.True(rearPoint.SceneObject.ActiveInHierarchy);
        Assert.Equal("10008", rearPoint.Sprite!.Name);
        // The crate is drawn on the mount but is not an entry in the slot's list. Code that reads
        // the list must not expect to find it there.
        Assert.Empty(ArenaDate.Initial().GetOneCar().weaponList);

        var plain = Card(run, 70001);
        ShowTab(run, GarageDesk.RearDown);
        Press(plain, WeaponItem.BtnSelect);
        Assert.Equal("70001", rearPoint.Sprite!.Name);

        // Taking the picked weapon off empties the list again, and the mount falls back to the
        // crate, not to an empty mount.
        Press(plain, ArenaWeaponItem.BtnDisboard);
        Assert.Empty(ArenaDate.Initial().GetOneCar().weaponList);
        Assert.True(rearPoint.SceneObject.ActiveInHierarchy);
        Assert.Equal("10008", rearPoint.Sprite!.Name);
    }

    /// <summary>
    /// Slot 2 is being edited while the weapon sits on slot 1's car, so this shows that the card
    /// looks at both slots and that unequipping reaches the slot that really carries the weapon.
    /// </summary>
    [Fact]
    public void AWeaponEitherSlotCarriesShowsItsUnequipButtonWhichTakesItOff()
    {
        using var run = OpenSlot(2, 10001, 10003, r =>
        {
            r.Player.AddCar(10003);
            r.Player.GetShow().carShow.Find(c => c.id == 10003)!.reveal = true;
            // The weapon is written straight into the stored slot before the garage exists, so the
            // card must take its state from the data and not from an earlier press.
            ArenaDate.Initial().AddWeapon(ArenaDate.Initial().GetOneCar(), 60003, MountType.Roof);
        });
        var roof = Card(run, 60003);
        ShowTab(run, GarageDesk.RoofDown);
        Assert.False(Shown(roof, WeaponItem.BtnSelect));
        Assert.True(Shown(roof, ArenaWeaponItem.BtnDisboard));
        Assert.False(Shown(roof, WeaponItem.SelectMark));
        Assert.Equal([roof], ArenaItemManager.Initial().oneItem);
        Assert.True(run.Shown(Garage + GarageDesk.CarShowPanel.Path + "/CarItem10001(Clone)/" + CarItem.RoofPoint.Path));

        Press(roof, ArenaWeaponItem.BtnDisboard);

        Assert.Empty(ArenaDate.Initial().GetOneCar().weaponList);
        Assert.Empty(ArenaItemManager.Initial().oneItem);
        Assert.True(Shown(roof, WeaponItem.BtnSelect));
        Assert.False(Shown(roof, ArenaWeaponItem.BtnDisboard));
        // An emptied mount hides its weapon picture and shows the roof panel in its place.
        Assert.False(run.Shown(Garage + GarageDesk.CarShowPanel.Path + "/CarItem10001(Clone)/" + CarItem.RoofPoint.Path));
        Assert.True(run.Shown(Garage + GarageDesk.CarShowPanel.Path + "/CarItem10001(Clone)/" + CarItem.RoofPanel.Path));
    }

    [Fact]
    public void AnotherCarInTheSlotSendsItsWeaponCardsBackToEquip()
    {
        using var run = OpenSlot(1, 10001, 0, r =>
        {
            r.Player.AddCar(10003);
            r.Player.GetShow().carShow.Find(c => c.id == 10003)!.reveal = true;
        });
        var roof = Card(run, 60003);
        ShowTab(run, GarageDesk.RoofDown);
        Press(roof, WeaponItem.BtnSelect);
        Assert.False(Shown(roof, WeaponItem.BtnSelect));

        // Calls the car card's selection directly, which avoids turning the carousel to it first.
        run.At<ArenaCarItem>(Garage + GarageDesk.CarShowPanel.Path + "/CarItem10003(Clone)").SelectCar();

        Assert.True(Shown(roof, WeaponItem.BtnSelect));
        Assert.Empty(ArenaItemManager.Initial().oneItem);
        // Weapons belong to the car in the slot, so changing the car clears the list; the roof
        // weapon is not carried over to 10003.
        Assert.Empty(ArenaDate.Initial().GetOneCar().weaponList);
    }
}

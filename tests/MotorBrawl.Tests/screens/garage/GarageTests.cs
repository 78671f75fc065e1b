/*
 * Plays through the garage screen as a whole: how it opens, the car carousel with its statistics,
 * the tabs and modes, the material video and closing. GarageRun.Open boots the game, applies the
 * test's preparation and taps into the garage, so anything that shapes the first display must be
 * set in that callback. Later steps go through real taps and drags, each followed by enough
 * stepped time for the slide or glide to finish. Expected figures are mostly worked out from the
 * same managers the screen uses.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class GarageTests
{
    /// <summary>
    /// Three different cars are tried so that a carousel which merely centres a fixed card cannot
    /// pass.
    /// </summary>
    [Theory]
    [InlineData(10001)]
    [InlineData(10003)]
    [InlineData(10008)]
    public void TheGarageOpensOnTheFrontTabInEquipModeWithTheSelectedCarCentred(int selected)
    {
        using var run = GarageRun.Open(r =>
        {
            // The car is added to the player before it is selected, and both happen before the
            // garage reads the selection.
            r.Player.AddCar(selected);
            r.Player.SetSelectCar(selected);
        });
        var view = run.View();
        Assert.Equal(Content.Front, view.CurrentTab);
        Assert.True(view.IsEquipMode);
        Assert.True(run.Shown(GarageRun.Refit + GarageDesk.BtnStrengthen.Path));
        Assert.False(run.Shown(GarageRun.Refit + GarageDesk.BtnRefit.Path));
        Assert.True(run.Shown(GarageRun.Refit + GarageDesk.FrontUp.Path));
        Assert.False(run.Shown(GarageRun.Refit + GarageDesk.FrontDown.Path));
        var centred = run.Carousel().CurCenterItem!.GetComponent<CarItem>()!;
        Assert.Equal(selected, centred.GetCarId());
        Assert.Equal(0f, centred.Transform.LocalPosition.X, 1);
        // The card is found by its place among the revealed cars, not taken as the first.
        var order = run.Player.GetShow().carShow.Where(c => c.reveal).Select(c => c.id).ToList();
        // Hidden cars have no card, so the index is counted among revealed ones only; counting
        // them all would shift it past each hidden car.
        Assert.Equal(order.IndexOf(selected), centred.Index);
        // One card per revealed car, and the first held front weapon listed.
        int revealed = run.Player.GetShow().carShow.Count(c => c.reveal);
        Assert.Equal(revealed, run.Cars().Count);
        Assert.Contains(run.Weapons(GarageDesk.WeaponContentFront), w => w.WeaponId == 50001);
        var car = ItemManager.Initial().GetCarAll(run.Player.GetSelectCar())!;
        Assert.Equal(Formats.Int(car.life), run.Label(GarageRun.Refit + GarageDesk.LifeValue.Path));
        Assert.Equal(Formats.Int(car.speed), run.Label(GarageRun.Refit + GarageDesk.SpeedValue.Path));
    }

    /// <summary>The statistics are the car's figures times the property level's percent, with the fraction dropped.</summary>
    [Theory]
    [InlineData(1000, 115, "1150")]
    [InlineData(199, 101, "200")]
    public void TheStatisticsScaleTheCarByThePropertyLevel(int life, int percent, string shown)
    {
        using var run = GarageRun.Open(r =>
        {
            var model = ModelManager.Initial().GetT<UIRefitModel>()!;
            // Both figures are replaced in the model before the garage opens, since the label is
            // filled at opening. 199 * 101 / 100 is 200.99 and shows as 200, which tells dropping
            // the fraction from rounding.
            model.GetCarAll(r.Player.GetSelectCar())!.life = life;
            int level = PropertyManager.Initial().GetPropertyLevel((int)PropertyType.Life);
            // Only the row for the player's present life level is changed, because that is the one
            // the statistic reads.
            model.upgrade.property.First(p => p.propertyType == 1 && p.level == level).upgradeValue = percent;
        });
        Assert.Equal(shown, run.Label(GarageRun.Refit + GarageDesk.LifeValue.Path));
    }

    [Fact]
    public void DraggingTheCarouselShowsTheCentredCarsStatistics()
    {
        using var run = GarageRun.Open();
        var carousel = run.Carousel();
        var before = carousel.CurCenterItem;
        run.Host.MakeCurrent();
        var from = run.Host.ScreenPointOf(GarageRun.Refit + GarageDesk.CarShowPanel.Path);
        // A drag of one card's width to the left brings the next car to the middle.
        float pixels = UIRefitTemplate.CellWidth / Canvas.Of(carousel.SceneObject)!.ReferencePerScreenPixel;
        // The drag starts in the middle of the panel, over a card, and is split into ten moves
        // like a real finger.
        run.Host.Drag(from, from - new System.Numerics.Vector2(pixels, 0f), 10);
        run.Host.StepSeconds(0.3f);
        var after = carousel.CurCenterItem!.GetComponent<CarItem>()!;
        Assert.NotSame(before, carousel.CurCenterItem);
        // The next index is taken without wrapping, so this relies on the car centred at the start
        // not being the last in the row.
        Assert.Same(carousel.cards[carousel.cards.IndexOf(before!) + 1], carousel.CurCenterItem);
        Assert.Equal(0f, after.Transform.LocalPosition.X, 0);
        var car = ItemManager.Initial().GetCarAll(after.GetCarId())!;
        Assert.Equal(Formats.Int(car.speed), run.Label(GarageRun.Refit + GarageDesk.SpeedValue.Path));
    }

    /// <summary>
    /// The right arrow raises the index by one and the left arrow brings it back. The speed label
    /// must follow the centred car, not the selected one, as nothing is selected here.
    /// </summary>
    [Fact]
    public void TheArrowsTurnTheCarouselAndTheStatisticsFollow()
    {
        using var run = GarageRun.Open();
        var carousel = run.Carousel();
        int start = carousel.cards.IndexOf(carousel.CurCenterItem!);
        run.Tap(GarageRun.Refit + GarageDesk.ArrowRight.Path);
        run.Host.StepSeconds(0.3f);
        Assert.Equal(start + 1, carousel.cards.IndexOf(carousel.CurCenterItem!));
        var next = ItemManager.Initial().GetCarAll(run.Cars()[start + 1].GetCarId())!;
        Assert.Equal(Formats.Int(next.speed), run.Label(GarageRun.Refit + GarageDesk.SpeedValue.Path));
        run.Tap(GarageRun.Refit + GarageDesk.ArrowLeft.Path);
        run.Host.StepSeconds(0.3f);
        Assert.Equal(start, carousel.cards.IndexOf(carousel.CurCenterItem!));
    }

    /// <summary>
    /// If another car was selected, SelectCreatePlayer is sent on closing, otherwise CreatePlayer;
    /// never both. The other four messages are the same and keep their order.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClosingRebuildsTheCarOnceAndTheSelectionDecidesHow(bool selectAnother)
    {
        using var run = GarageRun.Open(r => r.Player.AddCar(10002));
        // Recording begins before the selection, so the exact list below also proves that
        // selecting a car sends none of these messages by itself.
        var sent = run.Record(MessageEnum.SelectCreatePlayer, MessageEnum.CreatePlayer, MessageEnum.CloseRefit,
            MessageEnum.UIStageMoveBack, MessageEnum.AddMoneySwitch, MessageEnum.GetOnRef);
        if (selectAnother)
        {
            int i = run.Cars().FindIndex(c => c.GetCarId() == 10002);
            // The card is brought to the middle first, and the glide allowed to end, so that its
            // select button can be tapped.
            run.Carousel().SetHorizontalTargetItemIndex(i, true);
            run.Host.StepSeconds(0.3f);
            run.TapOn(run.Cars()[i], CarCard.BtnSelect);
            Assert.Equal(10002, run.Player.GetSelectCar());
        }
        run.Tap(GarageRun.Refit + GarageDesk.BtnClose.Path);
        // The second tap comes while the garage is closing and must not send the messages again.
        run.Tap(GarageRun.Refit + GarageDesk.BtnClose.Path);
        run.Host.StepSeconds(0.5f);
        var first = selectAnother ? MessageEnum.SelectCreatePlayer : MessageEnum.CreatePlayer;
        Assert.Equal([first, MessageEnum.CloseRefit, MessageEnum.UIStageMoveBack, MessageEnum.AddMoneySwitch, MessageEnum.GetOnRef], sent);
        Assert.False(run.IsOpen(UIPanel.UIRefit));
        Assert.False(ItemManager.Initial().IsTransferCar());
    }

    [Fact]
    public void TheTabsAndModesSwapTheLists()
    {
        using var run = GarageRun.Open(r => r.Player.AddWeapon(70004, 3));
        run.Tap(GarageRun.Refit + GarageDesk.RearDown.Path);
        run.Host.StepSeconds(0.3f);
        Assert.Equal(Content.Rear, run.View().CurrentTab);
        Assert.Equal(0f, run.At(GarageRun.Refit + GarageDesk.WeaponContentRear.Path).Transform.LocalPosition.X, 1);
        // A tab that is left is slid out to the left and not switched off, so its position is
        // checked here and not whether it is shown.
        Assert.True(run.At(GarageRun.Refit + GarageDesk.WeaponContentFront.Path).Transform.LocalPosition.X < -900f);
        run.Tap(GarageRun.Refit + GarageDesk.BtnStrengthen.Path);
        Assert.False(run.View().IsEquipMode);
        Assert.True(run.Shown(GarageRun.Refit + GarageDesk.StrengthenContent.Path));
        Assert.False(run.Shown(GarageRun.Refit + GarageDesk.WeaponContentRear.Path));
        // The special rear weapon is strengthened under the rear tab.
        var cards = run.At(GarageRun.Refit + GarageDesk.StrengthenContent.Path).GetComponentsInChildren<StrengthenItem>();
        Assert.Contains(cards, c => c.WeaponId == 70004);
    }

    /// <summary>Four videos watched today: the fifth pays 100 to 500 material; five watched: the tip "明天再来" and nothing paid.</summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void TheMaterialVideoPaysUntilTheDailyFiveAreUsed(int watched, bool pays)
    {
        using var run = GarageRun.Open();
        // The day's count is set directly: 4 leaves one paid video and 5 leaves none.
        run.Player.GetRollTimes().rollMat = watched;
        var tips = run.Count(MessageEnum.NormalTipMessage);
        run.Tap(GarageRun.Refit + GarageDesk.AddStrongFossil.Path);
        run.Host.StepSeconds(0.5f);
        int got = run.Player.GetRealMoney(CurrencyType.strongFossil);
        Assert.Equal(pays ? 0 : 1, tips());
        // Both cases end at 5: 4 goes up by the video watched, and 5 stays as it was.
        Assert.Equal(5, run.Player.GetRollTimes().rollMat);
        if (!pays)
        {
            Assert.Equal(0, got);
            return;
        }
        Assert.InRange(got, 100, 500);
        // With the range above, this leaves 100, 200, 300, 400 or 500 as the possible rewards; the
        // amount varies, so no single value is expected.
        Assert.Equal(0, got % 100);
        Assert.Equal(Formats.Int(got), run.Label(GarageRun.Refit + GarageDesk.StrongFossilNumber.Path));
    }
}

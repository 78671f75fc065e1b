using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class GarageTests
{
    const string Stats = GarageRun.General + "PropertyPanel/";

    [Theory]
    [InlineData(10001)]
    [InlineData(10003)]
    [InlineData(10008)]
    public void TheGarageOpensOnTheFrontTabInEquipModeWithTheSelectedCarCentred(int selected)
    {
        using var run = GarageRun.Open(r =>
        {
            r.Player.AddCar(selected);
            r.Player.SetSelectCar(selected);
        });
        var view = run.View();
        Assert.Equal(Content.Front, view.CurrentTab);
        Assert.True(view.IsEquipMode);
        Assert.True(run.Shown(GarageRun.General + "Btn/Equip/Btn_Strengthen"));
        Assert.False(run.Shown(GarageRun.General + "Btn/Equip/Btn_Refit"));
        Assert.True(run.Shown(GarageRun.General + "Btn/Front/FrontUp"));
        Assert.False(run.Shown(GarageRun.General + "Btn/Front/FrontDown"));
        var centred = run.Carousel().CurCenterItem!.GetComponent<CarItem>()!;
        Assert.Equal(selected, centred.GetCarId());
        Assert.Equal(0f, centred.Transform.LocalPosition.X, 1);
        // The card is found by its place among the revealed cars, not taken as the first.
        var order = run.Player.GetShow().carShow.Where(c => c.reveal).Select(c => c.id).ToList();
        Assert.Equal(order.IndexOf(selected), centred.Index);
        // One card per revealed car, and the first held front weapon listed.
        int revealed = run.Player.GetShow().carShow.Count(c => c.reveal);
        Assert.Equal(revealed, run.Cars().Count);
        Assert.Contains(run.Weapons("WeaponContentFront"), w => w.WeaponId == 50001);
        var car = ItemManager.Initial().GetCarAll(run.Player.GetSelectCar())!;
        Assert.Equal(Formats.Int(car.life), run.Label(Stats + "Life/LifeValue"));
        Assert.Equal(Formats.Int(car.speed), run.Label(Stats + "Speed/SpeedValue"));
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
            model.GetCarAll(r.Player.GetSelectCar())!.life = life;
            int level = PropertyManager.Initial().GetPropertyLevel((int)PropertyType.Life);
            model.upgrade.property.First(p => p.propertyType == 1 && p.level == level).upgradeValue = percent;
        });
        Assert.Equal(shown, run.Label(Stats + "Life/LifeValue"));
    }

    [Fact]
    public void DraggingTheCarouselShowsTheCentredCarsStatistics()
    {
        using var run = GarageRun.Open();
        var carousel = run.Carousel();
        var before = carousel.CurCenterItem;
        run.Host.MakeCurrent();
        var from = run.Host.ScreenPointOf(GarageRun.Refit + "CarShowPanel");
        // A drag of one card's width to the left brings the next car to the middle.
        float pixels = UIRefitTemplate.CellWidth / Canvas.Of(carousel.SceneObject)!.ReferencePerScreenPixel;
        run.Host.Drag(from, from - new System.Numerics.Vector2(pixels, 0f), 10);
        run.Host.StepSeconds(0.3f);
        var after = carousel.CurCenterItem!.GetComponent<CarItem>()!;
        Assert.NotSame(before, carousel.CurCenterItem);
        Assert.Same(carousel.cards[carousel.cards.IndexOf(before!) + 1], carousel.CurCenterItem);
        Assert.Equal(0f, after.Transform.LocalPosition.X, 0);
        var car = ItemManager.Initial().GetCarAll(after.GetCarId())!;
        Assert.Equal(Formats.Int(car.speed), run.Label(Stats + "Speed/SpeedValue"));
    }

    [Fact]
    public void TheArrowsTurnTheCarouselAndTheStatisticsFollow()
    {
        using var run = GarageRun.Open();
        var carousel = run.Carousel();
        int start = carousel.cards.IndexOf(carousel.CurCenterItem!);
        run.Tap(GarageRun.Refit + "CarShowPanel/Arrows/Btn_Right");
        run.Host.StepSeconds(0.3f);
        Assert.Equal(start + 1, carousel.cards.IndexOf(carousel.CurCenterItem!));
        var next = ItemManager.Initial().GetCarAll(run.Cars()[start + 1].GetCarId())!;
        Assert.Equal(Formats.Int(next.speed), run.Label(Stats + "Speed/SpeedValue"));
        run.Tap(GarageRun.Refit + "CarShowPanel/Arrows/Btn_Left");
        run.Host.StepSeconds(0.3f);
        Assert.Equal(start, carousel.cards.IndexOf(carousel.CurCenterItem!));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClosingRebuildsTheCarOnceAndTheSelectionDecidesHow(bool selectAnother)
    {
        using var run = GarageRun.Open(r => r.Player.AddCar(10002));
        var sent = run.Record(MessageEnum.SelectCreatePlayer, MessageEnum.CreatePlayer, MessageEnum.CloseRefit,
            MessageEnum.UIStageMoveBack, MessageEnum.AddMoneySwitch, MessageEnum.GetOnRef);
        if (selectAnother)
        {
            int i = run.Cars().FindIndex(c => c.GetCarId() == 10002);
            run.Carousel().SetHorizontalTargetItemIndex(i, true);
            run.Host.StepSeconds(0.3f);
            run.TapOn(run.Cars()[i], "Btn/Btn_Select");
            Assert.Equal(10002, run.Player.GetSelectCar());
        }
        run.Tap(GarageRun.General + "Btn/Btn_Close");
        run.Tap(GarageRun.General + "Btn/Btn_Close");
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
        run.Tap(GarageRun.General + "Btn/Rear/RearDown");
        run.Host.StepSeconds(0.3f);
        Assert.Equal(Content.Rear, run.View().CurrentTab);
        Assert.Equal(0f, run.At(GarageRun.Lists + "WeaponContentRear").Transform.LocalPosition.X, 1);
        Assert.True(run.At(GarageRun.Lists + "WeaponContentFront").Transform.LocalPosition.X < -900f);
        run.Tap(GarageRun.General + "Btn/Equip/Btn_Strengthen");
        Assert.False(run.View().IsEquipMode);
        Assert.True(run.Shown(GarageRun.Lists + "StrengthenContent"));
        Assert.False(run.Shown(GarageRun.Lists + "WeaponContentRear"));
        // The special rear weapon is strengthened under the rear tab.
        var cards = run.At(GarageRun.Lists + "StrengthenContent").GetComponentsInChildren<StrengthenItem>();
        Assert.Contains(cards, c => c.WeaponId == 70004);
    }

    /// <summary>Four videos watched today: the fifth pays 100 to 500 material; five watched: the tip "明天再来" and nothing paid.</summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void TheMaterialVideoPaysUntilTheDailyFiveAreUsed(int watched, bool pays)
    {
        using var run = GarageRun.Open();
        run.Player.GetRollTimes().rollMat = watched;
        var tips = run.Count(MessageEnum.NormalTipMessage);
        run.Tap(GarageRun.General + "StrongFossil/AddStrongFossil");
        run.Host.StepSeconds(0.5f);
        int got = run.Player.GetRealMoney(CurrencyType.strongFossil);
        Assert.Equal(pays ? 0 : 1, tips());
        Assert.Equal(5, run.Player.GetRollTimes().rollMat);
        if (!pays)
        {
            Assert.Equal(0, got);
            return;
        }
        Assert.InRange(got, 100, 500);
        Assert.Equal(0, got % 100);
        Assert.Equal(Formats.Int(got), run.Label(GarageRun.General + "StrongFossil/StrongFossilShow/StrongFossilNumber"));
    }
}

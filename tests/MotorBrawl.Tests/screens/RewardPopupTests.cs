using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class RewardPopupTests
{
    const string Tips = SceneBoot.Canvas + "/Popup/UIMessageTips(Clone)/";

    [Theory]
    [InlineData(1, 12000, "coin_36", "12000")]
    [InlineData(2, 150, "icon_material_36", "150")]
    public void TheAmountWindowShowsItsIconAndThePlainAmount(byte imageType, int value, string icon, string text)
    {
        using var run = ScreenRun.Shipped();
        run.Player.MessageSendDataGoldMat(value, imageType);
        run.Bus.Send(MessageEnum.CoinOrMatTipMessage);
        Assert.True(run.Shown(Tips + "RewardPanel"));
        Assert.True(run.Shown(Tips + "GetCoinOrMat"));
        Assert.Equal(text, run.Label(Tips + "GetCoinOrMat/RewarBG/VictoryHint/Hint_2/AwardMoney"));
        Assert.Equal(icon, run.At<Image>(Tips + "GetCoinOrMat/RewarBG/VictoryHint/Hint_2/MoneyIcon").Sprite?.Name);
        Assert.Equal("确认", run.Label(Tips + "GetCoinOrMat/Btn_OK/Text"));

        // Image type 0 keeps whatever icon the window showed last.
        run.Player.MessageSendDataGoldMat(7, 0);
        run.Bus.Send(MessageEnum.CoinOrMatTipMessage);
        Assert.Equal(icon, run.At<Image>(Tips + "GetCoinOrMat/RewarBG/VictoryHint/Hint_2/MoneyIcon").Sprite?.Name);
    }

    [Fact]
    public void TheTextTipFallsBackToThePurchaseTextUntilATextIsWritten()
    {
        using var run = ScreenRun.Shipped();
        run.Bus.Send(MessageEnum.NormalTipMessage);
        Assert.Equal("购买成功!", run.Label(Tips + "GetNormalTips/RewarBG/Discript_Text"));
        run.Player.MessageSendText("明天再来");
        run.Bus.Send(MessageEnum.NormalTipMessage);
        Assert.Equal("明天再来", run.Label(Tips + "GetNormalTips/RewarBG/Discript_Text"));
    }

    [Theory]
    [InlineData(7, "60007", false)]
    [InlineData(6, "icon_car_10016", true)]
    public void TheUnlockWindowShowsTheWeaponOrTheCar(int type, string sprite, bool car)
    {
        using var run = ScreenRun.Shipped();
        run.Player.MessageGetFragmentWeaponData(type == 7 ? 60007 : 10016, type);
        run.Bus.Send(MessageEnum.FragmentWeaponTipMessage);
        Assert.Equal(car, run.Shown(Tips + "GetFragmentWeapon/RewarBG/CarRewarObj"));
        Assert.Equal(!car, run.Shown(Tips + "GetFragmentWeapon/RewarBG/WeaponRewarObj"));
        string part = car ? "CarRewarObj" : "WeaponRewarObj";
        Assert.Equal(sprite, run.At<Image>(Tips + "GetFragmentWeapon/RewarBG/" + part + "/ShowWeapon").Sprite?.Name);
    }

    /// <summary>The fragment window opens without the dimmer; its confirmation is told once, after the close, however often it is pressed.</summary>
    [Fact]
    public void AConfirmationIsSentOnceAfterTheCloseAndAReshowDuringTheCloseStays()
    {
        using var run = ScreenRun.Shipped();
        var confirmed = run.Count(MessageEnum.PlayerHasConfirmedTheFragment);
        run.Bus.Send(MessageEnum.FragmentTipMessage);
        Assert.False(run.Shown(Tips + "RewardPanel"));
        run.Host.StepSeconds(0.5f);

        run.Tap(Tips + "GetFragment/Btn_OK");
        run.Tap(Tips + "GetFragment/Btn_OK");
        Assert.Equal(0, confirmed());
        run.Host.StepSeconds(0.3f);
        Assert.Equal(1, confirmed());
        Assert.False(run.Shown(Tips + "GetFragment"));

        // Shown again while it closes: the close is called off and the window stays.
        run.Bus.Send(MessageEnum.FragmentTipMessage);
        run.Host.StepSeconds(0.5f);
        run.Tap(Tips + "GetFragment/Btn_OK");
        run.Host.StepFrame();
        run.Bus.Send(MessageEnum.FragmentTipMessage);
        run.Host.StepSeconds(0.5f);
        Assert.True(run.Shown(Tips + "GetFragment"));
        Assert.Equal(1, confirmed());
    }

    [Fact]
    public void ClosingAnyWindowHidesTheSharedDimmer()
    {
        using var run = ScreenRun.Shipped();
        run.Bus.Send(MessageEnum.NormalTipMessage);
        run.Player.MessageSendDobbleRewardData(1000, 50);
        run.Bus.Send(MessageEnum.CoinAndMatTipMessage);
        Assert.Equal("50", run.Label(Tips + "GetTwoTypeOfMoney/RewarBG/VictoryHint/Hint_2/AwardMat"));
        run.Host.StepSeconds(0.5f);
        run.Tap(Tips + "GetTwoTypeOfMoney/Btn_OK");
        run.Host.StepSeconds(0.3f);
        Assert.False(run.Shown(Tips + "RewardPanel"));
        Assert.True(run.Shown(Tips + "GetNormalTips"));
    }
}

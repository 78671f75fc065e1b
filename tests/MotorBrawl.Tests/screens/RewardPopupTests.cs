/*
 * Opens the windows of the message popup over the bus and checks what they show and how they
 * close. Where a window shows given values, the test writes them into the player's data first and
 * sends the message second. Closing takes time, so the host is stepped after an OK tap before the
 * end state is read. Several windows share one dimmer, RewardPanel, whose visibility is checked
 * apart from theirs.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class RewardPopupTests
{
    const string Tips = SceneBoot.Canvas + "/Popup/UIMessageTips(Clone)/";

    /// <summary>
    /// Image type 1 goes with the coin icon and type 2 with the material icon. An amount of 12000
    /// is expected as bare digits, neither grouped nor shortened.
    /// </summary>
    [Theory]
    [InlineData(1, 12000, "coin_36", "12000")]
    [InlineData(2, 150, "icon_material_36", "150")]
    public void TheAmountWindowShowsItsIconAndThePlainAmount(byte imageType, int value, string icon, string text)
    {
        using var run = ScreenRun.Shipped();
        run.Player.MessageSendDataGoldMat(value, imageType);
        run.Bus.Send(MessageEnum.CoinOrMatTipMessage);
        Assert.True(run.Shown(Tips + UIMessageTipsView.RewardPanel.Path));
        Assert.True(run.Shown(Tips + UIMessageTipsView.CoinOrMat.Path));
        Assert.Equal(text, run.Label(Tips + UIMessageTipsView.CoinOrMatPrice.Path));
        Assert.Equal(icon, run.At<Image>(Tips + UIMessageTipsView.CoinOrMatIcon.Path).Sprite?.Name);
        Assert.Equal("确认", run.Label(Tips + UIMessageTipsView.ConfirmTexts[1].Path));

        // Image type 0 keeps whatever icon the window showed last.
        run.Player.MessageSendDataGoldMat(7, 0);
        run.Bus.Send(MessageEnum.CoinOrMatTipMessage);
        Assert.Equal(icon, run.At<Image>(Tips + UIMessageTipsView.CoinOrMatIcon.Path).Sprite?.Name);
    }

    [Fact]
    public void TheTextTipFallsBackToThePurchaseTextUntilATextIsWritten()
    {
        using var run = ScreenRun.Shipped();
        // The fallback has to be checked first, because the text written below replaces it for the
        // next showing.
        run.Bus.Send(MessageEnum.NormalTipMessage);
        Assert.Equal("购买成功!", run.Label(Tips + UIMessageTipsView.NormalTipsText.Path));
        run.Player.MessageSendText("明天再来");
        run.Bus.Send(MessageEnum.NormalTipMessage);
        Assert.Equal("明天再来", run.Label(Tips + UIMessageTipsView.NormalTipsText.Path));
    }

    [Theory]
    [InlineData(7, "60007", false)]
    [InlineData(6, "icon_car_10016", true)]
    public void TheUnlockWindowShowsTheWeaponOrTheCar(int type, string sprite, bool car)
    {
        using var run = ScreenRun.Shipped();
        // The type decides the half of the window and the sprite's name: 7 shows weapon 60007
        // under its bare id, and 6 shows car 10016 as icon_car_10016. The other half must be
        // hidden.
        run.Player.MessageGetFragmentWeaponData(type == 7 ? 60007 : 10016, type);
        run.Bus.Send(MessageEnum.FragmentWeaponTipMessage);
        Assert.Equal(car, run.Shown(Tips + UIMessageTipsView.CarRewarObj.Path));
        Assert.Equal(!car, run.Shown(Tips + UIMessageTipsView.WeaponRewarObj.Path));
        var image = car ? UIMessageTipsView.FragmentCarImage : UIMessageTipsView.FragmentWeaponImage;
        Assert.Equal(sprite, run.At<Image>(Tips + image.Path).Sprite?.Name);
    }

    /// <summary>The fragment window opens without the dimmer; its confirmation is told once, after the close, however often it is pressed.</summary>
    [Fact]
    public void AConfirmationIsSentOnceAfterTheCloseAndAReshowDuringTheCloseStays()
    {
        using var run = ScreenRun.Shipped();
        var confirmed = run.Count(MessageEnum.PlayerHasConfirmedTheFragment);
        run.Bus.Send(MessageEnum.FragmentTipMessage);
        Assert.False(run.Shown(Tips + UIMessageTipsView.RewardPanel.Path));
        run.Host.StepSeconds(0.5f);

        run.Tap(Tips + UIMessageTipsView.FragmentOk.Path);
        // This tap lands while the window is already closing and must not lead to a second
        // confirmation.
        run.Tap(Tips + UIMessageTipsView.FragmentOk.Path);
        Assert.Equal(0, confirmed());
        run.Host.StepSeconds(0.3f);
        Assert.Equal(1, confirmed());
        Assert.False(run.Shown(Tips + UIMessageTipsView.Fragment.Path));

        // Shown again while it closes: the close is called off and the window stays.
        run.Bus.Send(MessageEnum.FragmentTipMessage);
        run.Host.StepSeconds(0.5f);
        run.Tap(Tips + UIMessageTipsView.FragmentOk.Path);
        // One frame starts the close without finishing it. The 0.3 seconds used above are enough
        // for a whole close, so the message has to come sooner than that.
        run.Host.StepFrame();
        run.Bus.Send(MessageEnum.FragmentTipMessage);
        run.Host.StepSeconds(0.5f);
        Assert.True(run.Shown(Tips + UIMessageTipsView.Fragment.Path));
        // Still the 1 from the first round: a close that is called off sends no confirmation.
        Assert.Equal(1, confirmed());
    }

    [Fact]
    public void ClosingAnyWindowHidesTheSharedDimmer()
    {
        using var run = ScreenRun.Shipped();
        // The text tip is opened first and the money window after it. Only the money window is
        // closed, yet the dimmer goes while the text tip still stands.
        run.Bus.Send(MessageEnum.NormalTipMessage);
        run.Player.MessageSendDobbleRewardData(1000, 50);
        run.Bus.Send(MessageEnum.CoinAndMatTipMessage);
        Assert.Equal("50", run.Label(Tips + UIMessageTipsView.TwoMatCount.Path));
        run.Host.StepSeconds(0.5f);
        run.Tap(Tips + UIMessageTipsView.TwoTypeOfMoneyOk.Path);
        run.Host.StepSeconds(0.3f);
        Assert.False(run.Shown(Tips + UIMessageTipsView.RewardPanel.Path));
        Assert.True(run.Shown(Tips + UIMessageTipsView.NormalTips.Path));
    }
}

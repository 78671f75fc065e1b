using Xunit;

namespace MotorBrawl.Tests;

public class MessageBusTests
{
    readonly List<string> calls = new();

    void A() => calls.Add("A");
    void B() => calls.Add("B");
    void C() => calls.Add("C");

    [Fact]
    public void EqualHandlersStackAndLeaveFromTheBack()
    {
        using var run = new GameHarness();
        var bus = run.Bus;
        const MessageEnum id = MessageEnum.RefreshWeapon;
        bus.Logon(id, A);
        bus.Logon(id, B);
        bus.Logon(id, A);
        bus.Send(id);
        Assert.Equal(["A", "B", "A"], calls);

        // A freshly made handler for the same method of the same object is equal.
        bus.Remove(id, new Action(A));
        calls.Clear();
        bus.Send(id);
        Assert.Equal(["A", "B"], calls);

        bus.Remove(id, A);
        calls.Clear();
        bus.Send(id);
        Assert.Equal(["B"], calls);

        bus.Remove(id, B);
        Assert.False(bus.HasKey(id));
        calls.Clear();
        bus.Send(id);
        Assert.Empty(calls);
    }

    [Fact]
    public void RemovingWhatIsNotThereAndSendingToNobodyDoNothing()
    {
        using var run = new GameHarness();
        var bus = run.Bus;
        bus.Remove(MessageEnum.FadeStart, A);
        bus.Logon(MessageEnum.FadeEnd, A);
        bus.Remove(MessageEnum.FadeEnd, B);
        bus.Send(MessageEnum.FadeStart);
        bus.Send(MessageEnum.PlayerSelectRestartBoss);
        Assert.Empty(calls);
        bus.Send(MessageEnum.FadeEnd);
        Assert.Equal(["A"], calls);
    }

    [Fact]
    public void ChangesDuringASendApplyFromTheNextSend()
    {
        using var run = new GameHarness();
        var bus = run.Bus;
        const MessageEnum id = MessageEnum.EndGame;
        Action? self = null;
        self = () =>
        {
            calls.Add("self");
            bus.Remove(id, self!);
            bus.Remove(id, C);
            bus.Logon(id, B);
        };
        bus.Logon(id, A);
        bus.Logon(id, self);
        bus.Logon(id, C);

        bus.Send(id);
        Assert.Equal(["A", "self", "C"], calls);

        calls.Clear();
        bus.Send(id);
        Assert.Equal(["A", "B"], calls);
    }

    [Fact]
    public void ASendFromAHandlerIsDeliveredWholeBeforeTheOuterOneGoesOn()
    {
        using var run = new GameHarness();
        var bus = run.Bus;
        const MessageEnum id = MessageEnum.ChangeGame;
        int depth = 0;
        bus.Logon(id, () =>
        {
            calls.Add($"first{depth}");
            if (depth++ == 0) bus.Send(id);
        });
        bus.Logon(id, () => calls.Add("second"));

        bus.Send(id);
        Assert.Equal(["first0", "first1", "second", "second"], calls);
    }

    [Fact]
    public void AFailingHandlerEndsThatSendAndIsLogged()
    {
        using var run = new GameHarness();
        var bus = run.Bus;
        const MessageEnum id = MessageEnum.PlayerDie;
        bus.Logon(id, A);
        bus.Logon(id, () => throw new InvalidOperationException("boom"));
        bus.Logon(id, C);

        bus.Send(id);
        Assert.Equal(["A"], calls);
        Assert.Contains(run.Log.Errors, e => e.Contains("PlayerDie") && e.Contains("boom"));
        calls.Clear();
        bus.Send(id);
        Assert.Equal(["A"], calls);
    }

    [Fact]
    public void TheIdsKeepTheirFixedValues()
    {
        Assert.Equal(69, Enum.GetValues<MessageEnum>().Length);
        Assert.Equal(0, (int)MessageEnum.MoneyChange);
        Assert.Equal(22, (int)MessageEnum.NormalTipMessage);
        Assert.Equal(49, (int)MessageEnum.FragmentWeaponTipMessage);
        Assert.Equal(66, (int)MessageEnum.ShowCopyRight);
        Assert.Equal(68, (int)MessageEnum.FeedClck);
        Assert.Equal(Enumerable.Range(0, 69), Enum.GetValues<MessageEnum>().Select(v => (int)v));
    }

    [Fact]
    public void EachSendReadsTheMailboxWrittenJustBeforeIt()
    {
        using var run = new GameHarness();
        var player = run.Player;
        Assert.Null(player.MessageGetText());
        run.Bus.Logon(MessageEnum.NormalTipMessage, () => calls.Add(player.MessageGetText()!.context!));

        player.MessageSendText("first");
        run.Bus.Send(MessageEnum.NormalTipMessage);
        player.MessageSendText("second");
        run.Bus.Send(MessageEnum.NormalTipMessage);
        Assert.Equal(["first", "second"], calls);

        player.MessageGetFragmentWeaponData(60004, 7);
        var fragment = player.MessageGetFragmentData()!;
        Assert.Equal(("60004", 60004, 7), (fragment.iconName, fragment.awardId, fragment.awardType));
        player.MessageSendFragMentData("icon_x");
        fragment = player.MessageGetFragmentData()!;
        Assert.Equal(("icon_x", 0, 0), (fragment.iconName, fragment.awardId, fragment.awardType));
        player.MessageSendDataGoldMat(40, 2);
        Assert.Equal((40, (byte)2), (player.MessageGetDataGoldMat()!.value, player.MessageGetDataGoldMat()!.imageType));
        player.MessageSendDobbleRewardData(5, 6);
        Assert.Equal((5, 6), (player.MessageGetDobbleRewardData()!.coinValue, player.MessageGetDobbleRewardData()!.matValue));
    }
}

/*
 * Pins down the message bus: handlers join an id with Logon, leave with Remove and are called in
 * joining order by Send. The handlers write their names into the shared calls list, so each
 * expected list is the exact order of delivery. Many tests change the handlers from inside a send;
 * the running send keeps the list it began with, while HasKey, HandlerCount and any later or
 * nested send see the change at once. A failing handler ends its own send and is logged, without
 * an exception reaching the sender.
 */
using Xunit;

namespace MotorBrawl.Tests;

public class MessageBusTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the list starts empty; within a test it is
    /// cleared between sends to look at one delivery at a time.
    /// </summary>
    readonly List<string> calls = new();

    /// <summary>
    /// Passing A, B or C to the bus makes a delegate that equals any other made from the same
    /// method and object, which is why they can be removed without keeping a reference.
    /// </summary>
    void A() => calls.Add("A");
    void B() => calls.Add("B");
    void C() => calls.Add("C");

    /// <summary>
    /// The same handler may join twice and is then called twice. Remove takes the last equal entry:
    /// A, B, A becomes A, B, and a second removal of A leaves B. When the last handler goes, the id
    /// itself is gone and HasKey is false.
    /// </summary>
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

    /// <summary>
    /// Covers removing from an id nobody joined, removing a handler the id does not hold, and
    /// sending to ids without handlers. All are silent, and A must still be registered afterwards.
    /// </summary>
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

    /// <summary>
    /// The middle handler removes itself and C and adds B while the send is running. C is still
    /// called and B is not, because the send walks the list it began with; the next send gives A,
    /// B.
    /// </summary>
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

    /// <summary>
    /// The list starts as A, B, churn, B, C. The first churn leaves B, churn, C, A, which the inner
    /// send delivers in full; the outer send then finishes with its own remaining B, C. Removing
    /// churn afterwards leaves B, C, A for the next send.
    /// </summary>
    [Fact]
    public void ASendGoesOnWithTheListAsItStoodWhenItBeganWhateverItsHandlersChange()
    {
        using var run = new GameHarness();
        var bus = run.Bus;
        const MessageEnum id = MessageEnum.EnemyDie;
        int depth = 0;
        // Drops handlers before and after itself and the later of two equal ones, adds two, and sends
        // again: the inner send already sees the changes, the outer one still walks what it took.
        Action? churn = null;
        churn = () =>
        {
            calls.Add($"churn{depth}");
            // Only the first call changes the list and sends again; without this guard the inner
            // send would recurse without end.
            if (depth++ > 0) return;
            bus.Remove(id, A);
            bus.Remove(id, C);
            // B is registered twice, and this removes the one behind churn, so the B in front of
            // churn is the one the later sends reach.
            bus.Remove(id, B);
            bus.Logon(id, C);
            bus.Logon(id, A);
            bus.Send(id);
            bus.Remove(id, churn!);
        };
        bus.Logon(id, A);
        bus.Logon(id, B);
        bus.Logon(id, churn);
        bus.Logon(id, B);
        bus.Logon(id, C);

        bus.Send(id);
        Assert.Equal(["A", "B", "churn0", "B", "churn1", "C", "A", "B", "C"], calls);

        calls.Clear();
        bus.Send(id);
        Assert.Equal(["B", "C", "A"], calls);
        Assert.Equal(3, bus.HandlerCount);

        // Out of a send, changes apply in place as before.
        bus.Remove(id, C);
        bus.Logon(id, C);
        calls.Clear();
        bus.Send(id);
        Assert.Equal(["B", "A", "C"], calls);
    }

    /// <summary>
    /// The changes made before the throw must survive it. A, once, C has become C, B by then,
    /// although the failed send never reached C. Joining A and removing C afterwards gives B, A,
    /// which also shows that the bus works normally again after the failure.
    /// </summary>
    [Fact]
    public void ASendEndedByAFailureLeavesTheChangesItMadeForTheNextSend()
    {
        using var run = new GameHarness();
        var bus = run.Bus;
        const MessageEnum id = MessageEnum.PlayerDie;
        Action? once = null;
        once = () =>
        {
            bus.Remove(id, once!);
            bus.Remove(id, A);
            bus.Logon(id, B);
            throw new InvalidOperationException("once");
        };
        bus.Logon(id, A);
        bus.Logon(id, once);
        bus.Logon(id, C);

        bus.Send(id);
        Assert.Equal(["A"], calls);
        bus.Logon(id, A);
        bus.Remove(id, C);
        calls.Clear();
        bus.Send(id);
        Assert.Equal(["B", "A"], calls);
    }

    /// <summary>
    /// The id loses both its handlers while it is being sent. HasKey is false at once, yet A is
    /// still called from the list the send took, and the id can be joined again later.
    /// </summary>
    [Fact]
    public void AnIdEmptiedDuringItsOwnSendFinishesThatSendAndThenHasNobody()
    {
        using var run = new GameHarness();
        var bus = run.Bus;
        const MessageEnum id = MessageEnum.FadeEnd;
        Action? leave = null;
        leave = () =>
        {
            calls.Add("leave");
            bus.Remove(id, leave!);
            bus.Remove(id, A);
            Assert.False(bus.HasKey(id));
        };
        bus.Logon(id, leave);
        bus.Logon(id, A);

        bus.Send(id);
        Assert.Equal(["leave", "A"], calls);
        Assert.Equal(0, bus.HandlerCount);
        calls.Clear();
        bus.Send(id);
        Assert.Empty(calls);
        bus.Logon(id, B);
        bus.Send(id);
        Assert.Equal(["B"], calls);
    }

    /// <summary>
    /// Joining with A+B twice around C gives A, B, C, A, B, counted as five handlers and not three.
    /// The parts then stand on their own, so A alone can be removed at the end.
    /// </summary>
    [Fact]
    public void ACombinedHandlerJoinsAsItsPartsAndLeavesAsARunOfThem()
    {
        using var run = new GameHarness();
        var bus = run.Bus;
        const MessageEnum id = MessageEnum.MoneyChange;
        Action ab = A;
        ab += B;
        bus.Logon(id, ab);
        bus.Logon(id, C);
        bus.Logon(id, ab);
        Assert.Equal(5, bus.HandlerCount);

        // A run of parts leaves from the back; parts that are not a run in the list leave nothing.
        Action ca = C;
        ca += B;
        bus.Remove(id, ca);
        bus.Remove(id, ab);
        bus.Send(id);
        Assert.Equal(["A", "B", "C"], calls);

        bus.Remove(id, A);
        calls.Clear();
        bus.Send(id);
        Assert.Equal(["B", "C"], calls);
    }

    /// <summary>
    /// Guards against garbage from the bus during play. The delegates are made before measuring
    /// starts, so any byte counted comes from the joins, removals and sends themselves.
    /// </summary>
    [Fact]
    public void JoiningLeavingAndSendingAllocateNothingOnceAnIdsListHasGrown()
    {
        using var run = new GameHarness();
        var bus = run.Bus;
        const MessageEnum id = MessageEnum.PropertyChange;
        // Many listeners, as a battle's hub has; one joins and leaves again and again, as a buff icon does,
        // and one joins during the send, as a panel the message opens does.
        var listeners = Enumerable.Range(0, 40).Select(_ => new Action(() => { })).ToArray();
        foreach (var listener in listeners) bus.Logon(id, listener);
        int heard = 0, heardLate = 0;
        Action icon = () => heard++;
        Action late = () => heardLate++;
        Action opener = () => bus.Logon(id, late);
        // One round puts back all it changes, so 40 listeners remain however often it runs. The
        // late handler joins during the send and is removed before the next one, so it is never
        // heard.
        void Churn()
        {
            bus.Logon(id, icon);
            bus.Logon(id, opener);
            bus.Send(id);
            bus.Remove(id, opener);
            bus.Remove(id, late);
            bus.Remove(id, icon);
            bus.Remove(id, listeners[7]);
            bus.Logon(id, listeners[7]);
        }
        // The first round lets the lists grow to the size they need, and its allocations are not
        // counted.
        Churn();
        bus.Remove(MessageEnum.FadeEnd, icon);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Churn();
        // The count covers this thread alone, so work on other threads does not disturb it. The
        // icon is heard 101 times: the first round plus the 100 measured ones.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal((100 + 1, 0), (heard, heardLate));
        Assert.Equal(40, bus.HandlerCount);
    }

    /// <summary>
    /// Sends nest rather than queue. The first handler sends again only at depth 0, so the inner
    /// first1 and second both come before the outer send reaches its own second.
    /// </summary>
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

    /// <summary>
    /// C is not reached, since the exception ends the send, and Send returns normally to its
    /// caller. The log entry names both the id and the exception message. The failing handler stays
    /// registered, so the second send stops at the same place.
    /// </summary>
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

    /// <summary>
    /// The last check requires the values to be exactly 0 to 68, without gaps or repeats, so a
    /// member inserted in the middle would shift the later ones and fail here.
    /// </summary>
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

    /// <summary>
    /// The bus carries no data: the sender writes a record on the player and then sends, and the
    /// handler reads that record during the send. The write must come first, or the handler would
    /// read the previous text, or null before any write.
    /// </summary>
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

        // Given an id and a type, the icon name is the id as text, "60004". The later write by
        // icon name alone resets id and type to 0, so nothing of the previous message leaks into
        // the next.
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

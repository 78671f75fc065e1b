/*
 * Checks how calls from outside the game loop reach components: notices posted by object and
 * method name, answers from an ad network, and store results. All of them are held back until a
 * frame is stepped, so the tests post or request, step the host and then read what was heard.
 * NoticeReceiver and AdListener are the receiving ends, and each keeps an ordered list of what
 * reached it. Several checks rest on exact frame counts, so adding a step changes the expected
 * values.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests;

/// <summary>A receiver of named notices, public and not.</summary>
public sealed class NoticeReceiver : Component
{
    /// <summary>
    /// Notices and frame marks share one list, which lets a test see whether a notice came before
    /// or after the frame's game code.
    /// </summary>
    public readonly List<string> Heard = new();

    public void Ping() => Heard.Add("Ping");

    public void Text(string s) => Heard.Add("Text " + s);

    /// <summary>
    /// Throws on purpose, so that a test can see what a failing handler does to the notices behind
    /// it.
    /// </summary>
    public void Boom() => throw new InvalidOperationException("boom");

    /// <summary>
    /// Not public, so a notice with this name must be refused just like one for a method that does
    /// not exist.
    /// </summary>
    internal void Hidden() => Heard.Add("Hidden");

    protected internal override void OnFrame() => Heard.Add("frame");
}

public class NativeCallbackTests
{
    [Fact]
    public void NoticesArriveAtTheStartOfTheNextFrameInOrder()
    {
        using var t = new TestHost();
        var r = new SceneObject("Receiver").AddComponent<NoticeReceiver>();
        t.Frames(1);
        // The first frame has already left a "frame" mark, which would spoil the exact lists
        // below.
        r.Heard.Clear();

        var queue = t.Host.Callbacks;
        queue.Post("Receiver", "Ping");
        queue.Post("Receiver", "Text", "a");
        // One later frame means the second frame from now: it skips the delivery that the other
        // two get.
        queue.Post("Receiver", "Text", "later", laterFrames: 1);
        // Posting only queues a notice; nothing is called before the next step.
        Assert.Empty(r.Heard);

        t.Frames(1);
        // Both notices stand before the "frame" mark, so they are delivered ahead of the
        // component's frame hook.
        Assert.Equal(["Ping", "Text a", "frame"], r.Heard);
        t.Frames(1);
        Assert.Equal(["Ping", "Text a", "frame", "Text later", "frame"], r.Heard);
        Assert.Equal(0, queue.Pending);
    }

    [Theory]
    [InlineData("Nobody", "Ping", "no active object")]
    [InlineData("Receiver", "Missing", "no public method")]
    [InlineData("Receiver", "Hidden", "no public method")]
    public void UnknownObjectsAndMethodsAreLoggedAndDropped(string obj, string method, string logged)
    {
        using var t = new TestHost();
        var r = new SceneObject("Receiver").AddComponent<NoticeReceiver>();
        t.Frames(1);
        t.Host.Callbacks.Post(obj, method);
        t.Frames(1);
        // This matters for the Hidden case, where the method exists and would have left its name
        // here had it been called.
        Assert.DoesNotContain("Hidden", r.Heard);
        Assert.True(t.Log.Contains(logged));
    }

    [Fact]
    public void AThrowingHandlerIsIsolatedAndTheNextNoticeStillArrives()
    {
        using var t = new TestHost();
        var r = new SceneObject("Receiver").AddComponent<NoticeReceiver>();
        t.Frames(1);
        // The throwing notice is queued first, so Ping is heard only if delivery goes on after the
        // exception.
        t.Host.Callbacks.Post("Receiver", "Boom");
        t.Host.Callbacks.Post("Receiver", "Ping");
        t.Frames(1);
        Assert.Contains("Ping", r.Heard);
        Assert.Contains(t.Log.Errors, e => e.Contains("Receiver") && e.Contains("boom"));
    }

    [Fact]
    public void NoticesPostedFromOtherThreadsAllArrive()
    {
        using var t = new TestHost();
        var r = new SceneObject("Receiver").AddComponent<NoticeReceiver>();
        t.Frames(1);
        // Four threads post 250 notices each, 1,000 in all, and a single lost post would show in
        // the count. All are joined before the frame, so nothing is still being posted when
        // delivery runs.
        var threads = Enumerable.Range(0, 4).Select(_ => new Thread(() =>
        {
            for (int i = 0; i < 250; i++) t.Host.Callbacks.Post("Receiver", "Ping");
        })).ToList();
        threads.ForEach(th => th.Start());
        threads.ForEach(th => th.Join());
        t.Frames(1);
        Assert.Equal(1000, r.Heard.Count(h => h == "Ping"));
    }

    [Fact]
    public void TheStandInAdNetworkAnswersOneNoticePerFrameAndRecordsItsCalls()
    {
        var ads = new StandInAdWrapper { InterstitialFeed = AdOutcome.Shown };
        using var host = Host.CreateHeadless(new HostOptions { Log = new MemoryLog(), AdWrapper = ads });
        var r = new SceneObject("Ads").AddComponent<AdListener>();
        // This step is frame 1, so the call below gets its first answer in frame 2.
        host.StepFrame();
        // The name given here must be that of the object carrying the listener, as answers are
        // sent to it by name.
        ads.Attach("Ads");
        ads.Call("showInterstitialFeed", "id", 1, 0, 0, 2, 0);
        // Three answers take frames 2 to 4. The fourth step shows that nothing more follows.
        for (int i = 0; i < 4; i++) host.StepFrame();

        Assert.Equal(["onInterstitialFeedShow@2", "onUserCloseInterstitialFeed@3", "onInterstitialFeedRemove@4"], r.Heard);
        Assert.Equal("showInterstitialFeed", ads.Calls[0].Method);
        Assert.Equal(new object[] { "id", 1, 0, 0, 2, 0 }, ads.Calls[0].Args);
    }

    [Fact]
    public void TheStoreGivesEachRequestOneResultInALaterFrame()
    {
        // This sets up three outcomes: "one" is answered with "1", "never" has a null result and
        // gets no answer, and a product missing from the table, such as "other", gets "0".
        var store = new StandInStore { Results = { ["one"] = "1", ["never"] = null } };
        var log = new MemoryLog();
        using var host = Host.CreateHeadless(new HostOptions { Log = log, Store = store });
        var results = new List<string>();

        store.Purchase("one", true, r => results.Add("one " + r));
        store.Purchase("other", false, r => results.Add("other " + r));
        store.Purchase("never", true, r => results.Add("never " + r));
        Assert.Empty(results);
        host.StepFrame();
        Assert.Equal(["one 1", "other 0"], results);

        // The first request already has its result, so this second answer must not reach the
        // callback: the count stays at 2 and the log names the product.
        store.Answer(0, "1");
        host.StepFrame();
        Assert.Equal(2, results.Count);
        Assert.True(log.Contains("a second result for one was dropped"));
        Assert.Equal([("one", true), ("other", false), ("never", true)], store.Requests.Select(q => (q.ProductId, q.Consumable)));
    }

    [Fact]
    public void TheDesktopStoreRefusesEveryPurchase()
    {
        var log = new MemoryLog();
        // No store is given in the options and the host is not a headless one, so it uses its own
        // default store.
        using var host = new Host(new HostOptions { Log = log });
        string? result = null;
        host.Store.Purchase("noads", false, r => result = r);
        host.StepFrame();
        // The result started as null, so "0" also proves that the callback was called and not just
        // skipped.
        Assert.Equal("0", result);
        Assert.True(log.Contains("store: not available"));
        Assert.Null(host.Activity);
    }
}

/// <summary>Writes every ad notice it hears with the frame it came in.</summary>
public sealed class AdListener : Component
{
    public readonly List<string> Heard = new();

    void Note(string name) => Heard.Add($"{name}@{Time.FrameCount}");

    /// <summary>
    /// Notices find these methods by name, so renaming one would stop its notice from arriving. The
    /// expected list in the ad test spells the same names.
    /// </summary>
    public void onInterstitialFeedShow() => Note(nameof(onInterstitialFeedShow));
    public void onUserCloseInterstitialFeed() => Note(nameof(onUserCloseInterstitialFeed));
    public void onInterstitialFeedRemove() => Note(nameof(onInterstitialFeedRemove));
}

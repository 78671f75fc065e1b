/*
 * Checks what game code reads from Input in its frame tick when a pointer swipes, a held swipe is
 * fed in or a key is held. A Reader component notes the state once a frame, and the tests compare
 * its whole list, so an extra or missing frame fails as surely as a wrong value. The pointer calls
 * on the host run a frame themselves, while a fed swipe needs frames run by the test.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.UI;

public class SwipeAndKeyTests
{
    /// <summary>Notes the swipe and the Enter key as game code reads them in its frame tick.</summary>
    sealed class Reader : Component
    {
        public readonly List<string> Swipes = new();
        public readonly List<string> Keys = new();

        protected internal override void OnFrame()
        {
            var s = Input.Swipe;
            Swipes.Add(s.Phase == SwipePhase.None ? "-" : $"{s.Phase} {s.Direction}{(s.OverUI ? " ui" : "")}");
            // The order matters: a key that has just gone down may count as held too, and must be
            // noted once, as down.
            if (Input.GetKeyDown(Key.Enter)) Keys.Add("down");
            else if (Input.GetKey(Key.Enter)) Keys.Add("held");
            else if (Input.GetKeyUp(Key.Enter)) Keys.Add("up");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APointerSwipeStartsPastItsDistanceAndReportsWhetherItIsOverTheUI(bool overUi)
    {
        using var ui = new UIFixture();
        // The image fills the whole canvas, so the pointer is over the UI throughout.
        if (overUi) UIBuild.Image(ui.Layer, "Etch", new Vector2(1080, 1920));
        var reader = new SceneObject("Reader").AddComponent<Reader>();
        ui.Test.Frames(1);
        // Drops the entry of the warm-up frame, so the list starts with the press.
        reader.Swipes.Clear();

        var p = UIFixture.Screen(0, 0);
        ui.Host.PointerDown(p);
        ui.Host.PointerMove(p + new Vector2(-10, 0));   // not yet a swipe
        ui.Host.PointerMove(p + new Vector2(-30, 2));
        ui.Host.PointerMove(p + new Vector2(-30, 2));   // a still finger reads nothing
        ui.Host.PointerMove(p + new Vector2(-10, 5));
        ui.Host.PointerUp(p + new Vector2(-10, 5));

        var ui_ = overUi ? " ui" : "";
        // One entry for each pointer call. The direction follows the latest step, not the whole
        // path: going from -30 back to -10 reads Right, though the finger is still left of its
        // start.
        Assert.Equal(["-", "-", $"Moving Left{ui_}", "-", $"Moving Right{ui_}", $"Released Right{ui_}"], reader.Swipes);
    }

    [Fact]
    public void AHeldSwipeMovesWhileHeldAndReleasesOnceOverTheUI()
    {
        using var ui = new UIFixture();
        var reader = new SceneObject("Reader").AddComponent<Reader>();
        ui.Test.Frames(1);
        reader.Swipes.Clear();
        // Stays in force until None is fed, so both frames read Moving. It counts as over the UI
        // even with no widget there.
        ui.Input.Swipe.FeedHeldSwipe(SwipeDirection.Left);
        ui.Test.Frames(2);
        ui.Input.Swipe.FeedHeldSwipe(SwipeDirection.None);
        ui.Test.Frames(2);
        Assert.Equal(["Moving Left ui", "Moving Left ui", "Released Left ui", "-"], reader.Swipes);
    }

    [Fact]
    public void AHeldKeyReadsDownOnceThenHeldThenUp()
    {
        using var ui = new UIFixture();
        var reader = new SceneObject("Reader").AddComponent<Reader>();
        ui.Host.HoldKey(Key.Enter, frames: 3);
        ui.Test.Frames(1);
        // Three held frames give one down and two held; the release is read once.
        Assert.Equal(["down", "held", "held", "up"], reader.Keys);
    }
}

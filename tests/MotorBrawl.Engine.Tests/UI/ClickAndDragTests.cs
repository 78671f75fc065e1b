/*
 * Checks how pointer input becomes presses, clicks and drags on UI elements. Each test builds
 * boxes in a UIFixture, feeds taps, drags or single pointer steps through the host, and reads the
 * click counts or the recorders' journals. A click needs press and release over the same element,
 * and a drag that has begun takes the click away. Hooks without a handler on the pressed element
 * go to its nearest parent that has one.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.UI;

public class ClickAndDragTests
{
    [Theory]
    [InlineData(5, true, 1, false)]     // a short move is still a tap
    [InlineData(60, true, 0, true)]     // past the threshold the drag takes over and the click is gone
    [InlineData(60, false, 1, false)]   // with nothing to drag, a long move inside the button still clicks
    [InlineData(300, false, 0, false)]  // released outside the button: no click
    [InlineData(300, true, 0, true)]
    public void ClickOnlyWhenReleasedOverThePressedElementWithoutADrag(float move, bool dragParent, int clicks, bool dragged)
    {
        using var ui = new UIFixture();
        var list = ui.Box(ui.Layer, "List", 0, 0, 1000, 1000);
        // Without a recorder on the list nothing handles drags, and the null is read as "not
        // dragged" further down.
        var drags = dragParent ? list.AddComponent<PointerRecorder>() : null;
        // The button is 200 wide and pressed at its middle, so a move of 60 ends inside it and one
        // of 300 outside.
        var button = ui.Box(list, "Btn", 0, 0, 200, 100).AddComponent<Button>();
        int clicked = 0;
        button.OnClick.AddListener(() => clicked++);

        ui.Host.Drag(UIFixture.Screen(0, 0), UIFixture.Screen(move, 0));

        Assert.Equal(clicks, clicked);
        Assert.Equal(dragged, drags?.Journal.Contains(":DragBegin") ?? false);
        if (dragged)
        {
            Assert.Equal(":DragEnd", drags!.Journal[^1]);
            // Deltas count from the frame the press crossed the threshold, that frame's step included.
            float step = move / InputInjection.DefaultDragFrames;
            // The crossing is the first frame whose total move reaches the threshold; the steps
            // before it are lost to the drag. With a threshold of 10 and steps of 6, for example,
            // frame 2 crosses and the total is the move less 6.
            int crossing = (int)MathF.Ceiling(UIEventSystem.DragThreshold / step);
            Assert.Equal(move - (crossing - 1) * step, drags.DragTotal.X, 3);
        }
    }

    [Fact]
    public void HooksBubbleToTheNearestHandlerUpTheParents()
    {
        using var ui = new UIFixture();
        // One journal for both recorders shows which object took each hook, and in what order.
        var journal = new List<string>();
        var outer = ui.Box(ui.Layer, "Outer", 0, 0, 600, 600);
        outer.AddComponent(new PointerRecorder { Journal = journal, Label = "outer" });
        var card = ui.Box(outer, "Card", 0, 0, 300, 300);
        card.AddComponent(new ClickRecorder { Journal = journal, Label = "card" });
        var icon = ui.Box(card, "Icon", 0, 0, 100, 100);

        ui.Host.TapPath("UIRoot/UICanvas/Normal/Outer/Card/Icon");
        // The icon handles nothing. Down and Up pass the card, which listens only for clicks, and
        // reach the outer box, while the click stops at the card.
        Assert.Equal(["outer:Down", "outer:Up", "card:Click"], journal);

        journal.Clear();
        // The move of 120 ends inside the card, which reaches 150 from its middle. The click is
        // missing because the outer box took the drag, not because the pointer left.
        ui.Host.Drag(UIFixture.Screen(0, 0), UIFixture.Screen(0, 120));
        Assert.Equal("outer:Down", journal[0]);
        Assert.Contains("outer:DragBegin", journal);
        Assert.DoesNotContain("card:Click", journal);
        Assert.Equal("outer:DragEnd", journal[^1]);
        _ = icon;
    }

    [Theory]
    [InlineData(true, "top")]
    [InlineData(false, "bottom")]
    public void AGroupFadeThatLetsPressesThroughPassesThemToWhatLiesBelow(bool blocks, string expected)
    {
        using var ui = new UIFixture();
        var journal = new List<string>();
        ui.Box(ui.Layer, "Bottom", 0, 0, 400, 400).AddComponent(new ClickRecorder { Journal = journal, Label = "bottom" });
        var popup = ui.Box(ui.Layer, "Popup", 0, 0, 400, 400);
        // The setting covers the whole branch: with it off, the press also passes through the
        // popup's child Top and lands on Bottom.
        popup.AddComponent<GroupFade>().BlocksRaycasts = blocks;
        ui.Box(popup, "Top", 0, 0, 200, 200).AddComponent(new ClickRecorder { Journal = journal, Label = "top" });

        ui.Host.Tap(UIFixture.Screen(0, 0));
        Assert.Equal([$"{expected}:Click"], journal);
    }

    [Theory]
    [InlineData("out and back", 1)]
    [InlineData("hidden while held", 0)]
    [InlineData("pointer gone", 0)]
    public void ThePressClicksOnlyWhenReleasedOverItsStillShownElement(string how, int clicks)
    {
        using var ui = new UIFixture();
        // Lies beneath the button, so the pointer still has an element under it when the button is
        // hidden.
        ui.Box(ui.Layer, "Under", 0, 0, 400, 400).AddComponent(new ClickRecorder());
        var button = ui.Box(ui.Layer, "Btn", 0, 0, 200, 100).AddComponent<Button>();
        int clicked = 0;
        button.OnClick.AddListener(() => clicked++);

        ui.Host.PointerDown(UIFixture.Screen(0, 0));
        switch (how)
        {
            case "out and back":
                // 400 is outside both boxes. Leaving does not cancel the press for good; only the
                // place of release counts.
                ui.Host.PointerMove(UIFixture.Screen(400, 0));
                ui.Host.PointerMove(UIFixture.Screen(0, 0));
                break;
            case "hidden while held":
                button.SceneObject.SetActive(false);
                break;
            default:
                ui.Input.FeedPointerGone();
                // The loss of the pointer is fed as input and takes effect when a frame runs.
                // After it the button is no longer held, so the release below has no press to
                // finish.
                ui.Test.Frames(1);
                Assert.False(button.IsPressed);
                break;
        }
        ui.Host.PointerUp(UIFixture.Screen(0, 0));
        Assert.Equal(clicks, clicked);
        Assert.Empty(ui.Test.Log.Errors);
    }

    sealed class ThrowingDown : Component, IPointerDown
    {
        public void OnPointerDown(PointerEvent e) => throw new InvalidOperationException("down failed");
    }

    [Fact]
    public void AThrowingPointerHookIsLoggedWithItsPath_AndTheOthersStillRun()
    {
        using var ui = new UIFixture();
        var o = ui.Box(ui.Layer, "Btn", 0, 0, 200, 100);
        // Added before the recorder on the same object, so the recorder hears Down only if the
        // exception does not stop the remaining handlers.
        o.AddComponent<ThrowingDown>();
        var recorder = o.AddComponent<PointerRecorder>();
        ui.Host.Tap(UIFixture.Screen(0, 0));
        // The recorder has no label, so each entry begins with the colon.
        Assert.Equal([":Down", ":Up", ":Click"], recorder.Journal);
        Assert.Contains(ui.Test.Log.Errors, e => e.Contains("UIRoot/UICanvas/Normal/Btn") && e.Contains("OnPointerDown"));
    }
}

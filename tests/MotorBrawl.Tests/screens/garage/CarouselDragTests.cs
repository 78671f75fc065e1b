/*
 * Builds a row of three cards by hand and drives it with real pointer input, to check that
 * dragging and tapping stay apart. Each card carries a drag relay and a click listener, whose
 * counters show which of the two the input reached.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class CarouselDragTests
{
    /// <summary>A drag that starts on a card with a drag relay moves the row, ends in a snap, and is no tap.</summary>
    [Fact]
    public void ADragOverARelayCardMovesTheRowAndIsNoTap()
    {
        using var run = new GameHarness();
        run.BootScene();
        run.Host.MakeCurrent();
        var layer = Objects.FindByPath(SceneBoot.Canvas + "/Normal")!;
        var panel = UIBuild.Element(layer, "Carousel", new Vector2(1000, 400)).SceneObject;
        var view = panel.AddComponent<CarouselView>();
        view.cellWidth = 300f;
        // Scroll runs over 1 for the whole row, so 300 units of drag times 1/900 gives 1/3,
        // exactly one card of three.
        view.factor = 1f / (300f * 3);
        view.startCenterIndex = -1;
        int taps = 0, entries = 0;
        for (int i = 0; i < 3; i++)
        {
            var card = UIBuild.Image(panel, "Card" + i, new Vector2(250, 250)).SceneObject;
            var relay = card.AddComponent<CarouselDragArea>();
            relay.Add(PointerEventKind.Drag, _ => entries++);
            view.cards.Add(card.AddComponent<CarouselCard>());
            EventTriggerListener.Get(card).onClick += _ => taps++;
        }
        run.Host.StepFrame();
        var told = run.Count(MessageEnum.RefreshProperty);
        var middle = view.CurCenterItem!;
        var from = run.Host.ScreenPointOf(middle.SceneObject.Path);
        // The drag is given in screen pixels, so one cell's 300 reference units are converted
        // first.
        float pixels = 300f / Canvas.Of(panel)!.ReferencePerScreenPixel;
        run.Host.Drag(from, from + new Vector2(pixels, 0f), 8);
        run.Host.StepSeconds(0.3f);

        // This proves the drag reached a relay; without it, zero taps could just mean the pointer
        // missed the cards.
        Assert.True(entries > 0);
        Assert.Equal(1, told());
        Assert.Equal(0, taps);
        Assert.NotSame(middle, view.CurCenterItem);
        Assert.Equal(0f, view.CurCenterItem!.Transform.LocalPosition.X, 1);

        // A plain tap on a side card is a tap: it glides that card in.
        var side = view.cards.First(c => c != view.CurCenterItem);
        run.Tap(side.SceneObject.Path);
        run.Host.StepSeconds(0.3f);
        // The counter was still 0 after the drag, so this one tap is the side card's own.
        Assert.Equal(1, taps);
        Assert.Same(side, view.CurCenterItem);
    }
}

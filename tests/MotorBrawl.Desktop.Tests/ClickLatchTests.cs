using MotorBrawl.Engine.Desktop;

namespace MotorBrawl.Desktop.Tests;

public sealed class ClickLatchTests
{
    /// <summary>Presses seen between two polls and the polled button; what each frame feeds.</summary>
    [Theory]
    // A click inside one frame: pressed this frame at the press point, released the next.
    [InlineData(true, false, true, 10, 20, false)]
    // A press still held at the poll: the poll speaks, at the pointer's point.
    [InlineData(true, true, true, 30, 40, true)]
    // No press: the poll alone.
    [InlineData(false, false, false, 30, 40, false)]
    [InlineData(false, true, true, 30, 40, true)]
    public void A_press_between_polls_holds_for_one_frame(bool pressedBetween, bool polledDown, bool down, int x, int y, bool downNext)
    {
        var latch = new ClickLatch();
        if (pressedBetween) latch.OnPress(10, 20);
        Assert.Equal((down, x, y), latch.Resolve(polledDown, 30, 40));
        Assert.Equal(downNext, latch.Resolve(polledDown, 30, 40).Down);
    }
}

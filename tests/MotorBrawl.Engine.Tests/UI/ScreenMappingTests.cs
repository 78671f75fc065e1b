/*
 * Checks the path from window pixels through the 9:16 game view to canvas world units, and back
 * from world to screen. The first test covers the view's size and place alone, the second the
 * whole chain on a window with side bars.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.UI;

public class ScreenMappingTests
{

    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1000, 1000, 219, 0, 562, 1000)]
    [InlineData(600, 2000, 0, 467, 600, 1066)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void TheGameViewKeepsNineBySixteenCentredInTheWindow(int w, int h, int x, int y, int vw, int vh)
    {
        var screen = new ScreenState();
        screen.SetWindowSize(w, h);
        // For 1000 × 1000 the width is 562.5 cut to 562, leaving 219 on the left. An empty window
        // still gives a view of 1 × 1.
        Assert.Equal(new Rect(x, y, vw, vh), screen.View);
        Assert.Equal((vw, vh), (screen.Width, screen.Height));
    }

    [Fact]
    public void WindowPixelsMapThroughTheViewToUIUnits()
    {
        using var ui = new UIFixture();
        var screen = ui.Input.Screen;
        screen.SetWindowSize(1000, 960);          // view 540 × 960 at x 230
        var topLeftOfView = screen.WindowToScreen(new Vector2(230, 0));
        // Window y runs down and screen y runs up, so the top of the window becomes 960.
        Assert.Equal(new Vector2(0, 960), topLeftOfView);

        UIAssert.Near(new Vector3(-5.4f, 9.6f, 0), ui.Canvas.ScreenToWorld(topLeftOfView));
        UIAssert.Near(Vector3.Zero, ui.Canvas.ScreenToWorld(screen.WindowToScreen(new Vector2(500, 480))));
        Assert.Equal(new Vector2(270, 480), ui.Canvas.WorldToScreen(Vector3.Zero));
        // A press in the bar left of the view lands off the canvas.
        Assert.True(ui.Canvas.ScreenToWorld(screen.WindowToScreen(new Vector2(100, 480))).X < -5.4f);
    }
}

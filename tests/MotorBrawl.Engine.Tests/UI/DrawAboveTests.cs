/*
 * Checks that DrawAbove moves a branch to a later place in the canvas's drawing order, and that
 * presses follow that same order. The tests build layers and boxes, collect the graphics in
 * drawing order and compare their names; the first also casts rays at the screen.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.UI;

public class DrawAboveTests
{
    /// <summary>A cover on the first layer, lifted after the second, draws over the second and under the third, and takes the presses there.</summary>
    [Theory]
    [InlineData(true, new[] { "Under", "Menu", "Cover", "Popup" }, "Cover")]
    [InlineData(false, new[] { "Under", "Cover", "Menu", "Popup" }, "Menu")]
    public void ALiftedBranchDrawsAndTakesPressesAfterTheLayerItNames(bool lifted, string[] order, string pressed)
    {
        using var ui = new UIFixture();
        var normal = ui.Layer;
        var topbar = ui.Canvas.AddLayer("Topbar");
        var popup = ui.Canvas.AddLayer("Popup");
        ui.Box(normal, "Under", 0, 0, 1080, 1920);
        var cover = ui.Box(normal, "Cover", 0, 0, 1080, 1920);
        var lift = cover.AddComponent<DrawAbove>();
        // Canvas children count from 0: the normal layer is 0, Topbar 1 and Popup 2. The cover is
        // thus drawn after Topbar and before Popup.
        lift.AfterCanvasChild = 1;
        // A disabled lift has no effect, so the cover keeps its place in the first layer.
        lift.Enabled = lifted;
        ui.Box(topbar, "Menu", 0, 0, 400, 400);
        ui.Box(popup, "Popup", 600, 0, 100, 100);

        var graphics = new List<Graphic>();
        ui.Canvas.CollectGraphics(graphics);
        Assert.Equal(order, graphics.Select(g => g.SceneObject.Name));
        // Cover and Menu overlap at the middle, and the one drawn later takes the press.
        Assert.Equal(pressed, ui.Events.Raycast(UIFixture.Screen(0, 0))?.Name);
        Assert.Equal("Popup", ui.Events.Raycast(UIFixture.Screen(600, 0))?.Name);
    }

    [Fact]
    public void ALiftedBranchKeepsItsOwnOrderAndAnInnerLiftMovesWithIt()
    {
        using var ui = new UIFixture();
        ui.Canvas.AddLayer("Topbar");
        var cover = ui.Box(ui.Layer, "Cover", 0, 0, 100, 100);
        // There are only two layers, so 9 lies past the last one and the cover is drawn after all
        // of them.
        cover.AddComponent<DrawAbove>().AfterCanvasChild = 9;
        var inner = ui.Box(cover, "Emblem", 0, 0, 10, 10);
        // Taken alone, 0 would place the emblem right after the first layer. Inside a lifted
        // branch it stays behind its parent instead.
        inner.AddComponent<DrawAbove>().AfterCanvasChild = 0;
        ui.Box(ui.Layer, "Menu", 0, 0, 100, 100);

        var copy = Objects.Instantiate(cover, ui.Layer.Transform, false);
        Assert.Equal(9, copy.GetComponent<DrawAbove>()!.AfterCanvasChild);
        // Hidden so that the copy's graphics stay out of the list collected below.
        copy.SetActive(false);

        var graphics = new List<Graphic>();
        ui.Canvas.CollectGraphics(graphics);
        Assert.Equal(["Menu", "Cover", "Emblem"], graphics.Select(g => g.SceneObject.Name));
    }
}

/*
 * Checks a mask overlay in two ways: by tapping through it, to see which button's click reaches
 * the layer below, and by asking it directly whether a canvas point lies in its hole. Each case
 * builds its own UIFixture, and the buttons write into a journal that is compared after the tap.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.UI;

public class PressFilterTests
{
    [Theory]
    [InlineData(true, "target", "target")]
    [InlineData(true, "other", "")]
    [InlineData(false, "target", "")]
    public void OnlyPressesInsideTheTargetGetThroughTheOverlay(bool hasTarget, string tapped, string clicked)
    {
        using var ui = new UIFixture();
        var journal = new List<string>();
        var target = UIBuild.Button(ui.Layer, "target", "", new Vector2(200, 100), position: new Vector2(-300, 0));
        var other = UIBuild.Button(ui.Layer, "other", "", new Vector2(200, 100), position: new Vector2(300, 0));
        target.OnClick.AddListener(() => journal.Add("target"));
        other.OnClick.AddListener(() => journal.Add("other"));
        var guide = ui.Canvas.AddLayer("Guide");
        var overlay = UIBuild.MaskOverlay(guide, "Mask");
        // Without a target the overlay lets neither button be clicked, which the third case shows.
        if (hasTarget) overlay.GetComponent<PressFilter>()!.Target = target.SceneObject;

        ui.Host.TapPath($"UIRoot/UICanvas/Normal/{tapped}");
        Assert.Equal(clicked, string.Join(",", journal));
    }

    [Theory]
    [InlineData(MaskShape.Circle, 0, 0, 99, 0, true)]
    [InlineData(MaskShape.Circle, 0, 0, 0, 101, false)]
    [InlineData(MaskShape.Rectangle, 50, -20, 99, 0, true)]
    [InlineData(MaskShape.Rectangle, 50, -20, 0, 25, false)]
    public void TheHoleIsACircleOrARectangleInCanvasUnits(MaskShape shape, float cx, float cy, float px, float py, bool inside)
    {
        using var ui = new UIFixture();
        var overlay = UIBuild.MaskOverlay(ui.Layer, "Mask");
        // The corners are passed upper right first: for centre (50, -20) they are (100, 20) and
        // (0, -60), so (0, 25) misses the hole by 5.
        if (shape == MaskShape.Circle) overlay.SetCircle(new Vector2(cx, cy), 100);
        else overlay.SetRectangle(new Vector2(cx + 50, cy + 40), new Vector2(cx - 50, cy - 40));
        Assert.Equal(inside, overlay.HoleContains(new Vector2(px, py)));
        // A rectangle without area holds no point, not even its own corner.
        overlay.SetRectangle(Vector2.Zero, Vector2.Zero);
        Assert.False(overlay.HoleContains(Vector2.Zero));
    }
}

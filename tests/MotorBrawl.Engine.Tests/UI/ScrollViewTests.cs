using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.UI;

public class ScrollViewTests
{
    static ScrollView List(UIFixture ui, int rows, List<string> journal)
    {
        var scroll = UIBuild.ScrollList(ui.Layer, "Scroll View", new Vector2(400, 300), vertical: true, spacing: 0);
        for (int i = 0; i < rows; i++)
        {
            var b = UIBuild.Button(scroll.Content!.SceneObject, "Row" + i, "", new Vector2(400, 100));
            var n = i;
            b.OnClick.AddListener(() => journal.Add("row" + n));
        }
        ui.Test.Frames(1);
        return scroll;
    }

    [Theory]
    [InlineData(150, 170)]   // up by the whole drag: the step that crossed the threshold counts too
    [InlineData(2000, 700)]  // no further than the last row
    [InlineData(-200, 0)]    // no further than the first row
    public void DraggingMovesTheContentWithinItsLimits(float up, float expected)
    {
        using var ui = new UIFixture();
        var journal = new List<string>();
        var scroll = List(ui, 10, journal);
        var start = UIFixture.Screen(0, 0);
        ui.Host.PointerDown(start);
        ui.Host.PointerMove(start + new Vector2(0, MathF.Sign(up) * UIEventSystem.DragThreshold));
        ui.Host.PointerMove(start + new Vector2(0, MathF.Sign(up) * UIEventSystem.DragThreshold + up));
        ui.Host.PointerUp(start + new Vector2(0, MathF.Sign(up) * UIEventSystem.DragThreshold + up));

        Assert.Equal(expected, scroll.Content!.AnchoredPosition.Y, 3);
        Assert.Empty(journal);
    }

    [Fact]
    public void RowsOutsideTheViewportTakeNoPressesAndVisibleOnesClick()
    {
        using var ui = new UIFixture();
        var journal = new List<string>();
        List(ui, 10, journal);
        ui.Host.Tap(UIFixture.Screen(0, 100));   // the first row
        ui.Host.Tap(UIFixture.Screen(0, -250));  // below the viewport, where row 4 lies clipped
        Assert.Equal(["row0"], journal);
    }

    [Fact]
    public void SwappedContentIsClampedIntoPlace()
    {
        using var ui = new UIFixture();
        var scroll = List(ui, 2, new List<string>());
        var other = UIBuild.List(scroll.Viewport.SceneObject, "Other", vertical: true, spacing: 0, size: new Vector2(400, 0));
        other.RectTransform.AnchoredPosition = new Vector2(0, -500);
        scroll.Content = other.RectTransform;
        var bounds = other.RectTransform.GetWorldCorners();
        Assert.Equal(scroll.Viewport.GetWorldCorners().TopLeft.Y, bounds.TopLeft.Y, 4);
    }
}

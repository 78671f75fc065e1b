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

    /// <summary>Notches turned one frame after another over a row (down the page negative), and where the content ends up.</summary>
    [Theory]
    [InlineData(new[] { -1f }, 100)]            // one notch, one row
    [InlineData(new[] { -1f, -1f, -1f }, 300)]  // notch by notch
    [InlineData(new[] { -3f }, 300)]            // several in one frame
    [InlineData(new[] { -20f }, 700)]           // no further than the last row
    [InlineData(new[] { -2f, 5f }, 0)]          // and back, no further than the first
    public void TheWheelOverTheListMovesItARowANotchWithinItsLimits(float[] notches, float expected)
    {
        using var ui = new UIFixture();
        var journal = new List<string>();
        var scroll = List(ui, 10, journal);
        foreach (var n in notches) ui.Host.Scroll(UIFixture.Screen(0, 100), n);
        ui.Test.Frames(2);

        Assert.Equal(expected, scroll.Content!.AnchoredPosition.Y, 3);
        Assert.Empty(journal);
    }

    [Fact]
    public void TheWheelAwayFromTheListLeavesItAndARowListScrollsSideways()
    {
        using var ui = new UIFixture();
        var column = List(ui, 10, new List<string>());
        var row = UIBuild.ScrollList(ui.Layer, "Row View", new Vector2(300, 100), vertical: false, spacing: 20, position: new Vector2(0, 400));
        for (int i = 0; i < 6; i++) UIBuild.Image(row.Content!.SceneObject, "Cell" + i, new Vector2(80, 100));
        ui.Test.Frames(1);

        ui.Host.Scroll(UIFixture.Screen(0, 600), -1f);  // above both lists
        Assert.Equal(0f, column.Content!.AnchoredPosition.Y, 3);
        ui.Host.Scroll(UIFixture.Screen(0, 400), -2f);  // over the row: two cells of 80 with their spacing to the left
        Assert.Equal(0f, column.Content!.AnchoredPosition.Y, 3);
        Assert.Equal(-200f, row.Content!.AnchoredPosition.X, 3);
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

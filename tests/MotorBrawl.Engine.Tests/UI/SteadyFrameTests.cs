using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.UI;

[Collection(AllocationCollection.Name)]
public class SteadyFrameTests
{
    [Fact]
    public void AUIFrameWithThePointerOverWidgetsAllocatesNothing()
    {
        using var ui = new UIFixture();
        var scroll = UIBuild.ScrollList(ui.Layer, "Scroll View", new Vector2(800, 1200), vertical: true, spacing: 10);
        for (int i = 0; i < 30; i++)
        {
            var row = UIBuild.List(scroll.Content!.SceneObject, "Row" + i, vertical: false, spacing: 5, size: new Vector2(0, 100));
            UIBuild.Image(row.SceneObject, "Icon", new Vector2(100, 100));
            UIBuild.Label(row.SceneObject, "Name", "<color=#FF0000>x</color>", new Vector2(300, 100));
            UIBuild.Button(row.SceneObject, "Btn", "OK", new Vector2(200, 100));
        }
        ui.Input.FeedPointer(UIFixture.Screen(0, 0), false);
        ui.Test.Frames(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        ui.Test.Frames(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ALabelShowingAChangingNumberMakesNoTextUntilItIsRead()
    {
        using var ui = new UIFixture();
        var label = ui.Layer.AddChild("Hp").AddComponent<Label>();
        label.SetNumber(1);
        Assert.Equal("1", label.Text);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int hp = 1000; hp > 0; hp -= 7) label.SetNumber(hp);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("6", label.Text);
    }

    [Theory]
    [InlineData(0L, "0")]
    [InlineData(-42L, "-42")]
    [InlineData(9876543210L, "9876543210")]
    public void ALabelsNumberReadsAsItsTextWouldAndGivesWayToText(long number, string shown)
    {
        using var ui = new UIFixture();
        var label = ui.Layer.AddChild("Hp").AddComponent<Label>();
        label.Text = "before";
        Assert.False(label.TryGetNumber(out _));
        label.SetNumber(number);
        Assert.True(label.TryGetNumber(out long held));
        Assert.Equal(number, held);
        Assert.Equal(shown, Assert.Single(label.Runs).Text);
        Assert.Equal(shown, label.Text);
        // Reading its text leaves it a number.
        Assert.True(label.TryGetNumber(out _));
        label.Text = "after";
        Assert.False(label.TryGetNumber(out _));
        Assert.Equal("after", Assert.Single(label.Runs).Text);
        // A number equal to what the text happens to read is still shown as the number.
        label.Text = shown;
        label.SetNumber(number + 1);
        Assert.Equal((number + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), label.Text);
    }

    /// <summary>
    /// The canvases are walked only when something moved that their rectangles' own setters did not
    /// bring in line: a rectangle moved into another parent between frames, with its local place kept,
    /// is still placed by the next frame's walk against its new parent.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void ARectangleMovedToAnotherParentIsPlacedAgainstItAtTheNextFrame(int quietFrames)
    {
        using var ui = new UIFixture();
        var small = ui.Box(ui.Layer, "Small", -200, 0, 100, 100);
        var wide = ui.Box(ui.Layer, "Wide", 200, 0, 600, 300);
        var badge = ui.Box(small, "Badge", 0, 0, 20, 20);
        var rect = RectTransform.Of(badge);
        rect.AnchorMin = rect.AnchorMax = Vector2.One;
        ui.Test.Frames(1 + quietFrames);
        var before = badge.Transform.LocalPosition;
        badge.Transform.SetParent(wide.Transform, keepWorld: false);
        ui.Test.Frames(1);
        // Anchored at the top right corner of a 600 x 300 parent, centred: (300, 150).
        Assert.NotEqual(before, badge.Transform.LocalPosition);
        Assert.Equal(300f, badge.Transform.LocalPosition.X, 3);
        Assert.Equal(150f, badge.Transform.LocalPosition.Y, 3);
    }
}

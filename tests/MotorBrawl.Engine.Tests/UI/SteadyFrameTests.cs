using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.UI;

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
        label.SetNumber(number);
        Assert.Equal(shown, Assert.Single(label.Runs).Text);
        Assert.Equal(shown, label.Text);
        label.Text = "after";
        Assert.Equal("after", Assert.Single(label.Runs).Text);
        // A number equal to what the text happens to read is still shown as the number.
        label.Text = shown;
        label.SetNumber(number + 1);
        Assert.Equal((number + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), label.Text);
    }
}

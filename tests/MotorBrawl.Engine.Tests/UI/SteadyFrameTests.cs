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
}

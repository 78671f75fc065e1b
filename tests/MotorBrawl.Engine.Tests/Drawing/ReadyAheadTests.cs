using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.Drawing;

/// <summary>Pictures asked to be ready before they are first drawn wait for the drawing backend, each once.</summary>
public class ReadyAheadTests
{
    [Fact]
    public void APictureAskedForTwiceWaitsOnce_AndOneWithoutAFileIsNotAskedFor()
    {
        using var t = new TestHost();
        var drawing = t.Scene.System<DrawingSystem>();
        var icon = new Sprite("Icon", 64, 64, "UI/Buff/Icon.png");
        drawing.ReadyAhead(icon);
        drawing.ReadyAhead(icon);
        drawing.ReadyAhead(new Sprite("Made", 8, 8));
        Assert.Equal([icon], drawing.PicturesAhead);
    }
}

/*
 * Checks how a RectTransform turns anchors, pivot, size and anchored position into a place on the
 * canvas. Each test puts elements under the fixture's 1080 × 1920 layer, changes them through the
 * rectangle or its transform, and reads the result back. Sizes and positions are in reference
 * pixels from the anchor, while world corners are a hundredth of that with the origin at the
 * canvas centre.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.UI;

public class RectTransformTests
{
    [Fact]
    public void AnchoredCornerElementHasWorldCornersInUnitsOfAHundredReferencePixels()
    {
        using var ui = new UIFixture();
        var rect = RectTransform.Of(ui.Layer.AddChild("Badge"));
        rect.AnchorTo(Alignment.UpperRight);
        rect.Size = new Vector2(200, 100);
        rect.AnchoredPosition = new Vector2(-20, -30);

        var c = rect.GetWorldCorners();
        // The canvas corner is at (540, 960). The offset brings the element's top right to (520,
        // 930), and its size puts the bottom left at (320, 830). The element thus hangs inward
        // from its own corner, so its pivot must follow the alignment.
        UIAssert.Near(new Vector3(5.2f, 9.3f, 0), c.TopRight);
        UIAssert.Near(new Vector3(3.2f, 8.3f, 0), c.BottomLeft);
        UIAssert.Near(new Vector3(3.2f, 9.3f, 0), c.TopLeft);
    }

    [Fact]
    public void ScaleAndRotationTurnTheCornersAboutThePivot()
    {
        using var ui = new UIFixture();
        var o = ui.Layer.AddChild("Arrow");
        var rect = RectTransform.Of(o);
        rect.Size = new Vector2(100, 50);
        rect.Pivot = new Vector2(0, 0.5f);
        rect.AnchoredPosition = new Vector2(100, 0);
        o.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        o.Transform.LocalScale = new Vector3(2, 2, 1);

        var c = rect.GetWorldCorners();
        // Pivot at (1, 0) world; the 100-long side now points up, doubled.
        UIAssert.Near(new Vector3(1.5f, 0, 0), c.BottomLeft);
        // From the pivot this corner is (100, 25), scaled (200, 50), turned (-50, 200), then moved
        // 100 to the right.
        UIAssert.Near(new Vector3(0.5f, 2, 0), c.TopRight);
    }

    [Fact]
    public void StretchedElementFollowsItsParentsSizeAndAnchoredChildrenFollowTheirEdge()
    {
        using var ui = new UIFixture();
        var panel = RectTransform.Of(ui.Layer.AddChild("Panel"));
        panel.Size = new Vector2(400, 300);
        var fill = RectTransform.Of(panel.SceneObject.AddChild("Fill")).Stretch(left: 10, bottom: 20, right: 30, top: 40);
        var corner = RectTransform.Of(panel.SceneObject.AddChild("Corner")).AnchorTo(Alignment.UpperLeft);
        corner.Size = new Vector2(50, 50);
        corner.AnchoredPosition = new Vector2(5, -5);

        Assert.Equal(new Vector2(360, 240), fill.Size);
        // The parent's bottom left is (-200, -150), so the margins start the fill at (-190, -130).
        Assert.Equal(new Rect(-190, -130, 360, 240), UIAssert.InParent(fill));

        panel.Size = new Vector2(600, 500);
        Assert.Equal(new Vector2(560, 440), fill.Size);
        // No frame runs in between, so resizing the panel must place its children at once. Its top
        // left is now (-300, 250), and the offset (5, -5) gives (-295, 245).
        UIAssert.Near(new Vector3(-2.95f, 2.45f, 0), corner.GetWorldCorners().TopLeft);
        Assert.Equal(new Vector2(5, -5), corner.AnchoredPosition);
    }

    [Fact]
    public void MovingTheTransformDirectlyMovesTheAnchoredPosition()
    {
        using var ui = new UIFixture();
        var rect = RectTransform.Of(ui.Layer.AddChild("Window")).AnchorTo(Alignment.LowerCenter);
        rect.AnchoredPosition = new Vector2(0, 100);
        rect.Transform.LocalPosition += new Vector3(30, 0, 0);
        // The move of 30 is added to the offset from the lower edge, not to one from the centre.
        Assert.Equal(new Vector2(30, 100), rect.AnchoredPosition);
    }

    [Fact]
    public void ACopyKeepsItsRectangle()
    {
        using var ui = new UIFixture();
        var rect = RectTransform.Of(ui.Layer.AddChild("Card")).AnchorTo(Alignment.MiddleLeft);
        rect.Size = new Vector2(120, 80);
        rect.AnchoredPosition = new Vector2(60, 10);
        var copy = Objects.Instantiate(rect.SceneObject, ui.Layer.Transform).GetComponent<RectTransform>()!;
        Assert.Equal(rect.Size, copy.Size);
        Assert.Equal(rect.AnchoredPosition, copy.AnchoredPosition);
        UIAssert.Near(rect.GetWorldCorners().BottomLeft, copy.GetWorldCorners().BottomLeft);
        // The copy must not gain a second rectangle beside the one it was copied with.
        Assert.Single(copy.SceneObject.GetComponents<RectTransform>());
    }
}

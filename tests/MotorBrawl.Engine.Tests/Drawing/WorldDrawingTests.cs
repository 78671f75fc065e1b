/*
 * Checks where sprites, line strips and cameras place things in the world, and the order in which
 * the drawing system hands drawables over. The tests build scene objects by hand inside a
 * TestHost, read the computed geometry back and compare it with numbers worked out from pixel
 * size, pivot and transform. AssertNear and Corners are shared by the geometry tests. A second
 * class checks that sprites destroyed in a scene that is not drawn do not pile up in the drawing
 * system.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.Drawing;

public class WorldDrawingTests
{
    const float Tolerance = 1e-4f;

    /// <summary>
    /// Compares component by component within Tolerance, because a half turn goes through sine and
    /// cosine and leaves tiny remainders where exact equality would fail.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, Tolerance);
        Assert.Equal(expected.Y, actual.Y, Tolerance);
        Assert.Equal(expected.Z, actual.Z, Tolerance);
    }

    /// <summary>
    /// Lists the corners counter-clockwise from the bottom left, so index 0 is bottom left and 2 is
    /// top right in the tests below. The sprite must be set: without one GetWorldCorners gives null
    /// and reading Value throws.
    /// </summary>
    static Vector3[] Corners(WorldSprite s)
    {
        var c = s.GetWorldCorners()!.Value;
        return [c.BottomLeft, c.BottomRight, c.TopRight, c.TopLeft];
    }

    [Fact]
    public void SpriteCornersFollowPivotFlipsAndTheMirrorOfACarFacingLeft()
    {
        using var t = new TestHost();
        // 200 × 100 pixels at 100 pixels a unit, pivot at the left middle.
        var sprite = new Sprite("car", 200, 100) { Pivot = new Vector2(0f, 0.5f) };
        var enemy = new SceneObject("Enemy");
        enemy.Transform.LocalPosition = new Vector3(5f, 1f, 0f);
        var body = enemy.AddChild("Body").AddComponent<WorldSprite>();
        body.Sprite = sprite;

        // The picture is 200 / 100 = 2 units wide and 1 high. With the pivot at the left middle on
        // (5, 1), it spans x 5 to 7 and y 0.5 to 1.5.
        var plain = Corners(body);
        AssertNear(new Vector3(5f, 0.5f, 0f), plain[0]);
        AssertNear(new Vector3(7f, 1.5f, 0f), plain[2]);

        // A half turn about Y negates local x, so the right edge moves from 5 + 2 to 5 - 2 = 3
        // while the pivot edge stays at 5. Corner names stay with the sprite: "bottom right" now
        // lies on the left.
        enemy.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var mirrored = Corners(body);
        AssertNear(new Vector3(5f, 0.5f, 0f), mirrored[0]);
        AssertNear(new Vector3(3f, 0.5f, 0f), mirrored[1]);
        AssertNear(new Vector3(3f, 1.5f, 0f), mirrored[2]);

        // Flipping the unturned sprite gives the same picture as the turn.
        enemy.Transform.LocalEulerAngles = Vector3.Zero;
        body.FlipX = true;
        var flipped = Corners(body);
        for (int i = 0; i < 4; i++) AssertNear(new Vector3(mirrored[i].X, mirrored[i].Y, 0f), flipped[i]);

        body.Sprite = null;
        Assert.Null(body.GetWorldCorners());
    }

    /// <summary>
    /// The names show which key decides. Shadow and the two cars tie on layer 1 and order 5, so
    /// shadow at z 0.5 goes first as the farther one, and the cars, equal in z too, keep the order
    /// they were made in. Wheel follows through its order of 6, effect through its layer, and the
    /// inactive object is left out.
    /// </summary>
    [Fact]
    public void DrawOrderIsLayerThenOrderThenFartherFirstThenArrival()
    {
        using var t = new TestHost();
        WorldDrawable Make(string name, int layer, int order, float z)
        {
            var o = new SceneObject(name);
            o.Transform.LocalPosition = new Vector3(0f, 0f, z);
            var d = o.AddComponent<WorldSprite>();
            d.SortingLayer = layer;
            d.SortingOrder = order;
            return d;
        }
        Make("effect", 2, 0, -0.04f);
        Make("car", 1, 5, 0f);
        Make("wheel", 1, 6, 0f);
        Make("road", 0, 0, 0f);
        Make("shadow", 1, 5, 0.5f);
        Make("second car", 1, 5, 0f);
        Make("hidden", 3, 0, 0f).SceneObject.SetActive(false);
        var list = new List<WorldDrawable>();
        t.Scene.System<DrawingSystem>().CollectWorld(list);
        Assert.Equal(["road", "shadow", "car", "second car", "wheel", "effect"], list.Select(d => d.Name));
    }

    [Fact]
    public void LineStripPointsAreWorldOrLocal()
    {
        using var t = new TestHost();
        var bolt = new SceneObject("30006_ATk");
        bolt.Transform.LocalPosition = new Vector3(2f, 1f, 0f);
        var line = bolt.AddComponent<LineStrip>();
        line.PointCount = 2;
        line.SetPoint(1, new Vector3(3f, 0f, 0f));
        line.StartColor = Color.White;
        line.EndColor = Color.Clear;

        // In world space the point is returned as set, whatever the object's position. In local
        // space it goes through the transform: (3, 0, 0) + (2, 1, 0) = (5, 1, 0), and after the
        // half turn x becomes 2 - 3 = -1.
        AssertNear(new Vector3(3f, 0f, 0f), line.GetWorldPoint(1));
        line.UseWorldSpace = false;
        AssertNear(new Vector3(5f, 1f, 0f), line.GetWorldPoint(1));
        bolt.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        AssertNear(new Vector3(-1f, 1f, 0f), line.GetWorldPoint(1));
        Assert.Equal(0f, line.ColorAt(1).A);

        // The instantiated strip must own its points: moving point 1 of the copy may not move it
        // on the source. The space setting is carried over.
        var copy = Objects.Instantiate(bolt).GetComponent<LineStrip>()!;
        copy.SetPoint(1, Vector3.Zero);
        Assert.Equal(new Vector3(3f, 0f, 0f), line.GetPoint(1));
        Assert.False(copy.UseWorldSpace);
    }

    [Fact]
    public void CameraMapsItsViewSizeAndFindsTheMainCamera()
    {
        using var t = new TestHost();
        var ui = new SceneObject("UICamera").AddComponent<ViewCamera>();
        var mainObj = new SceneObject("Main Camera") { Tag = DrawingSystem.MainCameraTag };
        mainObj.Transform.LocalPosition = new Vector3(10f, 0f, -10f);
        var main = mainObj.AddComponent<ViewCamera>();
        main.ViewSize = 13f;
        Assert.Same(main, ViewCamera.Main);

        // ViewSize is half the height seen: 13 units above the camera's centre is the top edge,
        // viewport y 1, and x stays at the middle, 0.5. Half the width is 13 times GameAspect,
        // which puts the next point on the right edge.
        var top = main.WorldToViewport(new Vector3(10f, 13f, 0f));
        Assert.Equal(0.5f, top.X, Tolerance);
        Assert.Equal(1f, top.Y, Tolerance);
        var right = main.WorldToViewport(new Vector3(10f + 13f * ViewCamera.GameAspect, 0f, 0f));
        Assert.Equal(1f, right.X, Tolerance);

        // With the tagged camera inactive, Main falls back to another active one. A ViewSize of
        // zero does not stick, since the size is a divisor when points are mapped to the view.
        mainObj.SetActive(false);
        Assert.Same(ui, ViewCamera.Main);
        main.ViewSize = 0f;
        Assert.True(main.ViewSize > 0f);
    }
}

public class UndrawnSceneTests
{
    [Fact]
    public void SpritesMadeAndDestroyedInASceneNeverDrawnLeaveNoSlotsBehind()
    {
        // The loop makes and destroys 500 sprites, and only Keep and Last are alive at the end.
        // Three slots therefore leave room for one not yet reclaimed, while a slot kept per sprite
        // would give hundreds. Keep must still hold sequence 0, so reclaiming slots may not
        // renumber a survivor out of its place.
        using var t = new TestHost();
        var keep = new SceneObject("Keep").AddComponent<WorldSprite>();
        for (int i = 0; i < 500; i++)
        {
            var shot = new SceneObject("Shot").AddComponent<WorldSprite>();
            t.Frames(1);
            Objects.Destroy(shot.SceneObject);
            t.Frames(1);
        }
        new SceneObject("Last").AddComponent<WorldSprite>();
        Assert.True(t.Scene.System<DrawingSystem>().SlotCount <= 3, $"{t.Scene.System<DrawingSystem>().SlotCount} slots held");
        Assert.Equal(0, keep.DrawSequence);
    }
}

/*
 * Checks the transform arithmetic against values worked out by hand: local to world and back,
 * mirroring by a half turn, Euler angles through quaternions, and changes of parent. Near compares
 * vectors by distance, since rotations leave small rounding errors. Tests that build objects
 * create a TestHost first, because new objects join its scene as roots and parenting takes them
 * off that list.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.Core;

public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldFollowsParentPositionRotationAndScale()
    {
        using var t = new TestHost();
        var p = new SceneObject("P");
        p.Transform.LocalPosition = new Vector3(10, 0, 0);
        p.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        p.Transform.LocalScale = new Vector3(2, 2, 1);
        var c = p.AddChild("C");
        c.Transform.LocalPosition = new Vector3(1, 0, 0);
        // Scale, then turn, then shift: (1,0,0) doubles to (2,0,0), turns 90 degrees to (0,2,0)
        // and moves by the parent's (10,0,0) to (10,2,0).
        Near(new Vector3(10, 2, 0), c.Transform.Position);
        Near(new Vector3(0, 0, 90), c.Transform.EulerAngles);

        c.Transform.Position = new Vector3(10, 4, 0);
        // The inverse order applies when setting a world position: minus the parent gives (0,4,0),
        // turned back (4,0,0), halved (2,0,0).
        Near(new Vector3(2, 0, 0), c.Transform.LocalPosition);
    }

    [Fact]
    public void HalfTurnAboutYMirrorsChildrenAndTheRightAxis()
    {
        using var t = new TestHost();
        var car = new SceneObject("Car");
        car.Transform.LocalPosition = new Vector3(5, 1, 0);
        car.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var front = car.AddChild("Front");
        front.Transform.LocalPosition = new Vector3(2, 0.5f, 0);
        // The half turn negates x, so (2,0.5,0) becomes (-2,0.5,0), and adding (5,1,0) gives
        // (3,1.5,0).
        Near(new Vector3(3, 1.5f, 0), front.Transform.Position);
        Near(new Vector3(-1, 0, 0), car.Transform.Right);
        Near(new Vector3(0, 180, 0), car.Transform.LocalEulerAngles);

        // A z-turn of the child reads back as the same turn behind the mirror, and draws clockwise.
        front.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        Near(new Vector3(0, 180, 30), front.Transform.EulerAngles, 1e-3f);
        // The child's own right axis is about (0.87,0.5,0); the parent's half turn flips x only,
        // leaving (-0.87,0.5,0).
        Assert.True(front.Transform.Right.X < 0 && front.Transform.Right.Y > 0);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 0, 45)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 180, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(0, 180, 270)]
    public void EulerAnglesRoundTripThroughQuaternions(float x, float y, float z)
    {
        var q = Rotations.FromEuler(x, y, z);
        var back = Rotations.FromEuler(Rotations.ToEuler(q));
        // Rotations are compared, not angles, because different angle triples can describe the
        // same turn. The absolute value is needed since q and -q are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f);
    }

    [Fact]
    public void SetParentKeepsWorldPlaceOrLocalValues()
    {
        using var t = new TestHost();
        var a = new SceneObject("A");
        a.Transform.LocalPosition = new Vector3(3, 0, 0);
        a.Transform.LocalScale = new Vector3(2, 2, 2);
        var b = new SceneObject("B");
        b.Transform.LocalPosition = new Vector3(5, 5, 0);

        b.Transform.SetParent(a.Transform, keepWorld: true);
        Near(new Vector3(5, 5, 0), b.Transform.Position);
        // Keeping the world place divides out the parent: (5,5,0) minus (3,0,0) is (2,5,0), halved
        // (1,2.5,0). The local scale becomes 1/2 for the same reason.
        Near(new Vector3(1, 2.5f, 0), b.Transform.LocalPosition);
        Near(new Vector3(0.5f, 0.5f, 0.5f), b.Transform.LocalScale);

        var c = new SceneObject("C");
        c.Transform.LocalPosition = new Vector3(1, 0, 0);
        c.Transform.SetParent(a.Transform, keepWorld: false);
        Near(new Vector3(1, 0, 0), c.Transform.LocalPosition);
        // With local values kept, the object moves instead: 3 + 2 * 1 = 5.
        Near(new Vector3(5, 0, 0), c.Transform.Position);
        Assert.DoesNotContain(c, t.Scene.Roots);

        c.Transform.SetParent(null, keepWorld: true);
        Near(new Vector3(5, 0, 0), c.Transform.Position);
        Assert.Contains(c, t.Scene.Roots);
    }

    [Fact]
    public void ParentingUnderAnInactiveObjectDeactivatesInHierarchy()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var off = new SceneObject("Off");
        off.SetActive(false);
        var o = new SceneObject("O");
        o.AddComponent(new Recorder { Journal = journal, Label = "o" });
        o.Transform.SetParent(off.Transform, false);
        Assert.True(o.ActiveSelf);
        Assert.False(o.ActiveInHierarchy);
        // The object was active when the recorder was added, so Create and Enable come first;
        // parenting then adds only Disable, though ActiveSelf stays true.
        Assert.Equal(["o:Create", "o:Enable", "o:Disable"], journal);
        // "O" is already a child of "Off", so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => off.Transform.SetParent(o.Transform, false));
    }
}

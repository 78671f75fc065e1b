/*
 * Gives the UI tests a point comparison that allows a distance under 0.0001, since corners come
 * from float arithmetic, and a way to read a rectangle in its parent's units.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.UI;

internal static class UIAssert
{
    public static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>An element's rectangle in its parent's local units.</summary>
    public static Rect InParent(RectTransform r)
    {
        var local = r.LocalRect;
        var p = r.Transform.LocalPosition;
        return new Rect(local.X + p.X, local.Y + p.Y, local.Width, local.Height);
    }
}

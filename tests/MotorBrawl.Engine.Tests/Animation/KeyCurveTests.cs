/*
 * Checks the values KeyCurve gives between, on and outside its keys. Segments are cubic Hermite
 * curves shaped by the tangents of their two keys, and the wrap modes map a time outside the keys
 * back into their range before it is evaluated.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.Animation;

public class KeyCurveTests
{
    const float Tolerance = 1e-5f;

    // Flat tangents at both ends: the smooth step 3s² − 2s³.
    static KeyCurve Smooth() => new(new CurveKey(0f, 0f), new CurveKey(1f, 1f));

    /// <summary>
    /// The smooth step gives 0.15625 at 0.25 and 0.84375 at 0.75. Loop takes −0.25 to 0.75, while
    /// PingPong runs back and takes 1.25 to 0.75.
    /// </summary>
    [Theory]
    [InlineData(CurveWrap.Clamp, 0.25f, 0.15625f)]
    [InlineData(CurveWrap.Clamp, 0.5f, 0.5f)]
    [InlineData(CurveWrap.Clamp, 1.25f, 1f)]
    [InlineData(CurveWrap.Clamp, -0.25f, 0f)]
    [InlineData(CurveWrap.Loop, 1.25f, 0.15625f)]
    [InlineData(CurveWrap.Loop, -0.25f, 0.84375f)]
    [InlineData(CurveWrap.PingPong, 1.25f, 0.84375f)]
    [InlineData(CurveWrap.PingPong, 2.25f, 0.15625f)]
    public void HermiteSegmentsAndWrapModes(CurveWrap wrap, float time, float expected)
    {
        var curve = Smooth();
        curve.PreWrap = wrap;
        curve.PostWrap = wrap;
        Assert.Equal(expected, curve.Evaluate(time), Tolerance);
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.75f, 0.75f)]
    public void TangentsThatMatchTheSlopeGiveAStraightLine(float time, float expected)
    {
        var curve = new KeyCurve(new CurveKey(0f, 0f, 1f, 1f), new CurveKey(1f, 1f, 1f, 1f));
        Assert.Equal(expected, curve.Evaluate(time), Tolerance);
    }

    [Fact]
    public void LinearCurvesStepKeysAndEdits()
    {
        // The keys are passed out of order and must come out sorted by time.
        var carousel = KeyCurve.Linear((1f, 1f), (0f, 0f), (0.5f, 0.5f));
        Assert.Equal([0f, 0.5f, 1f], carousel.Keys.Select(k => k.Time));
        Assert.Equal(0.3f, carousel.Evaluate(0.3f), Tolerance);
        Assert.Equal(0.8f, carousel.Evaluate(0.8f), Tolerance);

        // An infinite outgoing tangent makes a step: the value stays 5 until the next key's time.
        var held = new KeyCurve(new CurveKey(0f, 5f, 0f, float.PositiveInfinity), new CurveKey(1f, 9f));
        Assert.Equal(5f, held.Evaluate(0.99f));
        Assert.Equal(9f, held.Evaluate(1f));

        // A key at a time already taken replaces the old one, so the count stays at 2.
        held.AddKey(new CurveKey(1f, 7f));
        Assert.Equal(2, held.Count);
        Assert.Equal(7f, held.Evaluate(2f));
        held.RemoveKey(0);
        // A single key gives its value at any time, even before its own; a curve without keys
        // gives 0.
        Assert.Equal(7f, held.Evaluate(0f));
        Assert.Equal(0f, new KeyCurve().Evaluate(3f));
    }
}

/*
 * Checks the geometry behind drawing images: nine-piece slicing, straight bar fills and radial
 * fills. The methods that take a buffer write into it and return how many entries they used, so
 * the tests look only at that many.
 */
using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Engine.Desktop;

namespace MotorBrawl.Desktop.Tests;

public class ImageGeometryTests
{
    /// <summary>
    /// Centred on the origin, and wider than tall so that swapped axes or a stretched angle show
    /// up.
    /// </summary>
    static readonly Rect Box = new(-50f, -20f, 100f, 40f);

    [Fact]
    public void Sliced_corners_keep_their_size_and_the_middle_stretches()
    {
        var pieces = new Patch[9];
        int n = ImageGeometry.Sliced(Box, new Vector4(10, 5, 10, 5), new Vector2(40, 20), new Vector4(10, 5, 10, 5), pieces);
        Assert.Equal(9, n);
        Assert.Equal(new Rect(-50, -20, 10, 5), pieces[0].Local);
        // A border of 10 in a picture 40 wide, and of 5 in one 20 high, is a quarter each way.
        Assert.Equal(new Rect(0, 0, 0.25f, 0.25f), pieces[0].Picture);
        Assert.Equal(new Rect(-40, -15, 80, 30), pieces[4].Local);
        Assert.Equal(new Rect(40, 15, 10, 5), pieces[8].Local);
        // Equal areas catch gaps or overlaps that the three sampled pieces would miss.
        Assert.Equal(Box.Width * Box.Height, pieces[..n].Sum(p => p.Local.Width * p.Local.Height), 3);
    }

    [Fact]
    public void Sliced_borders_wider_than_the_element_shrink_until_the_corners_meet()
    {
        var pieces = new Patch[9];
        int n = ImageGeometry.Sliced(new Rect(0, 0, 20, 40), new Vector4(30, 0, 10, 0), new Vector2(64, 64), new Vector4(30, 0, 10, 0), pieces);
        // Borders of 30 and 10 need 40 but have 20, so both halve to 15 and 5. The middle column
        // and the borderless rows are then empty and yield no piece, leaving two.
        Assert.Equal(2, n);
        Assert.Equal(15f, pieces[0].Local.Width, 4);
        Assert.Equal(5f, pieces[1].Local.Width, 4);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, -50f, -20f, 25f, 40f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 25f, -20f, 25f, 40f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, -50f, -20f, 100f, 20f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, -50f, 0f, 100f, 20f)]
    public void Bar_fills_cut_the_rectangle_and_the_picture_alike(FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        var p = ImageGeometry.Bar(Box, method, origin, amount);
        Assert.Equal(new Rect(x, y, w, h), p.Local);
        // The cut must start at the same place in the picture as in the rectangle, or the image
        // would slide as the bar fills.
        Assert.Equal(ImageGeometry.PictureOf(Box, p.Local.Min), p.Picture.Min);
    }

    [Theory]
    [InlineData(FillMethod.Radial360, 0, true, 1f, 1f)]
    [InlineData(FillMethod.Radial360, 0, true, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial360, 2, false, 0.25f, 0.25f)]
    [InlineData(FillMethod.Radial180, 0, true, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial90, 0, false, 1f, 1f)]
    [InlineData(FillMethod.Radial90, 3, true, 0.5f, 0.8f)]
    [InlineData(FillMethod.Radial360, 1, true, 0f, 0f)]
    public void Radial_fills_cover_the_share_of_the_rectangle_their_angle_gives(FillMethod method, int origin, bool clockwise, float amount, float share)
    {
        var points = new Vector2[8];
        int n = ImageGeometry.Radial(Box, method, origin, clockwise, amount, points);
        // The angle is a true one, not stretched to the box: half of a Radial90 is 45 degrees,
        // which cuts off a 40 by 40 triangle of 800 out of 4000 and leaves 0.8.
        Assert.Equal(share * Box.Width * Box.Height, FanArea(points.AsSpan(0, n)), 1);
        foreach (var p in points[..n]) Assert.True(Box.Contains(p), $"{p} lies outside the rectangle");
    }

    [Fact]
    public void Radial_360_from_the_bottom_clockwise_fills_the_left_half_first()
    {
        var points = new Vector2[8];
        int n = ImageGeometry.Radial(Box, FillMethod.Radial360, 0, true, 0.5f, points);
        // The area alone cannot tell left from right; the slack allows for points on the centre
        // line.
        Assert.All(points[..n], p => Assert.True(p.X <= Box.Center.X + 1e-3f, $"{p} is right of the centre"));
    }

    static float FanArea(ReadOnlySpan<Vector2> fan)
    {
        float area = 0f;
        // Sums the triangles that share the first point. Fewer than three points give zero, as an
        // empty fill needs, and the absolute value makes either winding count the same.
        for (int i = 1; i + 1 < fan.Length; i++)
        {
            var a = fan[i] - fan[0];
            var b = fan[i + 1] - fan[0];
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) / 2f;
        }
        return area;
    }
}

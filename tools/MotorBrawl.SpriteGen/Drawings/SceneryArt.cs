/*
 * Paints the layers of a battlefield at the size of the Art it is given, plus a few pieces in a
 * 100-unit box such as the monster and the gear. Sky, Horizon, Foreground and Ground read colours
 * and motif from the SceneryLook and are independent of one another. Each seeds its own Random
 * from look.Map, so the same map yields the same scenery on every run. Within a layer the random
 * draws happen in a fixed order, so adding or moving one shifts whatever is placed after it.
 * Ridge, Cloud and DeadTree serve the sky and horizon, and foreground items reuse art from Places
 * and Rewards.
 */
using SkiaSharp;
using static MotorBrawl.SpriteGen.Shapes;

namespace MotorBrawl.SpriteGen.Drawings;

/// <summary>
/// The layers of a battlefield, drawn at their own pixels: the sky with its marks, the horizon
/// row, the foreground row and the ground strip whose top edge is the cars' ground.
/// </summary>
public static class SceneryArt
{
    public static void Sky(Art a, SceneryLook look)
    {
        using (var sky = new SKPath())
        {
            sky.AddRect(new SKRect(0, 0, a.Width, a.Height));
            // The gradient ends at 62% of the height, and Clamp fills the rest with SkyBottom. At
            // a height of 1000 the colour stops changing at y 620.
            using var paint = new SKPaint
            {
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, a.Height * 0.62f),
                    [look.SkyTop, look.SkyBottom], SKShaderTileMode.Clamp),
            };
            a.Canvas.DrawPath(sky, paint);
        }
        // Seeded with the last element of Map, so the sky repeats for a given map. Map must not be
        // empty, since taking its last element would throw.
        var rng = new Random(look.Map[^1] * 101);
        switch (look.Mark)
        {
            case SkyMark.Clouds:
                // Clouds stand 160 apart with up to 39 of random shift, so they look scattered but
                // never bunch up. The scale runs from 0.7 to just under 1.3.
                for (int i = 0; i < 7; i++) Cloud(a, 60 + i * 160 + rng.Next(40), 90 + rng.Next(200), 0.7f + (float)rng.NextDouble() * 0.6f, SKColors.White);
                break;
            case SkyMark.Sun:
                a.Shape(Circle(a.Width * 0.72f, 150, 60), Palette.Yellow, ShapeStyle.Detail);
                for (int i = 0; i < 4; i++) Cloud(a, 120 + i * 270 + rng.Next(60), 240 + rng.Next(120), 0.6f, new SKColor(0xFFFFF3DC));
                break;
            case SkyMark.Stars:
                // Stars stay in the upper 70% of the picture and have a radius of 1, 2 or 3.
                for (int i = 0; i < 140; i++) a.Fill(Circle(rng.Next((int)a.Width), rng.Next((int)(a.Height * 0.7f)), 1 + rng.Next(3)), new SKColor(0xCCFFFFFF));
                a.Shape(Circle(a.Width * 0.25f, 170, 70), Palette.Blue, ShapeStyle.Detail);
                a.Shape(Ellipse(a.Width * 0.25f + 18, 160, 30, 18), Palette.Green, ShapeStyle.Bare);
                break;
            case SkyMark.Planets:
                for (int i = 0; i < 90; i++) a.Fill(Circle(rng.Next((int)a.Width), rng.Next((int)(a.Height * 0.6f)), 1 + rng.Next(3)), new SKColor(0xAAFFFFFF));
                a.Shape(Circle(a.Width * 0.7f, 180, 90), Palette.Orange, ShapeStyle.Detail);
                // The ring's inner radius of 128 leaves a gap of 38 around the planet of 90. It is
                // tilted about the planet's own centre, so the two stay concentric.
                a.Shape(Ring(a.Width * 0.7f, 180, 150, 128).Turned(-15, a.Width * 0.7f, 180), Palette.Gold, ShapeStyle.Detail);
                a.Shape(Circle(a.Width * 0.2f, 260, 40), Palette.Teal, ShapeStyle.Detail);
                break;
            case SkyMark.Smoke:
                for (int i = 0; i < 6; i++) Cloud(a, 80 + i * 190 + rng.Next(50), 140 + rng.Next(220), 1.1f, look.SkyTop.WithAlpha(0xB0));
                break;
        }
    }

    static void Cloud(Art a, float x, float y, float s, SKColor color)
    {
        // Sizes and offsets scale with s around the first puff at (x, y). The puffs are merged
        // before filling because the colour is translucent, and overlaps would show as denser
        // patches.
        using var cloud = Circle(x, y, 34 * s).UnionWith(Circle(x + 40 * s, y - 16 * s, 42 * s)).UnionWith(Circle(x + 86 * s, y, 32 * s))
            .UnionWith(RoundRect(x - 20 * s, y, 130 * s, 30 * s, 15 * s));
        // Caps the opacity at 0xE6 but never raises it: opaque white drops from 255 to 230, while
        // smoke at 0xB0 stays as it is.
        a.Fill(cloud, color.WithAlpha((byte)Math.Min((int)color.Alpha, 0xE6)));
    }

    public static void Horizon(Art a, SceneryLook look)
    {
        float w = a.Width, h = a.Height;
        // Mixes the length of Map with its last element, so two maps ending alike can still get
        // different horizons. An empty Map throws here too.
        var rng = new Random(look.Map.Length * 7919 + look.Map[^1]);
        switch (look.Horizon)
        {
            // The enum is written with its namespace because the plain name Horizon means this
            // method inside the class.
            case Drawings.Horizon.Hills:
                // The paler ridge starts higher and goes first, so the stronger one in front
                // covers its lower part and the hills gain depth.
                Ridge(a, look.HorizonPaint.Lighter(0.25f), h * 0.35f, 38, 3, 1);
                Ridge(a, look.HorizonPaint, h * 0.55f, 30, 5, 2);
                break;
            case Drawings.Horizon.Mesas:
                // Starts left of the picture so that its edge is not bare. Steps of 180 to 259
                // against widths of 120 to 209 let some mesas overlap and leave gaps between
                // others.
                for (float x = -40; x < w; x += 180 + rng.Next(80))
                {
                    float top = h * (0.2f + (float)rng.NextDouble() * 0.35f), width = 120 + rng.Next(90);
                    a.Shape(Rounded(Polygon(x, h, x + 20, top, x + width - 20, top, x + width, h), 8), look.HorizonPaint, ShapeStyle.Part);
                }
                break;
            case Drawings.Horizon.Craters:
                Ridge(a, look.HorizonPaint, h * 0.5f, 20, 4, 3);
                for (int i = 0; i < 6; i++) a.Shape(Ellipse(80 + i * 180 + rng.Next(50), h * 0.75f, 40, 10), look.HorizonPaint.Darker(0.25f), ShapeStyle.Detail);
                a.Shape(RoundRect(w * 0.55f, h * 0.3f, 120, h * 0.7f, 10), Palette.Steel, ShapeStyle.Part);
                // The dome's centre is the middle of the tower's top edge, half of the tower's 120
                // width from its left side.
                a.Shape(Circle(w * 0.55f + 60, h * 0.3f, 46), Palette.Glass, ShapeStyle.Part);
                break;
            case Drawings.Horizon.Skyline:
                for (float x = -20; x < w; x += 70 + rng.Next(40))
                {
                    float bw = 60 + rng.Next(40), top = h * (0.1f + (float)rng.NextDouble() * 0.5f);
                    // Reaches 10 below the picture, so the rounded lower corners are cut off and
                    // the building stands flush with the edge.
                    a.Shape(RoundRect(x, top, bw, h - top + 10, 4), look.HorizonPaint.Darker((float)rng.NextDouble() * 0.2f), ShapeStyle.Detail);
                    // Windows begin 12 below the roof and repeat every 22 down and 18 across. The
                    // limit of bw - 14 with a window 8 wide keeps at least 6 free at the right
                    // wall. About two in three are lit, and each one uses up a random number
                    // whether it is lit or not.
                    for (float wy = top + 12; wy < h - 16; wy += 22)
                        for (float wx = x + 10; wx < x + bw - 14; wx += 18)
                            if (rng.Next(3) > 0) a.Fill(RoundRect(wx, wy, 8, 10, 2), Palette.Glow.WithAlpha(0xC0));
                }
                break;
            case Drawings.Horizon.DeadTrees:
                Ridge(a, look.HorizonPaint.Lighter(0.1f), h * 0.7f, 14, 4, 4);
                for (float x = 30; x < w; x += 130 + rng.Next(60)) DeadTree(a, x, h * 0.8f, h * (0.45f + (float)rng.NextDouble() * 0.25f), look.HorizonPaint);
                break;
            case Drawings.Horizon.Spires:
                for (float x = -10; x < w; x += 90 + rng.Next(60))
                {
                    float top = h * (0.05f + (float)rng.NextDouble() * 0.4f), bw = 50 + rng.Next(40);
                    // The flat tip runs from 40% to 60% of the base width, and the rounding then
                    // softens it into a blunt point.
                    a.Shape(Rounded(Polygon(x, h, x + bw * 0.4f, top, x + bw * 0.6f, top, x + bw, h), 10), look.HorizonPaint.Lighter((float)rng.NextDouble() * 0.2f), ShapeStyle.Part);
                }
                break;
            case Drawings.Horizon.Volcano:
                Ridge(a, look.HorizonPaint.Lighter(0.15f), h * 0.6f, 20, 4, 5);
                a.Shape(Rounded(Polygon(w * 0.3f, h, w * 0.45f, h * 0.08f, w * 0.55f, h * 0.08f, w * 0.7f, h), 10), look.HorizonPaint, ShapeStyle.Part);
                // Its first two points are the corners of the crater's rim, so the lava starts
                // exactly at the top. The lower points at 0.3, 0.2 and 0.35 of the height make two
                // tongues of unequal length.
                a.Shape(Rounded(Polygon(w * 0.45f, h * 0.08f, w * 0.55f, h * 0.08f, w * 0.53f, h * 0.3f, w * 0.5f, h * 0.2f, w * 0.47f, h * 0.35f), 4), Palette.Fire, ShapeStyle.Detail);
                break;
            case Drawings.Horizon.Stands:
                // Wider than the picture by 10 on both sides and ending at 1.05 of its height, so
                // only the top edge of the stand is in view.
                a.Shape(RoundRect(-10, h * 0.25f, w + 20, h * 0.8f, 6), look.HorizonPaint, ShapeStyle.Part);
                // The colour of each spectator comes from its position rather than from the random
                // numbers. As x and y are positive here, the remainder is a valid index into
                // CarPaints.
                for (float y = h * 0.32f; y < h; y += 26)
                    for (float x = 6 + (y % 2) * 8; x < w; x += 22)
                        a.Fill(Circle(x, y, 7), Palette.CarPaints[(int)(x * 7 + y) % Palette.CarPaints.Length].Mid);
                for (float x = 40; x < w; x += 220) a.Shape(RoundRect(x, h * 0.05f, 10, h * 0.25f, 3), Palette.Steel, ShapeStyle.Detail);
                break;
        }
    }

    /// <summary>
    /// Draws a wavy band from its crest down past the lower edge. The crest stays within amplitude
    /// of top, because it is a product of a sine and a cosine. The sine makes the given number of
    /// waves, and the slower cosine changes their height along the way so that they do not look
    /// regular. With seed 1 and amplitude 38 the left end lies 38 × sin(1), about 32, below top.
    /// </summary>
    static void Ridge(Art a, Ramp paint, float top, float amplitude, int waves, int seed)
    {
        float w = a.Width, h = a.Height;
        using var path = new SKPath();
        // Starting and ending 10 below the picture keeps the band's lower outline out of sight.
        path.MoveTo(0, h + 10);
        for (float x = 0; x <= w; x += 10)
            path.LineTo(x, top + amplitude * MathF.Sin(x / w * MathF.Tau * waves + seed) * MathF.Cos(x / w * MathF.PI * (seed + 1)));
        path.LineTo(w, h + 10);
        path.Close();
        a.Shape(path, paint, ShapeStyle.Part);
    }

    /// <summary>
    /// foot is the y of the trunk's base and height is measured upwards from it. The branches leave
    /// the trunk at 60% and 45% of the height, so they keep their place on taller trees, though
    /// their sideways reach is fixed.
    /// </summary>
    static void DeadTree(Art a, float x, float foot, float height, Ramp paint)
    {
        using var trunk = Thick(Line(x, foot, x + 4, foot - height), 12);
        a.Shape(trunk, paint.Darker(0.2f), ShapeStyle.Detail);
        a.Shape(Thick(Line(x + 3, foot - height * 0.6f, x + 34, foot - height * 0.85f), 7), paint.Darker(0.2f), ShapeStyle.Detail);
        a.Shape(Thick(Line(x + 3, foot - height * 0.45f, x - 26, foot - height * 0.7f), 6), paint.Darker(0.2f), ShapeStyle.Detail);
    }

    public static void Foreground(Art a, SceneryLook look)
    {
        float w = a.Width, h = a.Height;
        var rng = new Random(look.Map[^1] * 31);
        var paint = look.ForegroundPaint;
        // Items stand 150 to 289 apart and start 20 to 79 from the left. Positions are drawn
        // outside the switch, so the spacing does not depend on the kind of item. Items are
        // measured up from h, which puts them on the lower edge.
        for (float x = 20 + rng.Next(60); x < w - 20; x += 150 + rng.Next(140))
        {
            switch (look.Foreground)
            {
                case Drawings.Foreground.Bushes:
                    a.Shape(Circle(x, h - 28, 26).UnionWith(Circle(x + 30, h - 38, 32)).UnionWith(Circle(x + 62, h - 26, 24)), paint, ShapeStyle.Part);
                    break;
                case Drawings.Foreground.Cacti:
                    a.Shape(RoundRect(x, h - 86, 18, 86, 9), paint, ShapeStyle.Part);
                    a.Shape(Thick(Line(x + 16, h - 48, x + 34, h - 52, x + 34, h - 70), 10), paint, ShapeStyle.Part);
                    break;
                case Drawings.Foreground.Rocks:
                case Drawings.Foreground.LavaRocks:
                    a.Shape(Rounded(Polygon(x, h, x + 10, h - 34, x + 40, h - 46, x + 70, h - 20, x + 76, h), 8), paint, ShapeStyle.Part);
                    // Both kinds of rock share the shape above, and lava rocks get a glowing crack
                    // on top of it.
                    if (look.Foreground == Drawings.Foreground.LavaRocks) a.Stroke(Line(x + 22, h - 30, x + 36, h - 14, x + 50, h - 26), Palette.Fire.Mid, 3);
                    break;
                case Drawings.Foreground.Fence:
                    for (int i = 0; i < 5; i++) a.Shape(RoundRect(x + i * 16, h - 54, 10, 54, 3), paint, ShapeStyle.Detail);
                    // Five pales of 10 at steps of 16 span 74, so a rail of 86 starting at x - 6
                    // sticks out by 6 at both ends.
                    a.Shape(RoundRect(x - 6, h - 44, 86, 8, 3), paint.Darker(0.1f), ShapeStyle.Detail);
                    break;
                case Drawings.Foreground.Barrels:
                    a.Shape(RoundRect(x, h - 58, 40, 58, 6), paint, ShapeStyle.Part);
                    Places.SkullMark(a, x + 20, h - 30, 9);
                    a.Shape(Ellipse(x + 20, h - 58, 18, 5), Palette.Poison, ShapeStyle.Detail);
                    break;
                case Drawings.Foreground.Crystals:
                    Rewards.Crystal(a, x, h, 16, 54, paint, -12);
                    Rewards.Crystal(a, x + 24, h, 20, 74, paint);
                    break;
                case Drawings.Foreground.Barrier:
                    // Panels are 28 wide at steps of 30, which leaves a gap of 2. Even ones take
                    // the map's paint and odd ones are red.
                    for (int i = 0; i < 4; i++) a.Shape(RoundRect(x + i * 30, h - 36, 28, 36, 4), i % 2 == 0 ? paint : Palette.Red, ShapeStyle.Detail);
                    break;
            }
        }
    }

    public static void Ground(Art a, SceneryLook look)
    {
        float w = a.Width, h = a.Height;
        using (var body = new SKPath())
        {
            body.AddRect(new SKRect(0, 0, w, h));
            a.FillGradient(body, look.Ground);
        }
        var rng = new Random(look.Map[^1] * 17);
        // Speckle centres start at y 40 and are at most 5 tall above that, so they stay clear of
        // the surface layer, which ends at 24. The picture must be at least 40 high, as
        // Random.Next rejects a negative limit.
        for (int i = 0; i < 60; i++)
            a.Fill(Ellipse(rng.Next((int)w), 40 + rng.Next((int)h - 40), 4 + rng.Next(8), 2 + rng.Next(4)), look.Ground.Dark.WithAlpha(0x80));
        using var surface = new SKPath();
        surface.MoveTo(0, 0);
        surface.LineTo(w, 0);
        surface.LineTo(w, 18);
        // Walks back from right to left, since the outline has just come down the right side. The
        // lower edge swings by 6 around 18, so the layer is between 12 and 24 thick.
        for (float x = w; x >= 0; x -= 20) surface.LineTo(x, 18 + 6 * MathF.Sin(x * 0.13f));
        surface.Close();
        a.FillGradient(surface, look.Surface);
        a.Stroke(Line(0, 1.5f, w, 1.5f), look.Surface.Light, 3);
    }

    /// <summary>Monster 40001, in a 100 box: a one-eyed floating alien with tentacles.</summary>
    public static void Monster(Art a)
    {
        for (int i = 0; i < 5; i++)
        {
            float x = 26 + i * 12;
            // Even tentacles bend left and odd ones right, by 4 at the knee and 3 at the tip. They
            // start at y 58, behind the body drawn next, so their roots are hidden.
            a.Shape(Thick(Line(x, 58, x - 4 + (i % 2) * 8, 78, x + (i % 2 == 0 ? -3 : 3), 94), 7), Palette.Purple.Darker(0.1f), ShapeStyle.Part);
        }
        a.Shape(Ellipse(50, 44, 36, 28), Palette.Purple, ShapeStyle.Icon);
        a.Shape(Circle(50, 40, 15), Palette.Paper, ShapeStyle.Part);
        a.Fill(Circle(52, 42, 7), Palette.Ink);
        a.Fill(Circle(54, 39, 2.5f), Palette.White);
        a.Shape(Rounded(Polygon(38, 60, 62, 60, 56, 66, 44, 66), 3), Palette.Red.Darker(0.2f), ShapeStyle.Detail);
        foreach (var x in new[] { 26f, 74f }) a.Shape(Circle(x, 26, 5), Palette.Teal, ShapeStyle.Detail);
    }

    public static void Glow(Art a)
    {
        a.Fill(Circle(50, 50, 46), Palette.Fire.Mid.WithAlpha(0x90));
        a.Fill(Circle(50, 50, 28), Palette.Glow);
    }

    /// <summary>The arena gear, in a 100 box.</summary>
    public static void Gear(Art a)
    {
        // Shapes must be spelled out, because the plain name Gear would mean this method and not
        // the imported shape.
        a.Shape(Shapes.Gear(50, 50, 46, 12, 8, 0), Palette.Steel, ShapeStyle.Icon);
        a.Shape(Circle(50, 50, 30), Palette.Iron.Lighter(0.2f), ShapeStyle.Part);
        // One spoke, centred on x 50, is repeated every 60 degrees about the middle. Its inner end
        // at y 42 lies under the hub drawn next, which reaches up to 39.
        for (int i = 0; i < 6; i++) a.Rotated(i * 60, 50, 50, () => a.Shape(RoundRect(47, 22, 6, 20, 3), Palette.Steel, ShapeStyle.Detail));
        a.Shape(Circle(50, 50, 11), Palette.Red, ShapeStyle.Part);
    }

    /// <summary>The battlefield's end: a steel post with hazard stripes and a warning lamp, standing on its base.</summary>
    public static void Barrier(Art a)
    {
        float w = a.Width, h = a.Height;
        // Widths and the lamp derive from the picture's width, and the height only stretches the
        // post. A width of 100 gives a post of 60 starting at 20, a lamp radius of 20 and a foot
        // 90 wide and 80 high.
        float post = w * 0.6f, left = (w - post) / 2f;
        float lamp = w * 0.2f, foot = w * 0.9f, footHeight = w * 0.8f;
        // The column starts at the lamp's lower side and ends halfway down behind the foot, which
        // is painted later and hides its end. Each stripe is cut with its own copy of the column
        // so that it follows the rounded sides.
        using (var column = RoundRect(left, lamp * 2, post, h - lamp * 2 - footHeight / 2, post * 0.25f))
        {
            a.Shape(column, Palette.Steel, ShapeStyle.Part);
            // Black-edged yellow bands slanting down the post.
            for (float y = lamp * 3; y < h - footHeight; y += post * 2.2f)
                using (var band = Polygon(left, y + post, left + post, y, left + post, y + post, left, y + post * 2).IntersectWith(new SKPath(column)))
                    a.Shape(band, Palette.Yellow, ShapeStyle.Bare);
        }
        a.Shape(RoundRect((w - foot) / 2f, h - footHeight, foot, footHeight - 2, foot * 0.2f), Palette.Iron, ShapeStyle.Part);
        // The extra 1 keeps the lamp off the top edge, and its lower side then overlaps the top of
        // the post by the same 1.
        a.Shape(Circle(w / 2f, lamp + 1, lamp), Palette.Red, ShapeStyle.Detail);
    }
}

using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace MotorBrawl.Engine.Desktop;

/// <summary>
/// Collects textured, coloured triangles in game-view pixels (bottom-left origin, y up) and draws
/// them in the order given, one draw call per run of the same texture and clip. Everything the
/// backend draws (world, UI, text) goes through one batch, so order is exactly submission order.
/// Colours are premultiplied, as are the textures.
/// </summary>
internal sealed class QuadBatch : IDisposable
{
    // Indices are 16-bit; flush well before the vertex index would overflow.
    const int MaxVertices = 16000;
    const int MaxIndices = MaxVertices * 3;

    readonly GraphicsDevice device;
    // A state object belongs to the first device it is used on, so each batch keeps its own.
    readonly RasterizerState unclipped = new() { CullMode = CullMode.None, ScissorTestEnable = false };
    readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly BasicEffect effect;
    readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxVertices];
    readonly short[] indices = new short[MaxIndices];
    int vertexCount, indexCount;
    Texture2D? texture;
    Rectangle? clip;
    Viewport viewport;

    public QuadBatch(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    /// <summary>Starts a frame drawn into <paramref name="view"/>, the game view in window pixels.</summary>
    public void Begin(Viewport view)
    {
        viewport = view;
        device.Viewport = view;
        effect.World = Matrix.Identity;
        effect.View = Matrix.Identity;
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, Math.Max(1, view.Width), 0, Math.Max(1, view.Height), -1, 1);
        texture = null;
        clip = null;
    }

    /// <summary>Limits the following drawing to a rectangle of the game view (pixels, bottom-left origin); null for none.</summary>
    public void SetClip(Rect? viewRect)
    {
        Rectangle? next = null;
        if (viewRect is { } r)
        {
            // Scissor rectangles are in window pixels from the top-left.
            int left = viewport.X + (int)MathF.Floor(r.X);
            int right = viewport.X + (int)MathF.Ceiling(r.X + r.Width);
            int top = viewport.Y + viewport.Height - (int)MathF.Ceiling(r.Y + r.Height);
            int bottom = viewport.Y + viewport.Height - (int)MathF.Floor(r.Y);
            var rect = Rectangle.Intersect(new Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top)), viewport.Bounds);
            next = rect;
        }
        if (next == clip) return;
        Flush();
        clip = next;
    }

    /// <summary>A quad with corners in order round its edge; uvs and the colour per corner.</summary>
    public void Quad(Texture2D tex, System.Numerics.Vector2 p0, System.Numerics.Vector2 p1, System.Numerics.Vector2 p2, System.Numerics.Vector2 p3,
        System.Numerics.Vector2 uv0, System.Numerics.Vector2 uv1, System.Numerics.Vector2 uv2, System.Numerics.Vector2 uv3,
        XnaColor c0, XnaColor c1, XnaColor c2, XnaColor c3)
    {
        int b = Reserve(tex, 4, 6);
        vertices[b] = Vertex(p0, uv0, c0);
        vertices[b + 1] = Vertex(p1, uv1, c1);
        vertices[b + 2] = Vertex(p2, uv2, c2);
        vertices[b + 3] = Vertex(p3, uv3, c3);
        AddTriangle(b, b + 1, b + 2);
        AddTriangle(b, b + 2, b + 3);
    }

    /// <summary>A quad of a picture: uvs are the picture's own (0–1, y down), placed in its region of the texture.</summary>
    public void Quad(in TextureRegion r, System.Numerics.Vector2 p0, System.Numerics.Vector2 p1, System.Numerics.Vector2 p2, System.Numerics.Vector2 p3,
        System.Numerics.Vector2 uv0, System.Numerics.Vector2 uv1, System.Numerics.Vector2 uv2, System.Numerics.Vector2 uv3, XnaColor color) =>
        Quad(r.Texture, p0, p1, p2, p3, r.Uv(uv0), r.Uv(uv1), r.Uv(uv2), r.Uv(uv3), color, color, color, color);

    /// <summary>A quad of one plain colour per corner (a region of white).</summary>
    public void Shape(in TextureRegion white, System.Numerics.Vector2 p0, System.Numerics.Vector2 p1, System.Numerics.Vector2 p2, System.Numerics.Vector2 p3,
        XnaColor c0, XnaColor c1, XnaColor c2, XnaColor c3)
    {
        var uv = white.UvMin;
        Quad(white.Texture, p0, p1, p2, p3, uv, uv, uv, uv, c0, c1, c2, c3);
    }

    /// <summary>A quad given as four ready vertices in view pixels (text glyphs), in corner order round the edge.</summary>
    public void Quad(Texture2D tex, in VertexPositionColorTexture v0, in VertexPositionColorTexture v1, in VertexPositionColorTexture v2, in VertexPositionColorTexture v3)
    {
        int b = Reserve(tex, 4, 6);
        vertices[b] = v0;
        vertices[b + 1] = v1;
        vertices[b + 2] = v2;
        vertices[b + 3] = v3;
        AddTriangle(b, b + 1, b + 2);
        AddTriangle(b, b + 2, b + 3);
    }

    /// <summary>A convex (or centre-visible) polygon of a picture drawn as a fan from its first point; uvs are the picture's own.</summary>
    public void Fan(in TextureRegion r, ReadOnlySpan<System.Numerics.Vector2> points, ReadOnlySpan<System.Numerics.Vector2> uvs, XnaColor color)
    {
        if (points.Length < 3) return;
        int b = Reserve(r.Texture, points.Length, (points.Length - 2) * 3);
        for (int i = 0; i < points.Length; i++) vertices[b + i] = Vertex(points[i], r.Uv(uvs[i]), color);
        for (int i = 1; i < points.Length - 1; i++) AddTriangle(b, b + i, b + i + 1);
    }

    int Reserve(Texture2D tex, int vertexNeed, int indexNeed)
    {
        if (!ReferenceEquals(tex, texture) || vertexCount + vertexNeed > MaxVertices || indexCount + indexNeed > MaxIndices)
        {
            Flush();
            texture = tex;
        }
        int b = vertexCount;
        vertexCount += vertexNeed;
        return b;
    }

    void AddTriangle(int a, int b, int c)
    {
        indices[indexCount++] = (short)a;
        indices[indexCount++] = (short)b;
        indices[indexCount++] = (short)c;
    }

    static VertexPositionColorTexture Vertex(System.Numerics.Vector2 p, System.Numerics.Vector2 uv, XnaColor c) =>
        new(new Vector3(p.X, p.Y, 0f), c, new Vector2(uv.X, uv.Y));

    /// <summary>Draws what is collected.</summary>
    public void Flush()
    {
        if (indexCount == 0 || texture == null)
        {
            vertexCount = indexCount = 0;
            return;
        }
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        if (clip is { } c)
        {
            if (c.Width <= 0 || c.Height <= 0)
            {
                // Clipped away entirely.
                vertexCount = indexCount = 0;
                return;
            }
            device.RasterizerState = clipped;
            device.ScissorRectangle = c;
        }
        else device.RasterizerState = unclipped;
        effect.Texture = texture;
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, vertexCount, indices, 0, indexCount / 3);
        }
        vertexCount = indexCount = 0;
    }

    public void Dispose()
    {
        effect.Dispose();
        unclipped.Dispose();
        clipped.Dispose();
    }
}

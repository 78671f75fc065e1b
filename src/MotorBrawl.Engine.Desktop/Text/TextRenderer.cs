using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;

namespace MotorBrawl.Engine.Desktop;

/// <summary>
/// Receives the glyph quads of the font system (pixels, y down from the text's top-left) and puts
/// them into the batch through the current label's frame, so text turns and scales with its element.
/// </summary>
internal sealed class TextRenderer : IFontStashRenderer2
{
    readonly QuadBatch batch;

    public TextRenderer(GraphicsDevice device, QuadBatch batch)
    {
        GraphicsDevice = device;
        this.batch = batch;
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>Maps text pixels (x right, y down) to view pixels.</summary>
    public ScreenFrame Frame { get; set; }

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        batch.Quad(texture, Moved(bottomLeft), Moved(bottomRight), Moved(topRight), Moved(topLeft));
    }

    VertexPositionColorTexture Moved(in VertexPositionColorTexture v)
    {
        var p = Frame.Map(v.Position.X, v.Position.Y);
        return new VertexPositionColorTexture(new Microsoft.Xna.Framework.Vector3(p.X, p.Y, 0f), v.Color, v.TextureCoordinate);
    }
}

using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;

namespace MotorBrawl.Engine.Desktop;

/// <summary>One glyph of laid-out text: its texture and corners (text pixels, y down) with their texture coordinates.</summary>
internal readonly record struct GlyphQuad(Texture2D Texture, int Piece,
    VertexPositionColorTexture TopLeft, VertexPositionColorTexture TopRight, VertexPositionColorTexture BottomLeft, VertexPositionColorTexture BottomRight);

/// <summary>
/// Takes the glyph quads the font system produces for a piece of text and keeps them, so a label's
/// glyphs are looked up once per layout instead of every frame.
/// </summary>
internal sealed class GlyphRecorder : IFontStashRenderer2
{
    List<GlyphQuad>? into;
    int piece;

    public GlyphRecorder(GraphicsDevice device) => GraphicsDevice = device;

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>Where the next glyphs go, and which piece of text they belong to.</summary>
    public void Target(List<GlyphQuad> glyphs, int pieceIndex)
    {
        into = glyphs;
        piece = pieceIndex;
    }

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight) =>
        into?.Add(new GlyphQuad(texture, piece, topLeft, topRight, bottomLeft, bottomRight));
}

using XnaColor = Microsoft.Xna.Framework.Color;

namespace MotorBrawl.Engine.Desktop;

/// <summary>Engine colours (straight alpha, 0–1) as the premultiplied colours the batch blends with.</summary>
internal static class Premultiplied
{
    public static XnaColor Of(Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }
}

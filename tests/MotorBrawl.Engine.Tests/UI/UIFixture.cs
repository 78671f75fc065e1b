using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl.Engine.Tests.UI;

/// <summary>A headless host with "UIRoot/UICanvas" and one layer, on a 1080 × 1920 screen (one pixel per reference pixel).</summary>
public sealed class UIFixture : IDisposable
{
    public UIFixture()
    {
        Test = new TestHost();
        var root = new SceneObject("UIRoot");
        Canvas = root.AddChild("UICanvas").AddComponent<Canvas>();
        Layer = Canvas.AddLayer("Normal");
    }

    public TestHost Test { get; }
    public Host Host => Test.Host;
    public Canvas Canvas { get; }
    public SceneObject Layer { get; }
    public UIEventSystem Events => Host.Scene.System<UIEventSystem>();
    public InputSystem Input => Host.Scene.System<InputSystem>();

    /// <summary>A child with an image at a canvas position (reference pixels from the centre) and size.</summary>
    public SceneObject Box(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var o = parent.AddChild(name);
        var rect = RectTransform.Of(o);
        rect.Size = new Vector2(w, h);
        rect.AnchoredPosition = new Vector2(x, y);
        o.AddComponent<Image>();
        return o;
    }

    /// <summary>The screen point of a canvas point (reference pixels from the centre).</summary>
    public static Vector2 Screen(float x, float y) => new(540 + x, 960 + y);

    public void Dispose() => Test.Dispose();
}

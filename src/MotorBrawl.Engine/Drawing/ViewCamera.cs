using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>
/// The orthographic camera the world is drawn through: it looks along +z from its transform's
/// position (and turns with its rotation), and shows <see cref="ViewSize"/> world units above and
/// below its centre. The desktop backend clears the game view to <see cref="Background"/>.
/// </summary>
public sealed class ViewCamera : Component
{
    /// <summary>Width over height of the game view, which keeps 9:16 inside the window.</summary>
    public const float GameAspect = 9f / 16f;

    public const float DefaultViewSize = 5f;

    // The view never collapses, so mapping to the view never divides by zero.
    const float MinViewSize = 0.001f;

    float viewSize = DefaultViewSize;

    /// <summary>Half the view's height in world units.</summary>
    public float ViewSize
    {
        get => viewSize;
        set => viewSize = float.IsFinite(value) ? MathF.Max(value, MinViewSize) : viewSize;
    }

    public Color Background { get; set; } = Color.Black;

    /// <summary>The current scene's main camera: the first live one tagged "MainCamera", else the first live one.</summary>
    public static ViewCamera? Main => Host.Current.Scene.FindSystem<DrawingSystem>()?.MainCamera;

    /// <summary>Maps world points into the view: −1…1 across and up, the centre at 0.</summary>
    public Matrix4x4 WorldToView(float aspect = GameAspect)
    {
        if (!(aspect > 0f) || !float.IsFinite(aspect)) aspect = GameAspect;
        var rotation = Transform.Rotation;
        return Matrix4x4.CreateTranslation(-Transform.Position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation))
            * Matrix4x4.CreateScale(1f / (viewSize * aspect), 1f / viewSize, 1f);
    }

    /// <summary>Where a world point shows in the view: 0…1 from the bottom-left corner.</summary>
    public Vector2 WorldToViewport(Vector3 world, float aspect = GameAspect)
    {
        var v = Vector3.Transform(world, WorldToView(aspect));
        return new Vector2((v.X + 1f) / 2f, (v.Y + 1f) / 2f);
    }

    protected internal override void OnEnable() => Scene!.System<DrawingSystem>().AddCamera(this);

    protected internal override void OnDisable() => Scene?.FindSystem<DrawingSystem>()?.RemoveCamera(this);

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        var s = (ViewCamera)source;
        viewSize = s.viewSize;
        Background = s.Background;
    }
}

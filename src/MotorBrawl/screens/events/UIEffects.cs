/*
 * Builds four looping canvas effects from one glow sprite, differing only in size, colour and
 * animation. Register hands a factory for each to the template registry under the effect folder.
 * Each factory makes the object through Picture, then gives it a clip and a player through
 * Animate, which is public so that other code can animate its own objects the same way.
 */
using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl.Screens;

/// <summary>
/// The effects the reward and gift windows hang in the canvas, in "Effect": images moved by the
/// animation player (the canvas draws images, not particles). "GetReward_1" is a turning burst of
/// light behind a prize, "GetReward_2" a ring that flares out over it; the gift glows breathe above
/// and below the gift's picture.
/// </summary>
public static class UIEffects
{
    public const string Folder = "Effect";
    public const string GetReward1 = "GetReward_1";
    public const string GetReward2 = "GetReward_2";
    public const string GiftTop = "GiftGlow_Top";
    public const string GiftBottom = "GiftGlow_Bottom";
    public const string Glow = "frame_glow";
    /// <summary>
    /// Serves as both the clip's name and the name of the graph state that plays it.
    /// </summary>
    public const string ClipName = "Play";

    const float TurnSeconds = 6f;
    const float FlareSeconds = 1.2f;
    const float BreathSeconds = 1.6f;
    static readonly Vector2 BurstSize = new(460f, 460f);
    static readonly Vector2 RingSize = new(360f, 360f);
    static readonly Vector2 TopSize = new(420f, 300f);
    static readonly Vector2 BottomSize = new(460f, 160f);
    static readonly Color Gold = new(1f, 0.86f, 0.35f, 0.85f);
    static readonly Color Warm = new(1f, 0.7f, 0.3f, 0.75f);

    /// <summary>
    /// The two gift glows share one builder; the bottom one passes half a breath, 0.8 seconds, so
    /// it is bright and large while the top one is dim and small.
    /// </summary>
    [TemplateRegistrar]
    static void Register(TemplateRegistry registry)
    {
        registry.Register(Folder, GetReward1, Burst);
        registry.Register(Folder, GetReward2, Flare);
        registry.Register(Folder, GiftTop, () => Breathing(GiftTop, TopSize, Gold, 0f));
        registry.Register(Folder, GiftBottom, () => Breathing(GiftBottom, BottomSize, Warm, BreathSeconds / 2f));
    }

    /// <summary>
    /// Raycasts are turned off so that the glow does not take presses meant for buttons beneath it.
    /// </summary>
    static (SceneObject Root, Image Image) Picture(string name, Vector2 size, Color colour)
    {
        var root = new SceneObject(name);
        RectTransform.Of(root).Size = size;
        var image = root.AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>(ScreenKit.KitFolder, Glow);
        image.Color = colour;
        image.RaycastTarget = false;
        return (root, image);
    }

    /// <summary>Gives an effect its animation player, playing <paramref name="clip"/> from the start.</summary>
    public static SceneObject Animate(SceneObject root, AnimClip clip)
    {
        var graph = new AnimGraph(root.Name);
        graph.AddState(ClipName, clip);
        root.AddComponent<AnimPlayer>().Graph = graph;
        return root;
    }

    static SceneObject Burst()
    {
        var (root, _) = Picture(GetReward1, BurstSize, Gold);
        // One full turn in 6 seconds, 60 degrees each second. The last angle looks the same as the
        // first, so the loop shows no jump.
        return Animate(root, new AnimClip(ClipName, looping: true)
            .AddRotation("", (0f, Vector3.Zero), (TurnSeconds, new Vector3(0f, 0f, -360f))));
    }

    /// <summary>
    /// Grows from 0.6 to 1.5 of its size, so the 360 ring goes from 216 to 540 across. It is fully
    /// transparent by the last key, which hides the snap back to the small size when the loop
    /// restarts.
    /// </summary>
    static SceneObject Flare()
    {
        var (root, _) = Picture(GetReward2, RingSize, Color.White);
        return Animate(root, new AnimClip(ClipName, looping: true)
            .AddScale("", (0f, new Vector3(0.6f, 0.6f, 1f)), (FlareSeconds, new Vector3(1.5f, 1.5f, 1f)))
            .AddColor("", (0f, Color.White), (FlareSeconds, new Color(1f, 1f, 1f, 0f))));
    }

    /// <summary>
    /// Only the sign of the offset matters: above 0 the breath starts at its high point, otherwise
    /// at its low one. The first and last keys are equal, so the loop joins smoothly. Dim is 40% of
    /// the colour's own alpha, so 0.85 falls to 0.34.
    /// </summary>
    static SceneObject Breathing(string name, Vector2 size, Color colour, float offset)
    {
        var (root, _) = Picture(name, size, colour);
        var dim = colour with { A = colour.A * 0.4f };
        var low = new Vector3(0.92f, 0.92f, 1f);
        var high = new Vector3(1.08f, 1.08f, 1f);
        bool startHigh = offset > 0f;
        return Animate(root, new AnimClip(ClipName, looping: true)
            .AddScale("", (0f, startHigh ? high : low), (BreathSeconds / 2f, startHigh ? low : high), (BreathSeconds, startHigh ? high : low))
            .AddColor("", (0f, startHigh ? colour : dim), (BreathSeconds / 2f, startHigh ? dim : colour), (BreathSeconds, startHigh ? colour : dim)));
    }
}

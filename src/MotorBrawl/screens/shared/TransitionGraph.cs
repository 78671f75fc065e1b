using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>
/// The screen transition shared by the stage bar and the top bar: a cover that closes over the
/// screen ("Transition_start") and opens again ("Transition_end"), each 1.3 s, with a cue at 1 s of
/// each. The cover draws above every layer and takes every press while it shows.
/// </summary>
public static class TransitionGraph
{
    public const string Idle = "Idle";
    public const string Start = "Transition_start";
    public const string End = "Transition_end";
    public const string StartCue = "Event_0";
    public const string EndCue = "Event_1";
    public const float ClipSeconds = 1.3f;
    public const float CueSeconds = 1f;
    public const string CoverPath = "Cover";
    public const string EmblemPath = "Cover/Emblem";

    // Closed by 0.6 s, so the battle is built out of sight at the cue; open again by 1.2 s. The emblem
    // shows only on the closed cover: it pops up once the cover is shut and is gone before it opens,
    // so it never hangs over the screens behind.
    const float CloseSeconds = 0.6f;
    const float OpenFrom = 0.3f;
    const float OpenSeconds = 1.2f;
    const float EmblemPop = 0.2f;
    static readonly Color CoverColor = Color.FromBytes(0x1b, 0x22, 0x40);
    static readonly Vector2 EmblemSize = new(256f, 256f);

    static AnimGraph? shared;

    static TransitionGraph() => StaticReset.Register(() => shared = null);

    /// <summary>The one graph both transition objects play, so cues added to its clips reach both.</summary>
    public static AnimGraph Shared => shared ??= Build();

    /// <summary>Adds the two cues to the clips of <paramref name="player"/>, each only when its clip has no cue of that name yet.</summary>
    public static void AddCues(AnimPlayer? player)
    {
        if (player == null) return;
        foreach (var clip in player.Clips)
        {
            if (clip.Name == Start) AddOnce(clip, StartCue);
            else if (clip.Name == End) AddOnce(clip, EndCue);
        }
    }

    static void AddOnce(AnimClip clip, string method)
    {
        if (!clip.Cues.Any(c => c.Method == method)) clip.AddCue(CueSeconds, method);
    }

    /// <summary>The transition object of a panel template, hidden: a cover lifted above the menus, with its player.</summary>
    public static SceneObject BuildObject(SceneObject parent, string name)
    {
        var rect = UIBuild.Fill(parent, name);
        var obj = rect.SceneObject;
        // Above every layer, the joystick's too: the battle's first frames are built under the cover.
        obj.AddComponent<DrawAbove>().AfterCanvasChild = (int)UILayer.Etch;
        var cover = UIBuild.Fill(obj, CoverPath).SceneObject;
        var shade = cover.AddComponent<Image>();
        shade.Sprite = Resources.Load<Sprite>(ScreenKit.KitFolder, "white");
        shade.Color = CoverColor;
        cover.AddComponent<GroupFade>().Alpha = 0f;
        cover.SetActive(false);
        UIBuild.Image(cover, "Emblem", EmblemSize, Resources.Load<Sprite>(ScreenKit.KitFolder, "icon_stage")).RaycastTarget = false;
        obj.AddComponent<AnimPlayer>().Graph = Shared;
        obj.SetActive(false);
        return obj;
    }

    static AnimGraph Build()
    {
        var close = new AnimClip(Start)
            .AddActive(CoverPath, (0f, true))
            .AddGroupAlpha(CoverPath, (0f, 0f), (CloseSeconds, 1f), (ClipSeconds, 1f))
            .AddScale(EmblemPath, (0f, Vector3.Zero), (CloseSeconds, Vector3.Zero), (CloseSeconds + EmblemPop, new Vector3(1.2f, 1.2f, 1f)),
                (CueSeconds, Vector3.One), (ClipSeconds, Vector3.One));
        var open = new AnimClip(End)
            .AddGroupAlpha(CoverPath, (0f, 1f), (OpenFrom, 1f), (OpenSeconds, 0f), (ClipSeconds, 0f))
            .AddScale(EmblemPath, (0f, Vector3.One), (OpenFrom, Vector3.Zero), (ClipSeconds, Vector3.Zero))
            .AddActive(CoverPath, (0f, true), (ClipSeconds, false));
        var graph = new AnimGraph("Transition");
        graph.AddState(Idle, new AnimClip(Idle));
        graph.AddState(Start, close);
        graph.AddState(End, open);
        return graph;
    }
}

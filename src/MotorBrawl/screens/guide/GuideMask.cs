using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>
/// The guide overlay: the screen darkened but for a hole round the current target, a pulsing hand
/// on it, and presses let through only inside it. A click on the target closes the hole for 0.3 s,
/// then the next target of the run is shown; after the last one the run counts as done and the
/// guide closes. A target that is missing, hidden, switched off or covered ends the run cleanly, so
/// the guide never locks the screen.
/// </summary>
public sealed class GuideMask : Component
{
    public const float PauseSeconds = 0.3f;
    public const float HandDrop = 0.4f;
    const float PulseScale = 1.1f;
    const float PulseSeconds = 1f;

    public MaskOverlay? _rawImage;
    public Image? hand;
    public PathData[] _targetsPath = [];
    public IgnoreData _ignorePath = new();

    Canvas? canvas;
    EventPenetrate? ev;
    int targetIndex;
    int currentStage;
    string tarPath = "";
    RectTransform? nextTarget;
    Button? pressedBtn;
    Button? ignoreBtn;
    string ignoreBtnPath = "";
    TweenSequence? pulse;
    bool ended;

    public string CurrentPath => tarPath;

    protected override void OnCreate()
    {
        ev = GetComponent<EventPenetrate>();
        currentStage = PlayerDataManager.Initial().GetGuideIndex();
        tarPath = _targetsPath.Length > 0 && _targetsPath[0].path.Length > 0 ? _targetsPath[0].path[targetIndex] : "";
        Take(tarPath);
    }

    protected override void OnFirstTick()
    {
        if (!Usable())
        {
            EndRun();
            return;
        }
        pressedBtn!.OnClick.AddListener(OnClickBUtton1);
        CreateCircleMask(nextTarget!.SceneObject, 0f);
    }

    void Take(string path)
    {
        var found = Objects.FindByPath(path);
        nextTarget = found?.GetComponent<RectTransform>();
        pressedBtn = found?.GetComponent<Button>();
    }

    /// <summary>A target can be taught only when it is there, shown, switched on, and the first thing a press there would reach.</summary>
    bool Usable()
    {
        if (currentStage < 0 || currentStage >= _targetsPath.Length || nextTarget == null || pressedBtn == null)
            return Refused("names nothing it can point at");
        if (!nextTarget.SceneObject.ActiveInHierarchy || !pressedBtn.IsActiveAndEnabled || !pressedBtn.Interactable)
            return Refused("is hidden or switched off");
        if (ev != null) ev.target = nextTarget.SceneObject;
        var c = CanvasOf();
        if (c == null) return Refused("is not on the canvas");
        var hit = UIEventSystem.Current.Raycast(c.WorldToScreen(nextTarget.GetWorldCorners().Center));
        if (hit == null || (hit != nextTarget.SceneObject && !hit.Transform.IsChildOf(nextTarget.Transform)))
            return Refused("is covered by " + (hit?.Path ?? "nothing"));
        return true;
    }

    bool Refused(string why)
    {
        Log.Warning($"guide: the target \"{tarPath}\" {why}; the guide ends here");
        return false;
    }

    Canvas? CanvasOf() => canvas ??= Canvas.Of(SceneObject);

    public void CreateCircleMask(SceneObject target, float offset)
    {
        var rect = target.GetComponent<RectTransform>();
        if (rect == null) return;
        var centre = GetTargetCenter(rect, false, 0f);
        float radius = GetTargetRad(rect) + offset;
        _rawImage?.SetCircle(centre, radius);
        ev?.SetTargetImage(target);
        if (hand == null) return;
        hand.SceneObject.SetActive(true);
        hand.Transform.LocalScale = Vector3.One;
        var at = GetTargetCenter(rect, true, HandDrop);
        hand.Transform.LocalPosition = new Vector3(at, 0f);
        ClickButton(hand.SceneObject);
    }

    /// <summary>An empty hole: nothing is lit while the guide waits.</summary>
    public void CreateBlockMask() => _rawImage?.SetRectangle(Vector2.Zero, Vector2.Zero);

    /// <summary>The target's centre in canvas units, <paramref name="offset"/> world units lower when asked.</summary>
    public Vector2 GetTargetCenter(RectTransform rect, bool hasOffset, float offset)
    {
        var c = rect.GetWorldCorners();
        float x = c.BottomLeft.X + (c.BottomRight.X - c.BottomLeft.X) / 2f;
        float y = c.BottomLeft.Y + (c.TopLeft.Y - c.BottomLeft.Y) / 2f;
        if (hasOffset) y -= offset;
        return WorldToCanvasPos(new Vector3(x, y, 0f));
    }

    /// <summary>Half the target's diagonal, in canvas units.</summary>
    public float GetTargetRad(RectTransform rect)
    {
        var c = rect.GetWorldCorners();
        return Vector2.Distance(WorldToCanvasPos(c.BottomLeft), WorldToCanvasPos(c.TopRight)) / 2f;
    }

    public Vector2 WorldToCanvasPos(Vector3 world) => CanvasOf()?.WorldToCanvas(world) ?? new Vector2(world.X, world.Y);

    /// <summary>The hand swells and settles, for ever; each target starts it anew.</summary>
    public void ClickButton(SceneObject obj)
    {
        pulse?.Kill();
        var t = obj.Transform;
        pulse = Tweens.Sequence()
            .Append(t.ScaleTo(new Vector3(PulseScale, PulseScale, 1f), PulseSeconds))
            .Append(t.ScaleTo(Vector3.One, PulseSeconds))
            .SetLoops(-1);
    }

    public void OnClickBUtton1()
    {
        if (ended || !Alive(this)) return;
        if (tarPath == GuideTargets.StrengthenMode)
        {
            ignoreBtnPath = _ignorePath.path;
            ignoreBtn = Objects.FindByPath(ignoreBtnPath)?.GetComponent<Button>();
        }
        else ignoreBtn = pressedBtn;
        if (ignoreBtn != null) ignoreBtn.Enabled = false;
        CreateBlockMask();
        Invoke(GetNextTarget, PauseSeconds);
    }

    public void GetNextTarget()
    {
        if (ended) return;
        var list = currentStage >= 0 && currentStage < _targetsPath.Length ? _targetsPath[currentStage].path : [];
        if (targetIndex >= list.Length - 1)
        {
            EndRun();
            return;
        }
        if (ignoreBtn != null && Alive(ignoreBtn)) ignoreBtn.Enabled = true;
        targetIndex++;
        tarPath = list[targetIndex];
        Take(tarPath);
        if (!Usable())
        {
            EndRun();
            return;
        }
        pressedBtn!.OnClick.AddListener(OnClickBUtton1);
        CreateCircleMask(nextTarget!.SceneObject, 0f);
    }

    /// <summary>The run is over (done, or cut short): the paused button works again, the run counts, the guide goes.</summary>
    void EndRun()
    {
        if (ended) return;
        ended = true;
        if (ignoreBtn != null && Alive(ignoreBtn)) ignoreBtn.Enabled = true;
        PlayerDataManager.Initial().NextGuiIndex();
        UIManager.Initial().UIClosePanel(UIPanel.UIGuide);
    }

    protected override void OnTeardown() => pulse?.Kill();
}

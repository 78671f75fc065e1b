using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl.Framework;

/// <summary>
/// The screens' shared value animations. Each call starts its animation at once on the game clock,
/// from the values the object has when each step begins; nothing here stops an animation.
/// </summary>
public sealed class ButtonEvent : Singleton<ButtonEvent>
{
    const float PressTime = 0.1f;
    const float PressBounceTime = 0.2f;
    const float BreathTime = 1.2f;
    const float BlinkTime = 0.8f;
    const float PopStepTime = 0.2f;
    const float PopFadeTime = 0.3f;
    const float RecycleTime = 0.2f;
    const float SwayOutTime = 0.25f;
    const float SwayBackTime = 0.2f;
    const float SwaySettleTime = 0.15f;
    const float ArenaMoveTime = 0.25f;
    const float ZoomInTime = 0.15f;
    const float ZoomSettleTime = 0.1f;

    static readonly Vector3 One = Vector3.One;
    static readonly Vector3 Pressed = new(0.9f, 0.9f, 0.9f);
    static readonly Vector3 Bounced = new(1.1f, 1.1f, 1.1f);
    static readonly Vector3 Swollen = new(1.1f, 1.1f, 1f);
    static readonly Vector3 PopStart = new(0.5f, 0.5f, 1f);
    static readonly Vector3 Shrunk = new(0.2f, 0.2f, 1f);
    static readonly Vector3 SwayStart = new(-1000f, 0f, 0f);
    static readonly Vector3 SwayOver = new(100f, 0f, 0f);
    static readonly Vector3 SwayBack = new(-10f, 0f, 0f);
    static readonly Vector3 ZoomStart = new(1.3f, 1.3f, 1f);
    static readonly Vector3 ZoomUnder = new(0.9f, 0.9f, 1f);

    /// <summary>A press: in, over, back to normal size (0.4 s).</summary>
    public void ClickButton(SceneObject obj)
    {
        var t = obj.Transform;
        Tweens.Sequence()
            .Append(t.ScaleTo(Pressed, PressTime))
            .Append(t.ScaleTo(Bounced, PressBounceTime))
            .Append(t.ScaleTo(One, PressTime));
    }

    /// <summary>Swells and shrinks back, for ever (2.4 s a cycle).</summary>
    public void ClickButtonBreath(SceneObject obj)
    {
        var t = obj.Transform;
        Tweens.Sequence()
            .Append(t.ScaleTo(Swollen, BreathTime))
            .Append(t.ScaleTo(One, BreathTime))
            .SetLoops(-1);
    }

    /// <summary>The label's colour blinks white and black, for ever (1.6 s a cycle).</summary>
    public void ClickButtonColorChange(Label text)
    {
        Tweens.Sequence()
            .Append(text.ColorTo(Color.White, BlinkTime))
            .Append(text.ColorTo(Color.Black, BlinkTime))
            .SetLoops(-1);
    }

    /// <summary>A window pops up from half size while it fades in.</summary>
    public void ClickPopUpWindows(SceneObject obj)
    {
        var t = obj.Transform;
        t.LocalScale = PopStart;
        var group = GroupOf(obj);
        if (group != null)
        {
            group.Alpha = 0f;
            group.FadeTo(1f, PopFadeTime);
        }
        Tweens.Sequence()
            .Append(t.ScaleTo(Swollen, PopStepTime))
            .Append(t.ScaleTo(One, PopStepTime));
    }

    /// <summary>A window shrinks away while it fades out, then is closed (<paramref name="isClear"/>) or frozen.</summary>
    public void ClickRecycleWindows(SceneObject obj, UIPanel panel, bool isClear)
    {
        var group = GroupOf(obj);
        if (group != null)
        {
            group.Alpha = 1f;
            group.FadeTo(0f, RecycleTime);
        }
        Tweens.Sequence()
            .Append(obj.Transform.ScaleTo(Shrunk, RecycleTime))
            .OnComplete(() =>
            {
                if (isClear) UIManager.Initial().UIClosePanel(panel);
                else UIManager.Initial().UIFreezePanel(panel);
            });
    }

    /// <summary>Slides to a local position; <paramref name="hide"/>, when there is one, fades out meanwhile and is hidden at the end.</summary>
    public void ClickPosMove(SceneObject obj, Vector3 pos, float time, SceneObject? hide)
    {
        var slide = Tweens.Sequence().Append(obj.Transform.MoveLocalTo(pos, time));
        if (!Objects.Alive(hide)) return;
        var group = GroupOf(hide!);
        if (group != null) slide.Insert(0f, group.FadeTo(0f, time));
        slide.OnComplete(() => hide!.SetActive(false));
    }

    /// <summary>The same slide, with <paramref name="panel"/> opened at once beside it.</summary>
    public void ClickPosMove(SceneObject obj, Vector3 pos, UIPanel panel, float time, SceneObject? hide)
    {
        ClickPosMove(obj, pos, time, hide);
        UIManager.Initial().UIOpenPanel(panel);
    }

    /// <summary>Swings in from the left, past its place and back (0.6 s).</summary>
    public void SwayPosMove(SceneObject obj) => SwayPosMove(obj, 0f);

    /// <summary>The same swing at the height <paramref name="y"/>.</summary>
    public void SwayPosMove(SceneObject obj, float y)
    {
        var t = obj.Transform;
        var up = new Vector3(0f, y, 0f);
        t.LocalPosition = SwayStart + up;
        Tweens.Sequence()
            .Append(t.MoveLocalTo(SwayOver + up, SwayOutTime))
            .Append(t.MoveLocalTo(SwayBack + up, SwayBackTime))
            .Append(t.MoveLocalTo(up, SwaySettleTime));
    }

    /// <summary>Slides the arena lobby to (<paramref name="x"/>, 0, 0).</summary>
    public void ArenaMove(Transform obj, float x) =>
        Tweens.Sequence().Append(obj.MoveLocalTo(new Vector3(x, 0f, 0f), ArenaMoveTime));

    /// <summary>A weapon card's mount jumps large and settles (0.25 s).</summary>
    public void WeaponItemZoom(SceneObject obj)
    {
        var t = obj.Transform;
        t.LocalScale = ZoomStart;
        Tweens.Sequence()
            .Append(t.ScaleTo(ZoomUnder, ZoomInTime))
            .Append(t.ScaleTo(One, ZoomSettleTime));
    }

    /// <summary>Fades <paramref name="group"/> out; <paramref name="obj"/> is not used.</summary>
    public void ConcealImage(SceneObject obj, GroupFade group, float time) => group.FadeTo(0f, time);

    /// <summary>The group fade a window animation needs; a template without one is an asset error, reported here.</summary>
    static GroupFade? GroupOf(SceneObject obj)
    {
        var group = obj.GetComponent<GroupFade>();
        if (group == null) Log.Error($"{obj.Path} has no group fade to animate; only its size and place move");
        return group;
    }
}

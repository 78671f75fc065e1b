using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>
/// The small windows' opening and closing: they pop up from half size while fading in, and shrink
/// away while fading out, then run what the close was for. A window shown again during its close
/// keeps showing (the close is called off), and a closing window takes no presses.
/// </summary>
public static class PopupWindow
{
    const float PopStepTime = 0.2f;
    const float PopFadeTime = 0.3f;
    const float RecycleTime = 0.2f;
    static readonly Vector3 PopStart = new(0.5f, 0.5f, 1f);
    static readonly Vector3 Swollen = new(1.1f, 1.1f, 1f);
    static readonly Vector3 Shrunk = new(0.2f, 0.2f, 1f);

    // The close under way of each window, so that a new opening can call it off.
    static readonly Dictionary<SceneObject, (Tween Fade, Tween Shrink)> closing = new();

    static PopupWindow() => StaticReset.Register(closing.Clear);

    public static void Open(SceneObject? window)
    {
        if (!Objects.Alive(window)) return;
        CallOffClose(window!);
        window!.SetActive(true);
        var t = window.Transform;
        t.LocalScale = PopStart;
        if (window.GetComponent<GroupFade>() is { } group)
        {
            group.Interactable = true;
            group.Alpha = 0f;
            group.FadeTo(1f, PopFadeTime);
        }
        Tweens.Sequence().Append(t.ScaleTo(Swollen, PopStepTime)).Append(t.ScaleTo(Vector3.One, PopStepTime));
    }

    /// <summary>Shrinks the window away; <paramref name="then"/> runs once, when the close completes.</summary>
    public static void Close(SceneObject? window, Action then)
    {
        foreach (var gone in closing.Keys.Where(w => !Objects.Alive(w)).ToList()) closing.Remove(gone);
        if (!Objects.Alive(window) || closing.ContainsKey(window!)) return;
        var group = window!.GetComponent<GroupFade>();
        Tween fade = Tweens.Sequence();
        if (group != null)
        {
            group.Interactable = false;
            group.Alpha = 1f;
            fade = group.FadeTo(0f, RecycleTime);
        }
        var shrink = Tweens.Sequence().Append(window.Transform.ScaleTo(Shrunk, RecycleTime)).OnComplete(() =>
        {
            closing.Remove(window);
            then();
        });
        closing[window] = (fade, shrink);
    }

    static void CallOffClose(SceneObject window)
    {
        if (!closing.Remove(window, out var pending)) return;
        pending.Fade.Kill();
        pending.Shrink.Kill();
    }
}

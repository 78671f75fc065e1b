using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>
/// The side panels' close: the moving group slides off to the left while the backdrop fades out,
/// and what the close is for runs once, when the slide ends. A second press while it slides does nothing.
/// </summary>
public static class SlideOutClose
{
    public const float Seconds = 0.3f;
    public const float OffScreenX = -1000f;

    static readonly HashSet<Transform> sliding = new();

    static SlideOutClose() => StaticReset.Register(sliding.Clear);

    /// <summary>Starts the close; false when this group is already sliding out.</summary>
    public static bool Run(Transform? moving, Graphic? backdrop, float y, Action then)
    {
        sliding.RemoveWhere(t => !Objects.Alive(t.SceneObject));
        if (moving == null)
        {
            then();
            return true;
        }
        if (!sliding.Add(moving)) return false;
        backdrop?.ColorTo(backdrop.Color with { A = 0f }, Seconds);
        Tweens.Sequence().Append(moving.MoveLocalTo(new Vector3(OffScreenX, y, 0f), Seconds)).OnComplete(() =>
        {
            sliding.Remove(moving);
            then();
        });
        return true;
    }

    public static bool IsSliding(Transform? moving) => moving != null && sliding.Contains(moving);
}

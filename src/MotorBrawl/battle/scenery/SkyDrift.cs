using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>
/// Keeps the weightless map's monster in the fight's sky: once the battle is entered it glides after
/// the camera whenever the view would leave it behind, so its shells never come from off screen.
/// Shells already thrown keep their own path.
/// </summary>
public sealed class SkyDrift : Component
{
    /// <summary>How far from the camera's x the monster may hang before it follows.</summary>
    public const float Reach = 2f;
    /// <summary>Units a second it glides at.</summary>
    public const float GlideSpeed = 2f;

    Transform? view, thrower;
    readonly Subscriptions subscriptions = new();
    bool following;

    protected override void OnCreate()
    {
        view = ViewCamera.Main?.Transform;
        thrower = Transform.Find(BackgroundScenery.ThrowerName);
    }

    protected override void OnFirstTick()
    {
        subscriptions.On(MessageEnum.BGMove, Follow);
    }

    protected override void OnTeardown() => subscriptions.RemoveAll();

    void Follow() => following = true;

    protected override void OnFrame()
    {
        if (!following || view == null) return;
        float x = Transform.Position.X, camera = view.Position.X;
        float wanted = Math.Clamp(x, camera - Reach, camera + Reach) - x;
        float reach = GlideSpeed * Time.DeltaTime;
        float step = Math.Clamp(wanted, -reach, reach);
        if (step == 0f) return;
        var shift = new Vector3(step, 0f, 0f);
        Transform.Position += shift;
        // The shells are the thrower's children: they would be carried along.
        if (thrower == null) return;
        for (int i = 0; i < thrower.ChildCount; i++)
        {
            var child = thrower.GetChild(i);
            if (child.SceneObject.GetComponent<Bullet_40001>() != null) child.Position -= shift;
        }
    }
}

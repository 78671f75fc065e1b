using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Opponents;

/// <summary>An opponent's death: a ring on the ground, a blast where it stood, and its shadow put away.</summary>
public static class EnemyDeath
{
    public const string EffectFolder = "Effect";
    public const string Halo = "Explosion_Halo";
    public const string CarBlast = "Explosion_car";
    public const string BossBlast = "Explosion_blast_30003";

    /// <summary>The effects outlive the opponent by this long.</summary>
    public const float EffectSeconds = 2f;

    /// <summary>The ring under the shadow and the blast under the body, both left where they are; the shadow is hidden.</summary>
    public static void Explode(Transform? shadow, Transform body, string blast)
    {
        var ground = Objects.Alive(shadow?.SceneObject) ? shadow : null;
        if (ground != null) LeaveBehind(Halo, ground);
        LeaveBehind(blast, body);
        ground?.SceneObject.SetActive(false);
    }

    /// <summary>A copy of the effect made at <paramref name="at"/>, moved up to its parent in place, and gone after its time.</summary>
    public static SceneObject? LeaveBehind(string effect, Transform at)
    {
        var copy = Play(effect, at);
        copy?.Transform.SetParent(at.Parent, true);
        return copy;
    }

    /// <summary>A copy of the effect riding on <paramref name="at"/>, gone after its time; null (logged) without the template.</summary>
    public static SceneObject? Play(string effect, Transform at)
    {
        var template = ResourcesManager.Initial().LoadRes<SceneObject>(EffectFolder, effect);
        if (template == null)
        {
            Log.Warning($"no effect template {EffectFolder}/{effect}");
            return null;
        }
        var copy = Objects.Instantiate(template, at);
        Objects.Destroy(copy, EffectSeconds);
        return copy;
    }
}

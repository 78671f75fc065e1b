using MotorBrawl.Engine;

namespace MotorBrawl.Weapons;

/// <summary>Ends its effect after a while: for effects whose makers never end their copies.</summary>
public sealed class EffectEnd : Component
{
    public const float DefaultLife = 1f;

    public float life = DefaultLife;

    protected override void OnFirstTick() => Destroy(SceneObject, life);
}

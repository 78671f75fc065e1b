using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>The cannon shell's burst: it sounds once it shows, and ends itself.</summary>
public sealed class HitEffect_60003 : Component
{
    public const float Life = 1.5f;

    // Each showing of the (pooled) burst sounds once.
    protected override void OnEnable()
    {
        ShotPool.RetireLater(this, Life);
        var source = GetComponent<AudioSource>();
        if (source != null && AudioManager.Initial().IsSound) source.Play();
    }
}

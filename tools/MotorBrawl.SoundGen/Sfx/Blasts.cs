namespace MotorBrawl.SoundGen.Sfx;

/// <summary>Explosions, impacts and hits.</summary>
public static class Blasts
{
    /// <summary>A car blowing up: a deep boom, a roar of debris and crackle.</summary>
    public static Clip Explode(Rng rng) => SfxClip.OneShot(rng, 2.2f, l =>
    {
        l.Thump(0, 1.2f, 90, 28, 0.35f, 1f);
        l.Rumble(0, 2.1f, 4000, 150, 0.45f, 1.3f);
        l.Noise(0, 0.25f, 3000, 800, 0.06f, 0.8f);
        l.Crackle(0.05f, 1.6f, 60, 0.5f);
        l.Rumble(0.18f, 1.4f, 1200, 120, 0.35f, 0.5f);
    }, room: 0.2f, drive: 2f);

    /// <summary>A shell or missile bursting on a car: a short boom with a crack.</summary>
    public static Clip ShellHit(Rng rng) => SfxClip.OneShot(rng, 0.9f, l =>
    {
        l.Thump(0, 0.5f, 140, 40, 0.14f, 1f);
        l.Rumble(0, 0.8f, 5000, 300, 0.16f, 1.1f);
        l.Noise(0, 0.08f, 4000, 2000, 0.02f, 0.7f);
        l.Crackle(0.02f, 0.5f, 40, 0.3f);
    }, room: 0.15f, drive: 1.8f);

    /// <summary>A bullet striking armour: a sharp tick with a short metal ring.</summary>
    public static Clip BulletHit(Rng rng) => SfxClip.OneShot(rng, 0.3f, l =>
    {
        l.Noise(0, 0.06f, 5000, 2500, 0.012f, 1f, 1.2f);
        l.Metal(0, 0.25f, 1250, 0.05f, 0.45f);
        l.Thump(0, 0.12f, 300, 120, 0.03f, 0.5f);
    });

    /// <summary>The ram's crash barrier slamming into a car: a heavy thud and a clang.</summary>
    public static Clip Ram(Rng rng) => SfxClip.OneShot(rng, 0.8f, l =>
    {
        l.Thump(0, 0.4f, 180, 50, 0.1f, 1f);
        l.Noise(0, 0.15f, 2500, 600, 0.04f, 0.8f);
        l.Metal(0.005f, 0.7f, 310, 0.18f, 0.55f, [1f, 2.4f, 3.9f, 6.1f]);
        l.Crackle(0.01f, 0.3f, 50, 0.25f);
    }, drive: 1.8f);

    /// <summary>The coin car's hood blowing open: a pop and a spray of coins.</summary>
    public static Clip CoinBurst(Rng rng) => SfxClip.OneShot(rng, 1.3f, l =>
    {
        l.Thump(0, 0.3f, 160, 50, 0.08f, 0.8f);
        l.Noise(0, 0.2f, 3000, 900, 0.05f, 0.6f);
        for (int i = 0; i < 12; i++)
        {
            float at = 0.05f + l.Rng.Next() * 0.8f;
            l.Metal(at, 0.3f, l.Rng.Range(1900, 2700), 0.06f, 0.25f, [1f, 1.5f, 2.3f]);
        }
    });
}

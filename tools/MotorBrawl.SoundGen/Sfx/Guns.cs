namespace MotorBrawl.SoundGen.Sfx;

/// <summary>The roof and rear guns, cannons and launchers.</summary>
public static class Guns
{
    /// <summary>The roof machine gun: one snappy shot (it fires about twice a second).</summary>
    public static Clip Gun(Rng rng) => SfxClip.OneShot(rng, 0.35f, l =>
    {
        l.Noise(0, 0.12f, 6000, 1500, 0.025f, 1f, 0.7f);
        l.Thump(0, 0.15f, 220, 70, 0.04f, 0.9f);
        l.Rumble(0.01f, 0.3f, 2500, 400, 0.07f, 0.4f);
    }, room: 0.1f, drive: 1.8f);

    /// <summary>The three-wheeler's light roof gun: a higher, lighter shot.</summary>
    public static Clip LightGun(Rng rng) => SfxClip.OneShot(rng, 0.25f, l =>
    {
        l.Noise(0, 0.08f, 7000, 2500, 0.018f, 1f, 0.8f);
        l.Thump(0, 0.1f, 320, 120, 0.025f, 0.7f);
        l.Tone(0, 0.06f, Wave.Square, 1400, 600, 0.02f, 0.15f);
    }, room: 0.08f, drive: 1.6f);

    /// <summary>The four-tube pod: one quick rocket pop (it fires ten a second).</summary>
    public static Clip Pod(Rng rng) => SfxClip.OneShot(rng, 0.2f, l =>
    {
        l.Noise(0, 0.15f, 1200, 4000, 0.04f, 0.9f, 1f);
        l.Thump(0, 0.08f, 260, 110, 0.02f, 0.8f);
    }, room: 0.05f, drive: 1.5f);

    /// <summary>The heavy cannon: a deep boom with a long tail.</summary>
    public static Clip Cannon(Rng rng) => SfxClip.OneShot(rng, 1.0f, l =>
    {
        l.Thump(0, 0.6f, 120, 35, 0.16f, 1f);
        l.Noise(0, 0.1f, 3500, 900, 0.03f, 0.9f);
        l.Rumble(0, 0.95f, 2000, 100, 0.22f, 1f);
        l.Metal(0, 0.3f, 210, 0.07f, 0.2f);
    }, room: 0.18f, drive: 2f);

    /// <summary>The rear mortar: a hollow "thoomp" as the shell leaves.</summary>
    public static Clip Mortar(Rng rng) => SfxClip.OneShot(rng, 0.6f, l =>
    {
        l.Thump(0, 0.35f, 110, 55, 0.09f, 1f);
        l.Noise(0, 0.3f, 500, 1800, 0.08f, 0.5f, 1.4f);
        l.Tone(0.05f, 0.4f, Wave.Sine, 500, 900, 0.2f, 0.12f);
    }, room: 0.12f);

    /// <summary>A poison shell bursting: a wet splash with bubbles.</summary>
    public static Clip PoisonSplash(Rng rng) => SfxClip.OneShot(rng, 0.8f, l =>
    {
        l.Noise(0, 0.4f, 2500, 600, 0.12f, 0.9f, 0.9f);
        l.Thump(0, 0.2f, 180, 70, 0.05f, 0.6f);
        for (int i = 0; i < 9; i++)
        {
            float at = 0.05f + l.Rng.Next() * 0.5f;
            float f0 = l.Rng.Range(500, 1100);
            l.Tone(at, 0.08f, Wave.Sine, f0, f0 * 1.8f, 0.03f, 0.22f);
        }
    });

    /// <summary>The missile rack firing its salvo: staggered launches that whoosh away.</summary>
    public static Clip Salvo(Rng rng) => SfxClip.OneShot(rng, 1.4f, l =>
    {
        for (int i = 0; i < 5; i++)
        {
            float at = i * 0.11f;
            l.Thump(at, 0.1f, 200, 90, 0.03f, 0.6f);
            l.Noise(at, 0.7f, 900, 3500, 0.25f, 0.6f, 1.2f, attack: 0.01f);
        }
        l.Rumble(0, 1.3f, 1500, 300, 0.4f, 0.4f);
    }, room: 0.15f);

    /// <summary>The flame thrower: a roaring, fluttering rush of fire with crackle. Loops.</summary>
    public static Clip Flamer(Rng rng) => SfxClip.Loop(rng, 1.2f, l =>
    {
        var body = new Svf();
        var hiss = new Svf();
        l.Clip.Add(0, 3f, (_, t) =>
        {
            float flutter = 0.75f + 0.25f * MathF.Sin(2 * MathF.PI * 9.1667f * t) * MathF.Sin(2 * MathF.PI * 2.5f * t);
            return body.BandPass(l.Rng.Noise(), 520, 0.6f) * 1.3f * flutter + hiss.HighPass(l.Rng.Noise(), 3000) * 0.18f;
        });
        l.Crackle(0, 3f, 25, 0.4f);
    });
}

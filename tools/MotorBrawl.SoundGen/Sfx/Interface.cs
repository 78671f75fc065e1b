namespace MotorBrawl.SoundGen.Sfx;

/// <summary>Menu and reward sounds: clicks, purchases, equipping, transitions, pickups, buffs.</summary>
public static class Interface
{
    /// <summary>A button press: a short soft "tock".</summary>
    public static Clip Button(Rng rng) => SfxClip.OneShot(rng, 0.12f, l =>
    {
        l.Tone(0, 0.08f, Wave.Sine, 1100, 700, 0.025f, 0.8f);
        l.Noise(0, 0.02f, 4000, 3000, 0.005f, 0.25f);
    }, room: 0);

    /// <summary>A purchase: a cash-register "ka-ching".</summary>
    public static Clip Buy(Rng rng) => SfxClip.OneShot(rng, 0.9f, l =>
    {
        l.Noise(0, 0.05f, 3000, 1500, 0.015f, 0.6f);
        l.Metal(0, 0.15f, 700, 0.03f, 0.4f);
        l.Metal(0.1f, 0.8f, 2093, 0.25f, 0.5f, [1f, 2.01f, 3.02f]);
        l.Metal(0.1f, 0.8f, 2637, 0.25f, 0.4f, [1f, 2.01f, 3.02f]);
    }, room: 0.12f);

    /// <summary>A weapon mounted: a heavy clunk and a latch click.</summary>
    public static Clip Equip(Rng rng) => SfxClip.OneShot(rng, 0.5f, l =>
    {
        l.Thump(0, 0.2f, 200, 80, 0.05f, 0.8f);
        l.Metal(0, 0.4f, 380, 0.08f, 0.5f);
        l.Noise(0.14f, 0.04f, 5000, 4000, 0.008f, 0.6f, 1.5f);
        l.Metal(0.14f, 0.2f, 1800, 0.03f, 0.3f);
    });

    /// <summary>Strengthening a weapon: two hammer strikes and a rising shimmer.</summary>
    public static Clip Strengthen(Rng rng) => SfxClip.OneShot(rng, 1.2f, l =>
    {
        foreach (var at in new[] { 0f, 0.18f })
        {
            l.Metal(at, 0.4f, 620, 0.1f, 0.5f);
            l.Thump(at, 0.12f, 250, 100, 0.03f, 0.5f);
        }
        for (int i = 0; i < 6; i++) l.Tone(0.35f + i * 0.06f, 0.3f, Wave.Triangle, Audio.Hz(72 + i * 4), Audio.Hz(72 + i * 4), 0.12f, 0.25f);
        Music.Jingles.Sparkle(l.Clip, l.Rng, 0.4f, 0.6f, 0.08f);
    }, room: 0.15f);

    /// <summary>A scene change: a swelling whoosh that settles.</summary>
    public static Clip Transition(Rng rng) => SfxClip.OneShot(rng, 1.3f, l =>
    {
        l.Noise(0, 1.25f, 300, 3500, 10f, 0.9f, 1.1f, attack: 0.6f);
        l.Tone(0, 1.2f, Wave.Sine, 120, 60, 0.6f, 0.25f);
    }, room: 0.2f);

    /// <summary>A car rolling into the scene: servo whine, clanks and a settling thud.</summary>
    public static Clip Transformation(Rng rng) => SfxClip.OneShot(rng, 1.2f, l =>
    {
        l.Tone(0, 0.5f, Wave.Square, 180, 520, 0.6f, 0.18f, 0.3f, 18, 0.04f);
        l.Noise(0, 0.6f, 800, 2500, 0.4f, 0.4f, 1.2f, attack: 0.1f);
        foreach (var at in new[] { 0.45f, 0.62f, 0.74f }) l.Metal(at, 0.3f, 440 + at * 300, 0.06f, 0.35f);
        l.Thump(0.8f, 0.3f, 150, 55, 0.08f, 0.8f);
    }, room: 0.12f);

    /// <summary>The activity target spilling pickups: a pop and a patter of coins.</summary>
    public static Clip SpillOut(Rng rng) => SfxClip.OneShot(rng, 0.8f, l =>
    {
        l.Thump(0, 0.15f, 240, 90, 0.04f, 0.6f);
        for (int i = 0; i < 6; i++) l.Metal(0.04f + i * 0.07f + l.Rng.Next() * 0.03f, 0.2f, l.Rng.Range(1800, 2600), 0.05f, 0.3f, [1f, 1.5f, 2.3f]);
    });

    /// <summary>A pickup collected: a bright two-note blip.</summary>
    public static Clip PickUp(Rng rng) => SfxClip.OneShot(rng, 0.25f, l =>
    {
        l.Tone(0, 0.07f, Wave.Square, 1320, 1320, 0.05f, 0.35f, 0.25f);
        l.Tone(0.06f, 0.15f, Wave.Square, 1980, 1980, 0.06f, 0.35f, 0.25f);
    }, room: 0.05f);

    /// <summary>A buff taking hold: a rising, glittering swell.</summary>
    public static Clip Buff(Rng rng) => SfxClip.OneShot(rng, 0.9f, l =>
    {
        l.Tone(0, 0.6f, Wave.Triangle, 330, 990, 0.5f, 0.4f, vibratoHz: 12, vibratoDepth: 0.03f);
        l.Tone(0, 0.6f, Wave.Sine, 660, 1980, 0.5f, 0.25f);
        Music.Jingles.Sparkle(l.Clip, l.Rng, 0.2f, 0.5f, 0.1f);
    }, room: 0.2f);
}

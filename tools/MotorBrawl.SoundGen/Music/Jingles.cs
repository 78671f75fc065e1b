namespace MotorBrawl.SoundGen.Music;

/// <summary>Short musical cues: results, stars, rewards and upgrades, in the themes' instruments.</summary>
public static class Jingles
{
    const float Peak = 0.85f;

    /// <summary>Stage victory: a rising brass fanfare in C with a crash and a bell sparkle.</summary>
    public static Clip Victory(Rng rng)
    {
        var song = new Song(bpm: 150, bars: 2, loop: false, tail: 1.2f);
        song.Notes(new Brass(), "G4 C5 E5 G5 - . E5 G5 | C6+E5+G5 - - - - - - -", 0.35f);
        song.Notes(new Bass(900), "C3 . C3 . C3 . G2 . | C3 - - - - - - -", 0.45f);
        song.Notes(new Bell(0.5f), ". . . . . . . . . . . . . . . . | C7 E7 G7 C8 . . . . . . . . . . . .", 0.12f, grid: 1);
        var kit = new Drums(rng);
        song.Beat("x.x.x.x.xxxxXxxx|X...............", (t, c) => kit.Snare(song.Clip, t, c == 'X' ? 0.4f : 0.2f));
        song.Beat("x.......x.......|x...............", (t, _) => kit.Kick(song.Clip, t, 0.8f));
        kit.Crash(song.Clip, song.Bar, 0.35f);
        return Finish(song.Clip);
    }

    /// <summary>Stage defeat: a slow falling "wah wah" over a low minor chord.</summary>
    public static Clip Fail(Rng rng)
    {
        var song = new Song(bpm: 90, bars: 2, loop: false, tail: 1f);
        song.Notes(new Lead(Wave.Saw, 0.5f, 1400, 0.5f, 0.03f), "G4 - F#4 - F4 - E4 - | Eb4 - - - - - - -", 0.35f);
        song.Notes(new Pad(900), ". . . . . . . . | C3+Eb3+G3 - - - - - - -", 0.3f);
        song.Notes(new Bass(500), "C3 - - - B2 - - - | C2 - - - - - - -", 0.4f);
        var kit = new Drums(rng);
        song.Beat("................|x...............", (t, _) => kit.Tom(song.Clip, t, 0.5f, 70f));
        return Finish(song.Clip);
    }

    /// <summary>Arena round won: a quick bright arpeggio and a stab.</summary>
    public static Clip RoundWon(Rng rng)
    {
        var song = new Song(bpm: 160, bars: 1, loop: false, tail: 0.9f);
        song.Notes(new Pluck(0.2f), "C5 E5 G5 C6 E6 G6 C7 - . . . . . . . .", 0.3f, grid: 1);
        song.Notes(new Brass(), ". . . . C5+E5+G5+C6 - - - - - - - . . . .", 0.3f, grid: 1);
        var kit = new Drums(rng);
        song.Beat("........X.......", (t, _) => { kit.Kick(song.Clip, t, 0.6f); kit.Crash(song.Clip, t, 0.25f); });
        return Finish(song.Clip);
    }

    /// <summary>Arena round lost: three falling notes and a low thud.</summary>
    public static Clip RoundLost(Rng rng)
    {
        var song = new Song(bpm: 110, bars: 1, loop: false, tail: 0.8f);
        song.Notes(new Lead(Wave.Square, 0.4f, 1500, 0.3f), "E4 - D#4 - D4 - - -", 0.35f);
        song.Notes(new Bass(400), ". . . . D2 - - -", 0.45f);
        var kit = new Drums(rng);
        song.Beat("........x.......", (t, _) => kit.Tom(song.Clip, t, 0.5f, 65f));
        return Finish(song.Clip);
    }

    /// <summary>Arena match begins: a drum roll into a brass hit and a crash.</summary>
    public static Clip StartBattle(Rng rng)
    {
        var song = new Song(bpm: 140, bars: 2, loop: false, tail: 1f);
        var kit = new Drums(rng);
        song.Beat("x.x.x.x.xxxxxxxx|X...............", (t, c) => kit.Snare(song.Clip, t, c == 'X' ? 0.45f : 0.15f + t * 0.1f));
        song.Beat("x...x...x...x...|X...............", (t, _) => kit.Tom(song.Clip, t, 0.4f, 80f));
        song.Notes(new Brass(), ". . . . . . . . | D4+A4+D5 - - - - - - -", 0.4f);
        song.Notes(new Bass(900, 2f), ". . . . . . . . | D2 - - - - - - -", 0.5f);
        kit.Crash(song.Clip, song.Bar, 0.4f);
        kit.Kick(song.Clip, song.Bar, 1f);
        return Finish(song.Clip);
    }

    /// <summary>A star gained: two bright bell notes up.</summary>
    public static Clip StarUp(Rng rng) => Bells(["C6", "G6", "C7"], 0.07f, 0.45f);

    /// <summary>A star lost: two bell notes down over a soft thud.</summary>
    public static Clip StarDown(Rng rng)
    {
        var clip = Bells(["E5", "C5"], 0.12f, 0.5f, finish: false);
        new Drums(rng).Tom(clip, 0.12f, 0.4f, 70f);
        return Finish(clip);
    }

    /// <summary>A reward received: a sparkling four-note chime.</summary>
    public static Clip Receive(Rng rng)
    {
        var clip = Bells(["C6", "E6", "G6", "C7"], 0.06f, 0.55f, finish: false);
        Sparkle(clip, rng, 0.2f, 0.5f, 0.08f);
        return Finish(clip);
    }

    /// <summary>A property upgraded: a quick rising arpeggio with a bell on top.</summary>
    public static Clip Upgrade(Rng rng)
    {
        var song = new Song(bpm: 180, bars: 1, loop: false, tail: 0.6f);
        song.Notes(new Pluck(0.12f, 3500), "C5 E5 G5 C6 E6 G6 . . . . . . . . . .", 0.35f, grid: 1);
        song.Notes(new Bell(0.35f), ". . . . . . C7 - . . . . . . . .", 0.18f, grid: 1);
        Sparkle(song.Clip, rng, 0.1f, 0.5f, 0.06f);
        return Finish(song.Clip);
    }

    static Clip Bells(string[] notes, float gap, float tail, bool finish = true)
    {
        var clip = new Clip(gap * notes.Length + tail + 0.8f);
        var bell = new Bell(0.3f, 2f, 1.4f);
        for (int i = 0; i < notes.Length; i++) bell.Play(clip, i * gap, Audio.Hz(Song.Midi(notes[i])), 0.1f, 0.4f);
        return finish ? Finish(clip) : clip;
    }

    /// <summary>Tiny random high pings scattered over a span: the glitter on rewards.</summary>
    public static void Sparkle(Clip clip, Rng rng, float from, float span, float gain)
    {
        for (int i = 0; i < 10; i++)
        {
            float at = from + rng.Next() * span;
            float f = rng.Range(2500, 5000);
            clip.Add(at, 0.15f, (_, t) => MathF.Sin(2 * MathF.PI * f * t) * Audio.Decay(t, 0.03f), gain);
        }
    }

    static Clip Finish(Clip clip)
    {
        clip.Reverb(0.7f, 0.18f);
        clip.Declick();
        clip.Normalize(Peak);
        return clip;
    }
}

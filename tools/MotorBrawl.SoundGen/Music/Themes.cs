/*
 * Builds each loop in the same way: a chord list sets the number of bars, Chords turns it into
 * pad, bass and arpeggio patterns, and Song plays these and a hand-written melody into one clip.
 * Drum lines are then laid over it, and Finish adds room, saturation and the final level. The
 * drums alone draw from the rng, so reordering the Beat or Crash calls changes their noise. Song
 * rejects a melodic bar with the wrong number of tokens, but nothing checks that a melody has as
 * many bars as the chord list.
 */
namespace MotorBrawl.SoundGen.Music;

/// <summary>
/// The three music loops. Each is whole bars long and mixed with wrap-around, so its end flows
/// into its start: home (easy-going, C major), stage battle (driving, A minor) and arena
/// (a tournament march, D minor).
/// </summary>
public static class Themes
{
    const float Peak = 0.8f;

    public static Clip Home(Rng rng)
    {
        string[] chords = ["C", "G", "Am", "F", "C", "G", "F", "G", "Am", "F", "C", "G", "Am", "F", "Dm", "C"];
        // At 120 bpm a sixteenth lasts 0.125 s and a bar 2 s, so sixteen chords make a 32 s loop.
        var song = new Song(bpm: 120, bars: chords.Length, loop: true);
        // The 8 must match the default grid of 2 sixteenths per token (16 / 2), or Notes throws a
        // FormatException.
        song.Notes(new Pad(1100), Chords.PadLine(chords, 8), 0.18f);
        // Figure entry 3 is the triad's lowest note raised an octave, so the G bar reads B3 D4 G4
        // D4 B4 G4 D4 G4.
        song.Notes(new Pluck(0.16f, 2600), Chords.Arpeggio(chords, [0, 1, 2, 1, 3, 2, 1, 2]), 0.22f);
        song.Notes(new Bass(700), Chords.BassLine(chords, "R - O - R - O R", 2), 0.5f);
        // Sixteen bars of eight tokens, one per chord above; adding or removing a chord means
        // editing this text too.
        const string melody =
            "E5 - G5 - C6 - G5 - | D5 - G5 - B5 - A5 G5 | C5 - E5 - A5 - G5 E5 | F5 - E5 - D5 - C5 - | " +
            "E5 - G5 - C6 - D6 - | B5 - - - G5 - A5 B5 | C6 - A5 - F5 - A5 - | G5 - - - - - . . | " +
            "A5 - - - E5 - A5 - | C6 - - - A5 - F5 - | G5 - E5 - C5 - E5 G5 | D5 - - - G5 - - - | " +
            "A5 - B5 - C6 - A5 - | F5 - A5 - C6 - D6 - | D6 - C6 - B5 - D6 - | C6 - - - - - . .";
        song.Notes(new Lead(Wave.Square, 0.25f, 3000), melody, 0.3f);
        var kit = new Drums(rng);
        song.Beat(Song.Times("x.......x.....x.", chords.Length), (t, _) => kit.Kick(song.Clip, t, 0.8f));
        song.Beat(Song.Times("....x.......x...", chords.Length), (t, _) => kit.Snare(song.Clip, t, 0.4f));
        // The 'o' on the last sixteenth of each bar picks the longer open hat and a higher gain.
        song.Beat(Song.Times("x.x.x.x.x.x.x.xo", chords.Length), (t, c) => kit.Hat(song.Clip, t, c == 'o' ? 0.14f : 0.1f, c == 'o'));
        return Finish(song.Clip, 0.2f);
    }

    public static Clip Battle(Rng rng)
    {
        string[] chords = ["Am", "Am", "F", "G", "Am", "Am", "F", "E", "Dm", "Dm", "Am", "Am", "F", "G", "E", "E"];
        var song = new Song(bpm: 150, bars: chords.Length, loop: true);
        song.Notes(new Pad(1600), Chords.PadLine(chords, 8), 0.16f);
        song.Notes(new Bass(1100, 2.2f), Chords.BassLine(chords, "R R O R R O R O", 2), 0.5f);
        const string melody =
            "A4 - C5 - E5 - A5 - | G5 - E5 - C5 - D5 E5 | F5 - - - E5 - C5 - | D5 - - - B4 - G4 - | " +
            "A4 - C5 - E5 - A5 - | C6 - B5 - A5 - G5 A5 | F5 - A5 - C6 - A5 - | G#5 - - - E5 - - - | " +
            "D5 - F5 - A5 - D6 - | C6 - A5 - F5 - A5 - | E5 - A5 - C6 - E6 - | D6 - C6 - B5 - A5 - | " +
            "A5 - - - C6 - - - | B5 - - - D6 - - - | E6 - D6 - C6 - B5 - | G#5 - - - B5 - E5 -";
        song.Notes(new Lead(Wave.Saw, 0.5f, 2400, 0.2f), melody, 0.26f);
        // With grid 1 a bar needs sixteen tokens, hence the four-note figure written out four
        // times.
        song.Notes(new Pluck(0.09f, 3000), Chords.Arpeggio(chords, [0, 2, 3, 2, 0, 2, 3, 2, 0, 2, 3, 2, 0, 2, 3, 2]), 0.12f, grid: 1);
        var kit = new Drums(rng);
        song.Beat(Song.Times("x...x...x...x.x.", chords.Length), (t, _) => kit.Kick(song.Clip, t, 0.85f));
        song.Beat(Song.Times("....X.......X..x", chords.Length), (t, c) => kit.Snare(song.Clip, t, c == 'X' ? 0.5f : 0.25f));
        song.Beat(Song.Times("xxXxxxXxxxXxxxXx", chords.Length), (t, c) => kit.Hat(song.Clip, t, c == 'X' ? 0.12f : 0.06f));
        // Bars count from zero, so the second crash opens the ninth bar, at 8 * 1.6 = 12.8 s.
        foreach (var bar in new[] { 0f, 8f }) kit.Crash(song.Clip, bar * song.Bar, 0.25f);
        // A one-bar fill placed in the last bar, leading back into the loop's start; its first hit
        // is at 24 + 10 * 0.1 = 25 s.
        song.Beat("..........x.x.xx", (t, _) => kit.Tom(song.Clip, t, 0.45f, 110f), startBar: chords.Length - 1);
        return Finish(song.Clip, 0.15f);
    }

    public static Clip Arena(Rng rng)
    {
        string[] chords = ["Dm", "Bb", "C", "Dm", "Dm", "Bb", "Gm", "A", "Bb", "C", "Dm", "Dm", "Gm", "Bb", "A", "A"];
        var song = new Song(bpm: 132, bars: chords.Length, loop: true);
        song.Notes(new Pad(1300), Chords.PadLine(chords, 8), 0.2f);
        song.Notes(new Bass(800, 1.8f), Chords.BassLine(chords, "R - R O R - R O", 2), 0.5f);
        song.Notes(new Pluck(0.12f, 2800), Chords.Arpeggio(chords, [0, 1, 2, 3, 2, 1, 0, 1, 2, 3, 2, 1, 0, 1, 2, 1]), 0.13f, grid: 1);
        const string melody =
            "D5 - - - A4 - D5 E5 | F5 - - - D5 - F5 G5 | A5 - G5 - F5 - E5 - | D5 - - - - - . . | " +
            "D5 - F5 - A5 - D6 - | C6 - Bb5 - A5 - F5 - | G5 - Bb5 - D6 - C6 Bb5 | A5 - - - C#6 - E6 - | " +
            "F6 - - - D6 - Bb5 - | E6 - - - C6 - G5 - | A5 - D6 - F6 - E6 D6 | D6 - - - A5 - - - | " +
            "Bb5 - A5 - G5 - D5 - | F5 - G5 - A5 - Bb5 - | A5 - - - E5 - G5 - | C#6 - - - E6 - - -";
        // The brass plays the tune an octave below the quiet lead that doubles it on the next
        // line: D5 (74) becomes D4 (62).
        song.Notes(new Brass(), melody, 0.3f, transpose: -12);
        song.Notes(new Lead(Wave.Square, 0.5f, 2200), melody, 0.1f);
        var kit = new Drums(rng);
        song.Beat(Song.Times("x.....x.x.......", chords.Length), (t, _) => kit.Kick(song.Clip, t, 0.85f));
        song.Beat(Song.Times("....x.......x...", chords.Length), (t, _) => kit.Clap(song.Clip, t, 0.35f));
        song.Beat(Song.Times("..x...x...x...x.", chords.Length), (t, _) => kit.Hat(song.Clip, t, 0.1f, open: true));
        // The text spans four bars with hits only in the fourth, so it repeats once per four
        // chords; keep the chord count a multiple of four, or the integer division leaves the last
        // bars without toms.
        song.Beat(Song.Times("................ ................ ................ ............x.x.", chords.Length / 4), (t, _) => kit.Tom(song.Clip, t, 0.35f, 90f));
        foreach (var bar in new[] { 0f, 8f }) kit.Crash(song.Clip, bar * song.Bar, 0.22f);
        return Finish(song.Clip, 0.18f);
    }

    static Clip Finish(Clip clip, float room)
    {
        // Normalize must stay last, because reverb and saturation both change the level it brings
        // to Peak.
        clip.Reverb(0.8f, room);
        clip.Saturate(1.1f);
        clip.Normalize(Peak);
        return clip;
    }
}

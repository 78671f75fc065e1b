/*
 * Checks the game's audio manager on a booted scene: which clip and volume its sources get, how
 * plays and stops heed the music and sound switches, and how the cross-fades run frame by frame.
 * Most tests start from Boot, which writes test clips, boots the scene and then turns off the
 * switches a case wants off. They act through Audio and read the sources back. Plays adds what a
 * source's state cannot show, the number of times it was started.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class AudioTests
{
    /// <summary>
    /// For volumes reached in frame steps, where float rounding adds up. A fade of 0.2 over 40
    /// steps moves about 0.005 a step, so this is far too small to hide a missing one.
    /// </summary>
    const float Tolerance = 1e-4f;

    static AudioManager Audio => AudioManager.Initial();

    /// <summary>
    /// The clips are written before the scene boots, less those named in missing. The switches are
    /// toggles, so turning one off by a single call relies on both being on after a first boot.
    /// </summary>
    static GameHarness Boot(bool music = true, bool sound = true, params AudioPanel[] missing)
    {
        var run = new GameHarness();
        TestClips.WriteAll(run, missing: missing);
        run.BootScene();
        if (!music) Audio.SwitchMusic();
        if (!sound) Audio.SwitchSound();
        return run;
    }

    /// <summary>
    /// Counts over the whole run, so a caller compares two counts. The recording must be on, as a
    /// null one throws here.
    /// </summary>
    static int Plays(GameHarness run, AudioSource source) =>
        run.Host.Scene.System<AudioSystem>().Recording!.Events.Count(e => e.Kind == AudioEventKind.Play && e.Source == source.SceneObject.Path);

    [Fact]
    public void TheHomeMusicPlaysAtItsVolumeAsSoonAsTheStartIsDone()
    {
        using var run = new GameHarness();
        TestClips.WriteAll(run);
        // No frame is stepped after this, so the music has to be playing when the build returns.
        GameBoot.BuildScene(run.Host);
        Assert.True(Audio.backg.IsPlaying);
        Assert.Equal(0.2f, Audio.backg.Volume);
        Assert.True(Audio.backg.Loop);
    }

    // Each fixed source: the field, the child of "Audio" it is bound to, its clip and its volume.
    public static TheoryData<string, AudioSourcePanel, AudioPanel, float> FixedSources => new()
    {
        { "backg", AudioSourcePanel.BackgroundMusic, AudioPanel.Background, 0.2f },
        { "battle", AudioSourcePanel.BattleMusic, AudioPanel.Battle, 0.2f },
        { "explode", AudioSourcePanel.ExplodeSound, AudioPanel.Explode, 0.3f },
        { "transition", AudioSourcePanel.Transition, AudioPanel.Transition, 0.2f },
        { "equipmentsound", AudioSourcePanel.Equipmentsound, AudioPanel.Equipmentsound, 0.2f },
        { "buy", AudioSourcePanel.Buy, AudioPanel.Buy, 0.4f },
        { "activityOut", AudioSourcePanel.ActivityOut, AudioPanel.dudio_20003_Out, 0.4f },
        { "activityEat", AudioSourcePanel.ActivityEat, AudioPanel.dudio_20003_Eat, 0.4f },
        { "transformation", AudioSourcePanel.TransformationSound, AudioPanel.Transformation, 0.4f },
        { "receiveSound", AudioSourcePanel.ReceiveSound, AudioPanel.dudio_receive, 0.4f },
        { "victorySound", AudioSourcePanel.VictorySound, AudioPanel.Victory, 0.2f },
        { "failSound", AudioSourcePanel.FailureSound, AudioPanel.Fail, 0.4f },
        { "starPlus", AudioSourcePanel.StarPlus, AudioPanel.plus_star, 0.4f },
        { "starReduce", AudioSourcePanel.StarReduce, AudioPanel.reduce_star, 0.4f },
        { "startBattle", AudioSourcePanel.StartBattle, AudioPanel.start_battle, 0.4f },
        { "battleWin", AudioSourcePanel.BattleWin, AudioPanel.battle_win, 0.4f },
        { "battleFail", AudioSourcePanel.BattleFail, AudioPanel.battle_fail, 0.4f },
        { "battleBgm", AudioSourcePanel.BattleBgm, AudioPanel.battle_bgm, 0.6f },
    };

    [Theory]
    [MemberData(nameof(FixedSources))]
    public void EachFixedSourceIsBoundToItsChildWithItsClipAndVolume(string field, AudioSourcePanel slot, AudioPanel clip, float volume)
    {
        using var run = Boot();
        // Looked up by name among the public fields, so renaming a field in AudioManager breaks
        // its row here without a compile error.
        var source = (AudioSource)typeof(AudioManager).GetField(field)!.GetValue(Audio)!;
        Assert.Equal($"{AudioScene.ObjectName}/{slot}", source.SceneObject.Path);
        Assert.Equal(clip.ToString(), source.Clip?.Name);
        Assert.Equal(volume, source.Volume);
    }

    [Fact]
    public void TheSavedSwitchesHoldOnTheNextStart()
    {
        var first = Boot(music: false, sound: false);
        Assert.False(Audio.backg.IsPlaying);
        // The second boot flips no switch, so both can only be off because the first run's choice
        // was kept.
        using var second = first.Restart();
        second.BootScene();
        Assert.False(Audio.IsMusic);
        Assert.False(Audio.IsSound);
        Assert.False(Audio.backg.IsPlaying);
    }

    public enum Op { PlayMusic, PlaySoundRestart, PlaySound, StopSound, StopMusic }

    /// <summary>
    /// Passing false to PlaySound asks for a restart: a source that is already playing then counts
    /// one new play, where the plain call counts none.
    /// </summary>
    static void Apply(Op op, AudioSource source)
    {
        switch (op)
        {
            case Op.PlayMusic: Audio.PlayMusic(source); break;
            case Op.PlaySoundRestart: Audio.PlaySound(source, false); break;
            case Op.PlaySound: Audio.PlaySound(source); break;
            case Op.StopSound: Audio.StopSound(source); break;
            default: Audio.StopMusic(source); break;
        }
    }

    // Which switch is off, whether the source played before, whether it plays after, and how many new plays started.
    [Theory]
    [InlineData(Op.PlayMusic, "", false, true, 1)]
    [InlineData(Op.PlayMusic, "", true, true, 0)]
    [InlineData(Op.PlayMusic, "music", true, false, 0)]
    [InlineData(Op.PlayMusic, "sound", false, true, 1)]
    [InlineData(Op.PlaySoundRestart, "", false, true, 1)]
    [InlineData(Op.PlaySoundRestart, "", true, true, 1)]
    [InlineData(Op.PlaySoundRestart, "sound", true, false, 0)]
    [InlineData(Op.PlaySoundRestart, "music", false, true, 1)]
    [InlineData(Op.PlaySound, "", false, true, 1)]
    [InlineData(Op.PlaySound, "", true, true, 0)]
    [InlineData(Op.PlaySound, "sound", true, false, 0)]
    [InlineData(Op.StopSound, "", true, false, 0)]
    [InlineData(Op.StopSound, "sound", true, true, 0)]
    [InlineData(Op.StopSound, "music", true, false, 0)]
    [InlineData(Op.StopMusic, "", true, false, 0)]
    [InlineData(Op.StopMusic, "sound", true, true, 0)]
    [InlineData(Op.StopMusic, "music", true, false, 0)]
    public void PlaysAndStopsFollowTheirSwitch(Op op, string off, bool playing, bool playsAfter, int newPlays)
    {
        using var run = Boot();
        var source = Audio.buy;
        // The source is started before a switch is flipped, and the count is taken after both, so
        // this play is not counted as a new one.
        if (playing) source.Play();
        if (off == "music") Audio.SwitchMusic();
        if (off == "sound") Audio.SwitchSound();
        int before = Plays(run, source);

        Apply(op, source);

        // With sound off, StopSound and StopMusic both leave the source playing, so flipping that
        // switch does not silence it by itself; it is the PlaySound call that does. StopMusic goes
        // by the sound switch too: it still stops the source when only music is off.
        Assert.Equal(playsAfter, source.IsPlaying);
        Assert.Equal(newPlays, Plays(run, source) - before);
    }

    [Fact]
    public void TheSwitchesReachThePlayerRecordAndTheMusicSwitchMovesTheHomeMusic()
    {
        using var run = Boot();
        Audio.SwitchMusic();
        Assert.False(Audio.backg.IsPlaying);
        Assert.False(run.Player.GetGameAudio()!.isMusic);
        // The second call turns the music on again and must restart the home music without any
        // other call.
        Audio.SwitchMusic();
        Assert.True(Audio.backg.IsPlaying);
        Audio.SwitchSound();
        Assert.False(run.Player.GetGameAudio()!.isSound);
    }

    [Fact]
    public void TheStageCrossFadeAtSixtyFramesASecond()
    {
        using var run = Boot();
        Audio.GradienSswitch();
        Assert.True(Audio.battle.IsPlaying);
        // The first step runs in the call; 39 more frames bring the home music to 0.
        run.Host.StepFrames(38);
        // 38 frames and the step made in the call are 39 of 40 steps, so neither volume has
        // reached its end yet.
        Assert.True(Audio.backg.Volume > 0f);
        Assert.True(Audio.battle.Volume < 0.2f);
        run.Host.StepFrame();
        Assert.Equal(0f, Audio.backg.Volume);
        Assert.Equal(0.2f, Audio.battle.Volume, Tolerance);
        // The home music plays on at volume 0 until frame 120 (39 + 80 + 1), two seconds after the
        // call. Only then does it stop and get its 0.2 back, ready for the next start.
        run.Host.StepFrames(80);
        Assert.True(Audio.backg.IsPlaying);
        run.Host.StepFrame();
        Assert.False(Audio.backg.IsPlaying);
        Assert.Equal(0.2f, Audio.backg.Volume);
        Assert.Equal(0.2f, Audio.battle.Volume, Tolerance);
        Assert.True(Audio.battle.IsPlaying);
    }

    [Fact]
    public void TheArenaCrossFadeJumpsToItsVolumeAndLeavesTheHomeMusicAtIt()
    {
        using var run = Boot();
        Audio.BattleSwitch();
        run.Host.StepFrames(38);
        // After 39 of 40 steps the volume is near 0.195, still heading for 0.2. The last step sets
        // 0.6 instead, hence the jump.
        Assert.InRange(Audio.battleBgm.Volume, 0.19f, 0.2f);
        run.Host.StepFrame();
        Assert.Equal(0.6f, Audio.battleBgm.Volume, Tolerance);
        run.Host.StepFrames(81);
        Assert.False(Audio.backg.IsPlaying);
        // Unlike the stage fade, this one leaves the home music at 0.6, and PlayBackground does
        // not reset it.
        Assert.Equal(0.6f, Audio.backg.Volume);
        Audio.PlayBackground();
        Assert.True(Audio.backg.IsPlaying);
        Assert.Equal(0.6f, Audio.backg.Volume);
    }

    [Fact]
    public void AStageCrossFadeAfterTheArenaNeverRaisesTheBattleMusicPastItsVolume()
    {
        using var run = Boot();
        Audio.BattleSwitch();
        // Lets the whole arena fade pass, so the stage fade below starts with the home music at
        // 0.6 instead of 0.2.
        run.Host.StepFrames(120);
        Audio.PlayBackground();
        Audio.GradienSswitch();
        for (int frame = 0; frame < 120; frame++)
        {
            // Checked before the frame is stepped, so frame 0 covers the step made in the call.
            Assert.True(Audio.battle.Volume <= 0.2f + Tolerance, $"frame {frame}: {Audio.battle.Volume}");
            run.Host.StepFrame();
        }
        Assert.Equal(0.2f, Audio.battle.Volume, Tolerance);
        Assert.Equal(0.2f, Audio.backg.Volume);
    }

    [Fact]
    public void WithMusicOffNoCrossFadeRuns()
    {
        using var run = Boot(music: false);
        Audio.GradienSswitch();
        // Longer than the 120 frames of a full fade, so a late step would show as well.
        run.Host.StepFrames(130);
        Assert.False(Audio.battle.IsPlaying);
        Assert.Equal(0.2f, Audio.backg.Volume);
    }

    [Fact]
    public void LentSourcesAreTakenBackWhenTheBattleEnds()
    {
        using var run = Boot();
        var front = Audio.AddCombatSound(AudioSourcePanel.PlayerFrontSound, AudioPanel.ATK_50001, 0.5f, true);
        // Asking for the same slot again gives the same source with the new volume, not a second
        // one.
        var again = Audio.AddCombatSound(AudioSourcePanel.PlayerFrontSound, AudioPanel.ATK_50001, 0.3f, true);
        Assert.Same(front, again);
        Assert.True(front.Loop);
        Assert.Equal(0.3f, front.Volume);
        Audio.PlaySound(front);
        Audio.GradienSswitch();
        var wait = Audio.AddWaitSound(AudioSourcePanel.UpgradeSound, AudioPanel.Upgrade, 0.2f);

        // No frame is stepped afterwards, so the clearing must be done within the call. It stops
        // the battle music as well, but the wait sound keeps its clip.
        Audio.ClearSound();

        Assert.False(front.IsPlaying);
        Assert.Null(front.Clip);
        Assert.False(Audio.battle.IsPlaying);
        Assert.NotNull(wait.Clip);
    }

    [Fact]
    public void AMissingClipIsAbsentAndItsPlaysDoNothing()
    {
        using var run = Boot(missing: AudioPanel.Buy);
        // Must return without throwing although the source has no clip.
        Audio.PlayBuy();
        Assert.Null(Audio.buy.Clip);
        Assert.False(Audio.buy.IsPlaying);
    }

    [Fact]
    public void AnAudioObjectWithoutOneOfItsSourcesStopsTheStartNamingIt()
    {
        using var run = new GameHarness();
        run.Host.MakeCurrent();
        // A scene whose "Audio" lost a child: the start-up names it instead of failing later.
        var audio = AudioScene.Build();
        // Sources are found by child name, so a rename is as good as a removal. It has to come
        // before Audio.Init, which is why the scene is built by hand here.
        audio.Transform.Find("BattleBgm")!.Name = "Stray";
        var error = Assert.Throws<InvalidOperationException>(() =>
        {
            run.Player.InitModifiedLine();
            run.Config.Init();
            run.Player.Init();
            Audio.Init();
        });
        // The start-up calls above all run inside Assert.Throws, so the name in the message is
        // what ties the error to the lost child.
        Assert.Contains("\"BattleBgm\"", error.Message);
    }
}

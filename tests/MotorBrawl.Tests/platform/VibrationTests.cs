/*
 * Checks the path from PlatformTools' static vibration calls, through the installed controller, to
 * the vibrator. Boot supplies a recording vibrator, so tests can read the patterns that were
 * played. The shake switch and the controller are static state, so each test boots a game or sets
 * them before it asks for a pulse. The tests cover the switch, the spacing between pulses, the
 * pulse lengths and replacing the controller.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class VibrationTests
{
    /// <summary>
    /// Shake is set after the scene boots because start-up copies the saved setting into the same
    /// field and would overwrite it. The game is returned running, so the caller must dispose it.
    /// </summary>
    static (GameHarness Run, RecordingVibration Played) Boot(bool shake)
    {
        var played = new RecordingVibration();
        var run = new GameHarness(outside: o => o.Vibration = played);
        run.BootScene();
        PlatformTools.isVibrate = shake;
        return (run, played);
    }

    [Fact]
    public void StartUpInstallsThePulseControllerAndTheSavedShakeSetting()
    {
        using var run = new GameHarness();
        run.BootScene();
        Assert.IsType<AndroidVibrateCtrler>(PlatformTools.vc);
        Assert.Equal(run.Player.GetIsShake(), PlatformTools.isVibrate);
    }

    [Fact]
    public void WithShakeOffNothingReachesTheVibrator()
    {
        var (run, played) = Boot(false);
        using (run)
        {
            PlatformTools.VibrateShortHeavy();
            PlatformTools.VibrateLong();
            // Sixty frames are longer than the gap kept between pulses, so the last request can
            // only be stopped by the switch.
            run.Host.StepFrames(60);
            PlatformTools.VibrateShortLight();
            Assert.Empty(played.Played);
        }
    }

    [Fact]
    public void AHitThenRubbingGivesOnePulseAndTheNextOnlyAfterSevenTenthsOfASecond()
    {
        var (run, played) = Boot(true);
        using (run)
        {
            PlatformTools.VibrateShortHeavy();
            // A contact that continues asks for a light pulse every physics step.
            int steps = 0;
            // The limit of 100 ends the loop if no second pulse comes, and the count check below
            // then fails instead of the test hanging.
            while (played.Played.Count == 1 && steps < 100)
            {
                PlatformTools.VibrateShortLight();
                run.Host.StepFrame();
                steps++;
            }
            Assert.Equal(2, played.Played.Count);
            // The pattern is wait 0 ms, vibrate 60 ms, pause 0 ms; a repeat of -1 plays it once.
            Assert.Equal(new long[] { 0, 60, 0 }, played.Played[0].Pattern);
            Assert.Equal(-1, played.Played[0].Repeat);
            Assert.Equal(new long[] { 0, 30, 0 }, played.Played[1].Pattern);
            // At 60 frames a second 0.7 s is 42 frames. The frame stepped after the successful
            // request is counted too, which gives 43, and the range leaves room for rounding.
            Assert.InRange(steps, 42, 43);
        }
    }

    [Fact]
    public void TurningShakeOnTakesEffectAtTheNextCall()
    {
        var (run, played) = Boot(false);
        using (run)
        {
            // The refused request is neither kept for later nor counted as a pulse: with no frame
            // between, it would otherwise block the next one.
            PlatformTools.VibrateShortHeavy();
            PlatformTools.isVibrate = true;
            PlatformTools.VibrateShortHeavy();
            Assert.Single(played.Played);
        }
    }

    [Theory]
    [InlineData("VibrateLong", 1000)]
    [InlineData("VibrateLongIG", 1000)]
    [InlineData("VibrateShortLight", 30)]
    [InlineData("VibrateShortLightIG", 30)]
    [InlineData("VibrateShortHeavy", 60)]
    [InlineData("VibrateShortHeavyIG", 60)]
    [InlineData("Vibrate", 100)]
    [InlineData("VibrateIG", 100)]
    public void EachForwarderPlaysItsOwnLength(string name, long ms)
    {
        var (run, played) = Boot(true);
        using (run)
        {
            // The empty type list picks the overload without parameters. Each case has its own
            // game, so no earlier pulse can hold this one back.
            typeof(PlatformTools).GetMethod(name, Type.EmptyTypes)!.Invoke(null, null);
            Assert.Equal(new long[] { 0, ms, 0 }, Assert.Single(played.Played).Pattern);
        }
    }

    [Fact]
    public void AnInstalledControllerReceivesTheRequests()
    {
        using var run = new GameHarness();
        var fake = new CountingCtrler();
        PlatformTools.InitVibrate(fake);
        PlatformTools.isVibrate = true;
        PlatformTools.Vibrate();
        PlatformTools.VibrateShortLightIG();
        // Both requests arrive with no time between them, so the spacing belongs to the default
        // controller and not to the forwarders.
        Assert.Equal(2, fake.Count);
    }

    sealed class CountingCtrler : IVibrateCtrler
    {
        public int Count;
        public void VibrateLong() => Count++;
        public void VibrateShortLight() => Count++;
        public void VibrateShortHeavy() => Count++;
        public void Vibrate() => Count++;
        public void VibrateLongIG() => Count++;
        public void VibrateShortLightIG() => Count++;
        public void VibrateShortHeavyIG() => Count++;
        public void VibrateIG() => Count++;
    }
}

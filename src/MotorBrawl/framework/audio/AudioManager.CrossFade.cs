using System.Collections;
using MotorBrawl.Engine;

namespace MotorBrawl.Framework;

// The two-second cross-fades from the home music into a battle's music.
public sealed partial class AudioManager
{
    public const float CrossFadeSeconds = 2f;

    /// <summary>What each frame of a cross-fade moves the volumes by.</summary>
    public const float CrossFadeStep = 0.005f;

    // Forty steps of 0.005 from 0.2 leave a float crumb instead of 0; anything below this is silence.
    const float SilentVolume = 1e-4f;

    // Sums of frame times land a hair either side of two seconds.
    const float TimeTolerance = 1e-4f;

    /// <summary>Home music into the stage battle music.</summary>
    public void GradienSswitch() => CrossFade(battle, MenuMusicVolume);

    /// <summary>Home music into the arena music.</summary>
    public void BattleSwitch() => CrossFade(battleBgm, ArenaMusicVolume);

    /// <summary>The home music is left stopped at the battle music's volume, so after the arena's it plays at 0.6 until set back.</summary>
    void CrossFade(AudioSource target, float fullVolume)
    {
        if (!isMusic) return;
        PlayMusic(target);
        target.Volume = 0f;
        StartRoutine(Fade(target, fullVolume));
    }

    // Runs on game time, one step a frame, for two seconds of it however long the frames are.
    IEnumerator Fade(AudioSource target, float fullVolume)
    {
        for (float elapsed = 0f; elapsed < CrossFadeSeconds - TimeTolerance; elapsed += Time.DeltaTime)
        {
            if (backg.Volume > 0f)
            {
                backg.Volume = MathF.Max(0f, backg.Volume - CrossFadeStep);
                // Never louder than its own volume, however loud the home music was.
                target.Volume = MathF.Min(fullVolume, target.Volume + CrossFadeStep);
            }
            if (backg.Volume <= SilentVolume)
            {
                backg.Volume = 0f;
                target.Volume = fullVolume;
            }
            yield return null;
        }
        backg.Stop();
        backg.Volume = fullVolume;
        if (isMusic) target.Volume = fullVolume;
    }
}

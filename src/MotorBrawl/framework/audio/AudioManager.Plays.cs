using MotorBrawl.Engine;

namespace MotorBrawl.Framework;

// Plays and stops, each gated by its switch, and the named plays of the fixed sources.
public sealed partial class AudioManager
{
    /// <summary>Music on: plays unless already playing. Music off: stops.</summary>
    public void PlayMusic(AudioSource source)
    {
        if (!isMusic) source.Stop();
        else if (!source.IsPlaying) source.Play();
    }

    /// <summary>Sound on: plays from the start, also when already playing. Sound off: stops.</summary>
    public void PlaySound(AudioSource source, bool isNoSound)
    {
        if (isSound) source.Play();
        else source.Stop();
    }

    /// <summary>Sound on: plays unless already playing. Sound off: stops.</summary>
    public void PlaySound(AudioSource source)
    {
        if (!isSound) source.Stop();
        else if (!source.IsPlaying) source.Play();
    }

    /// <summary>Stops the source, only while sound is on.</summary>
    public void StopSound(AudioSource source)
    {
        if (isSound && source.IsPlaying) source.Stop();
    }

    /// <summary>A weapon stopping its own sound; gated by the sound switch like <see cref="StopSound"/>.</summary>
    public void StopMusic(AudioSource source) => StopSound(source);

    public void PlayBackground() => PlayMusic(backg);
    public void Transition() => PlayMusic(transition);
    public void PlayExplode() => PlaySound(explode);
    public void PlayVictorySound() => PlaySound(victorySound);
    public void StopVictorySound() => StopSound(victorySound);
    public void PlayFailSound() => PlaySound(failSound);
    public void StopFailSound() => StopSound(failSound);
    public void PlayBuy() => PlaySound(buy, false);
    public void PlayEquipmentsound() => PlaySound(equipmentsound, false);
    public void GetActivityOut() => PlaySound(activityOut, false);
    public void Transformation() => PlaySound(transformation, false);
    public void PlayReceiveSound() => PlaySound(receiveSound, false);
    public void PlayStarPlus() => PlaySound(starPlus, false);
    public void PlayStarReduce() => PlaySound(starReduce, false);
    public void PlayStartBattle() => PlaySound(startBattle, false);
    public void PlayBattleWin() => PlaySound(battleWin, false);
    public void PlayBattleFail() => PlaySound(battleFail, false);

    public void SetPlayerHit(AudioSource source) => playerHitSound = source;
    public void SetEnemyHit(AudioSource source) => enemyHitSound = source;
}

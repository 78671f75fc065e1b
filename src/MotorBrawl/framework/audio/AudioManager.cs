using MotorBrawl.Engine;

namespace MotorBrawl.Framework;

/// <summary>
/// All music and sound. Binds the scene's 34 sources and the 45 clips at start-up, gates every
/// play by the player's music and sound switches, and lends sources to weapons for their combat sounds.
/// </summary>
public sealed partial class AudioManager : SingletonAutioMono<AudioManager>
{
    public const string ClipFolder = "Audio";
    public const float MenuMusicVolume = 0.2f;
    public const float ArenaMusicVolume = 0.6f;

    bool isMusic;
    bool isSound;
    readonly Dictionary<AudioSourcePanel, AudioSource> flashDic = new();
    readonly Dictionary<AudioPanel, AudioClip?> clipDic = new();
    readonly List<AudioSource> sourcesList = new();

    public AudioSource backg = null!, battle = null!, explode = null!, transition = null!, equipmentsound = null!, buy = null!;
    public AudioSource activityOut = null!, activityEat = null!, transformation = null!, receiveSound = null!;
    public AudioSource victorySound = null!, failSound = null!, starPlus = null!, starReduce = null!;
    public AudioSource startBattle = null!, battleWin = null!, battleFail = null!, battleBgm = null!;

    /// <summary>Hit sounds that weapons hand over for their projectiles to play.</summary>
    public AudioSource? playerHitSound, enemyHitSound;

    public bool IsMusic => isMusic;
    public bool IsSound => isSound;

    /// <summary>Reads the switches, binds sources and clips, sets the fixed sources and starts the home music.</summary>
    public void Init()
    {
        var switches = PlayerDataManager.Initial().GetGameAudio();
        isSound = switches?.isSound ?? true;
        isMusic = switches?.isMusic ?? true;
        BindSources();
        var cache = ResourcesManager.Initial();
        foreach (var clip in Enum.GetValues<AudioPanel>())
            clipDic[clip] = cache.LoadRes<AudioClip>(ClipFolder, clip.ToString());

        backg = Fixed(AudioSourcePanel.BackgroundMusic, AudioPanel.Background, MenuMusicVolume);
        battle = Fixed(AudioSourcePanel.BattleMusic, AudioPanel.Battle, MenuMusicVolume);
        explode = Fixed(AudioSourcePanel.ExplodeSound, AudioPanel.Explode, 0.3f);
        transition = Fixed(AudioSourcePanel.Transition, AudioPanel.Transition, 0.2f);
        equipmentsound = Fixed(AudioSourcePanel.Equipmentsound, AudioPanel.Equipmentsound, 0.2f);
        buy = Fixed(AudioSourcePanel.Buy, AudioPanel.Buy, 0.4f);
        activityOut = Fixed(AudioSourcePanel.ActivityOut, AudioPanel.dudio_20003_Out, 0.4f);
        activityEat = Fixed(AudioSourcePanel.ActivityEat, AudioPanel.dudio_20003_Eat, 0.4f);
        PlayMusic(backg);
        transformation = Fixed(AudioSourcePanel.TransformationSound, AudioPanel.Transformation, 0.4f);
        receiveSound = Fixed(AudioSourcePanel.ReceiveSound, AudioPanel.dudio_receive, 0.4f);
        victorySound = Fixed(AudioSourcePanel.VictorySound, AudioPanel.Victory, 0.2f);
        failSound = Fixed(AudioSourcePanel.FailureSound, AudioPanel.Fail, 0.4f);
        starPlus = Fixed(AudioSourcePanel.StarPlus, AudioPanel.plus_star, 0.4f);
        starReduce = Fixed(AudioSourcePanel.StarReduce, AudioPanel.reduce_star, 0.4f);
        startBattle = Fixed(AudioSourcePanel.StartBattle, AudioPanel.start_battle, 0.4f);
        battleWin = Fixed(AudioSourcePanel.BattleWin, AudioPanel.battle_win, 0.4f);
        battleFail = Fixed(AudioSourcePanel.BattleFail, AudioPanel.battle_fail, 0.4f);
        battleBgm = Fixed(AudioSourcePanel.BattleBgm, AudioPanel.battle_bgm, ArenaMusicVolume);
    }

    /// <summary>The 34 children of "Audio", found by name; anything missing stops the start-up with its name.</summary>
    void BindSources()
    {
        var audio = Objects.FindByPath(AudioScene.ObjectName)
            ?? throw new InvalidOperationException($"the scene has no object \"{AudioScene.ObjectName}\"");
        var slots = Enum.GetValues<AudioSourcePanel>();
        if (audio.Transform.ChildCount != slots.Length)
            throw new InvalidOperationException($"\"{AudioScene.ObjectName}\" has {audio.Transform.ChildCount} children, not {slots.Length}");
        foreach (var slot in slots)
        {
            var child = audio.Transform.Find(slot.ToString())
                ?? throw new InvalidOperationException($"\"{AudioScene.ObjectName}\" has no child \"{slot}\"");
            flashDic[slot] = child.SceneObject.GetComponent<AudioSource>()
                ?? throw new InvalidOperationException($"\"{AudioScene.ObjectName}/{slot}\" has no audio source");
        }
    }

    AudioSource Fixed(AudioSourcePanel slot, AudioPanel clip, float volume)
    {
        var source = flashDic[slot];
        source.Clip = clipDic[clip];
        source.Volume = volume;
        return source;
    }

    public void SwitchMusic()
    {
        isMusic = !isMusic;
        PlayerDataManager.Initial().SetGameAudio(isMusic, AudioType.Music);
        PlayMusic(backg);
    }

    public void SwitchSound()
    {
        isSound = !isSound;
        PlayerDataManager.Initial().SetGameAudio(isSound, AudioType.Sound);
    }

    /// <summary>Lends a slot's source for a combat sound; <see cref="ClearSound"/> takes it back when the battle ends.</summary>
    public AudioSource AddCombatSound(AudioSourcePanel audio, AudioPanel music, float volume, bool isLoop)
    {
        var source = flashDic[audio];
        source.Loop = isLoop;
        Lend(source, music, volume);
        sourcesList.Add(source);
        return source;
    }

    /// <summary>Lends a slot's source for a sound a screen plays while the player waits; it is never taken back.</summary>
    public AudioSource AddWaitSound(AudioSourcePanel audio, AudioPanel music, float volume)
    {
        var source = flashDic[audio];
        Lend(source, music, volume);
        return source;
    }

    void Lend(AudioSource source, AudioPanel music, float volume)
    {
        var clip = clipDic[music];
        if (!ReferenceEquals(source.Clip, clip)) source.Clip = clip;
        source.Volume = volume;
    }

    /// <summary>The end of a stage battle: every lent source stops and loses its clip, and the battle music stops.</summary>
    public void ClearSound()
    {
        ReturnLent();
        battle.Stop();
    }

    /// <summary>The same at the end of an arena match, stopping the arena music.</summary>
    public void ClearArenaSound()
    {
        ReturnLent();
        battleBgm.Stop();
    }

    void ReturnLent()
    {
        foreach (var source in sourcesList)
        {
            source.Stop();
            source.Clip = null;
        }
        sourcesList.Clear();
    }

    /// <summary>Full-screen ads mute the menu and battle music.</summary>
    public void CloseMuise()
    {
        battle.Volume = 0f;
        backg.Volume = 0f;
    }

    public void OpenMuise()
    {
        battle.Volume = MenuMusicVolume;
        backg.Volume = MenuMusicVolume;
    }
}

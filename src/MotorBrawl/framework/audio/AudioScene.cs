using MotorBrawl.Engine;

namespace MotorBrawl.Framework;

/// <summary>The scene object "Audio": one child with an audio source per <see cref="AudioSourcePanel"/> member.</summary>
public static class AudioScene
{
    public const string ObjectName = "Audio";

    // The music sources repeat their tracks; the rest get their loop flag from whoever borrows them.
    static readonly AudioSourcePanel[] Looping = [AudioSourcePanel.BackgroundMusic, AudioSourcePanel.BattleMusic, AudioSourcePanel.BattleBgm];

    public static SceneObject Build()
    {
        var audio = new SceneObject(ObjectName);
        foreach (var slot in Enum.GetValues<AudioSourcePanel>())
            audio.AddChild(slot.ToString()).AddComponent<AudioSource>().Loop = Looping.Contains(slot);
        return audio;
    }
}

/*
 * Tells `SetGameAudio` whether the flag passed with it is the music or sound switch.
 */
namespace MotorBrawl.Framework;

public enum AudioType
{
    Music = 0,
    Sound = 1,
}

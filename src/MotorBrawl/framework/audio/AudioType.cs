namespace MotorBrawl;

public enum AudioType
{
    Music = 0,
    Sound = 1,
}

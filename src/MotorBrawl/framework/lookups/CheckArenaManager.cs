namespace MotorBrawl.Framework;

/// <summary>Holds the 15 arena tier tables taken at start-up.</summary>
public sealed class CheckArenaManager : Singleton<CheckArenaManager>
{
    public CheckConfigArena[] config = [];

    public void Init() => config = ConfigManager.Initial().ConfigCheckArena;
}

using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The defeat screen's model: two flags copied from the player record at start-up.</summary>
public sealed class UIFailModel : ModelBase
{
    public bool isNextLevel;
    public bool isRestar;

    public override void Load()
    {
        var player = PlayerDataManager.Initial();
        isNextLevel = player.GetAgain();
        isRestar = player.GetRestart();
    }
}

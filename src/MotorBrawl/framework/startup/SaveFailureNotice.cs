using MotorBrawl.Engine;

namespace MotorBrawl.Framework;

/// <summary>
/// Tells the player when progress cannot be saved: the save-failed popup opens when saving starts to
/// fail, and once more only after a save got through in between. The store keeps trying meanwhile.
/// </summary>
public sealed class SaveFailureNotice : Component
{
    bool told;

    protected override void OnFrame()
    {
        bool failing = Settings.Failing;
        if (failing && !told) UIManager.Initial().UIOpenPanel(UIPanel.UISaveError);
        told = failing;
    }
}

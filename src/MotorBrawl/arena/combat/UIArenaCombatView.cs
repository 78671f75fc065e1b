namespace MotorBrawl;

/// <summary>The arena round referee's screen.</summary>
public sealed class UIArenaCombatView : UIBase
{
    /// <summary>Who won the last round; <see cref="WinnerStatus.Undefine"/> at the start of every match.</summary>
    public static WinnerStatus winner;

    static UIArenaCombatView() => StaticReset.Register(() => winner = WinnerStatus.Undefine);

    public UIArenaCombatView() => LayerType = UILayer.Normal;
}

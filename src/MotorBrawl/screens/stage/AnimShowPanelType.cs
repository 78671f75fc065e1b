namespace MotorBrawl.Screens;

/// <summary>What the stage bar's next transition builds.</summary>
public enum AnimShowPanelType
{
    Undefine = 0,
    StageUI = 1,
    ArenaUI = 2,
}

namespace MotorBrawl.Framework;

/// <summary>The canvas's layers in drawing order: a later layer draws over an earlier one.</summary>
public enum UILayer
{
    Background = 0,
    Permanent = 1,
    Normal = 2,
    Topbar = 3,
    Guide = 4,
    Popup = 5,
    Etch = 6,
}

namespace MotorBrawl.Screens;

/// <summary>The garage's weapon tabs, in their order from left to right.</summary>
public enum Content
{
    Front = 0,
    Roof = 1,
    Rear = 2,
}

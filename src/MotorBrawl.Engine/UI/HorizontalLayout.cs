namespace MotorBrawl.Engine;

/// <summary>Children in a row, left to right.</summary>
public sealed class HorizontalLayout : LayoutGroup
{
    protected override bool IsColumn => false;
}

namespace MotorBrawl.Engine;

/// <summary>Base of the 2D collider shapes; the physics bridge gives it a body and fixtures.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports overlaps and never pushes.</summary>
    public bool IsTrigger { get; set; }
}

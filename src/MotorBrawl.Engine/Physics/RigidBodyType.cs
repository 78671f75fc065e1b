namespace MotorBrawl.Engine;

/// <summary>How a rigid body moves: by forces and contacts, only by its own velocity, or never.</summary>
public enum RigidBodyType
{
    Dynamic,
    Kinematic,
    Static,
}

namespace MotorBrawl.Engine;

/// <summary>
/// How a rigid body moves: by forces and contacts, only by its own velocity, or never. Kinematic
/// and static bodies meet only dynamic ones, so a projectile that must meet walls is dynamic with
/// a gravity scale of 0.
/// </summary>
public enum RigidBodyType
{
    Dynamic,
    Kinematic,
    Static,
}

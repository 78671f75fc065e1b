using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace MotorBrawl.Engine;

/// <summary>
/// One Aether body and the scene object it stands for: a <see cref="RigidBody"/>'s, or the
/// implicit body of an object whose colliders have no rigid body above them.
/// </summary>
internal sealed class BodyLink
{
    public BodyLink(SceneObject owner, RigidBody? rigid, Body body)
    {
        Owner = owner;
        Rigid = rigid;
        Body = body;
        body.Tag = this;
    }

    public SceneObject Owner { get; }

    /// <summary>Null for scenery: an object with colliders and no rigid body above them.</summary>
    public RigidBody? Rigid { get; }

    public Body Body { get; }
    public List<Collider> Colliders { get; } = new();

    /// <summary>The owner's transform version the body last agreed with.</summary>
    public int SyncedVersion = -1;

    /// <summary>Depth of the owner in its tree: parents are written back before their children.</summary>
    public int Depth;

    /// <summary>Scenery made only of triggers: a gravity-free sensor that follows its transform.</summary>
    public bool IsSensorScenery;

    /// <summary>
    /// Its object was deactivated (a pooled copy put away): the body stays made, switched off, with
    /// its fixtures, and comes back when the object does instead of being built anew.
    /// </summary>
    public bool Dormant;

    /// <summary>Made ahead for a copy out of the scene, its body not in any world yet (see <see cref="PhysicsWorld.MakeReady"/>).</summary>
    public bool MadeAhead;

    // The pose last written to the transform, so resting bodies cost nothing.
    public Vector2 WrittenPosition;
    public float WrittenAngle = float.NaN;

    /// <summary>The velocity going into the last step: how fast the body came at what it touched.</summary>
    public Vector2 VelocityBeforeStep;

    // Velocities to restore after a move-to step.
    public Vector2 SavedVelocity;
    public float SavedAngularVelocity;
    public bool Moved, Turned;
}

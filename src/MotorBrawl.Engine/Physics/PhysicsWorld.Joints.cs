/*
 * Makes and drops the Aether joints behind the joint components. Sync calls TryBuild for enabled
 * joints with nothing built, after it has linked the bodies; a joint whose two bodies are not both
 * in the world stays unbuilt until a later pass. DestroyJoint clears Built, so a joint that is
 * still registered is tried again.
 */
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace MotorBrawl.Engine;

/// <summary>Joints entering the world once both their bodies are there.</summary>
public sealed partial class PhysicsWorld
{
    Body Anchorage => anchorage ??= world.CreateBody(AVector2.Zero, 0f, BodyType.Static);

    void TryBuild(PhysicsJoint j)
    {
        var own = j.SceneObject.GetComponent<RigidBody>();
        string? problem = own == null ? "needs a RigidBody on its object"
            : j.ConnectedBody == own ? "cannot connect its body to itself" : null;
        if (problem != null)
        {
            // A refused joint stays unbuilt and comes back on later Sync passes, so the same
            // problem is logged once; LastProblem is cleared when the check passes, and a relapse
            // is reported again.
            if (problem != j.LastProblem) PhysicsInput.Refuse(j, $"refused: it {problem}");
            j.LastProblem = problem;
            return;
        }
        j.LastProblem = null;
        if (own!.Link == null || !own.IsActiveAndEnabled) return;
        Body a;
        var other = j.ConnectedBody;
        if (other == null) a = Anchorage;
        else if (other.Link != null && other.IsActiveAndEnabled) a = other.Link.Body;
        else return; // waits for the connected body to enter the world
        var b = own.Link.Body;
        var ownAffine = PlanarFrame.Affine(j.Transform);
        var intoBody = PlanarFrame.IntoBody(ownAffine, b.Position.ToNumerics(), b.Rotation);
        j.Place(a, ownAffine, intoBody, out var localA, out var localB);
        j.BuiltMirrored = PlanarFrame.IsMirrored(intoBody);
        j.CheckedVersion = j.Transform.Version;
        j.Built = j.Create(a, b, localA, localB);
        world.Add(j.Built);
    }

    void DestroyJoint(PhysicsJoint j)
    {
        if (j.Built == null) return;
        if (j.Built.World != null) world.Remove(j.Built);
        j.Built = null;
    }
}

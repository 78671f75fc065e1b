using MotorBrawl.Engine;

namespace MotorBrawl.Battle;

/// <summary>
/// The opponents' children on the car bodies (hoods, blasts, trigger points, boss animators).
/// The shared car builder calls <see cref="AddParts"/> last, with the finished root of each car
/// id; the opponents implement it in their own file of this partial class, e.g.
/// <c>static partial void AddParts(int id, SceneObject root) { if (id == 20001) ... }</c>.
/// Until they do, the bodies stand bare.
/// </summary>
public static partial class CarBodyParts
{
    internal static void Add(int id, SceneObject root) => AddParts(id, root);

    static partial void AddParts(int id, SceneObject root);
}

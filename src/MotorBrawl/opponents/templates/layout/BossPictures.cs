using MotorBrawl.Framework;

namespace MotorBrawl.Opponents;

// Shared with the sprite generator (linked into it), so the parts' pictures turn about the points
// the templates hang them on: keep this file free of anything but the base library
// and the game's ids (linked in as well).

/// <summary>
/// The opponents' moving parts, in the car art box (160 × 100 units, y down, facing right): each
/// part's picture is drawn in the whole box and pivots on its joint.
/// </summary>
public static class BossPictures
{
    /// <summary>Where the scorpion's tail joins its body.</summary>
    public static readonly (float X, float Y) TailJoint = (30f, 58f);

    /// <summary>The hinge of the crusher's jaws.</summary>
    public static readonly (float X, float Y) JawJoint = (106f, 53f);

    /// <summary>The foot of the fortress's turret.</summary>
    public static readonly (float X, float Y) TurretJoint = (82f, 26f);

    /// <summary>The fortress's fourth gun port.</summary>
    public static readonly (float X, float Y) FourthMount = (108f, 44f);

    /// <summary>The spinning bosses' saw ring, as a multiple of its own template's size, so it reaches past the spikes.</summary>
    public const float SawScale = 1.8f;

    /// <summary>The front edge of a reward car's hood.</summary>
    public static (float X, float Y) HoodJoint(int carId) => carId == GameIds.MaterialCar ? (138f, 58f) : (138f, 44f);

    /// <summary>The hood's outline as x, y pairs.</summary>
    public static float[] HoodOutline(int carId) => carId == GameIds.MaterialCar
        ? [124, 51, 149, 56, 154, 66, 124, 66]
        : [118, 29, 127, 31, 148, 55, 152, 62, 120, 60];
}

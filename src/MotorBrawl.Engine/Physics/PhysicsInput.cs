using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>
/// Checks of values handed to physics components. An impossible value (NaN, a size or mass at or
/// below zero) never reaches the solver: it is refused with an error naming the object, and the
/// component keeps its previous value.
/// </summary>
internal static class PhysicsInput
{
    public static void Refuse(Component c, string message) =>
        Log.Error($"{c.SceneObject?.Path ?? "(unattached)"}: {c.GetType().Name} {message}");

    public static bool Positive(Component c, string name, float value)
    {
        if (float.IsFinite(value) && value > 0f) return true;
        Refuse(c, $"{name} {value} refused: it must be a finite number above 0");
        return false;
    }

    public static bool NotNegative(Component c, string name, float value)
    {
        if (float.IsFinite(value) && value >= 0f) return true;
        Refuse(c, $"{name} {value} refused: it must be a finite number of 0 or more");
        return false;
    }

    public static bool Finite(Component c, string name, float value)
    {
        if (float.IsFinite(value)) return true;
        Refuse(c, $"{name} {value} refused: it must be a finite number");
        return false;
    }

    public static bool Finite(Component c, string name, Vector2 value)
    {
        if (value.IsFinite()) return true;
        Refuse(c, $"{name} {value} refused: it must be finite");
        return false;
    }
}

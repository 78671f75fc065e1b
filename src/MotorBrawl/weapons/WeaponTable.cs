using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>Which component each weapon id becomes, and through which attack form.</summary>
public static class WeaponTable
{
    /// <summary>Front and roof weapons: a whole attack per hit.</summary>
    public static readonly IReadOnlyDictionary<int, Action<SceneObject, bool, int>> Whole =
        new Dictionary<int, Action<SceneObject, bool, int>>();

    /// <summary>Rear weapons: a fractional value.</summary>
    public static readonly IReadOnlyDictionary<int, Action<SceneObject, bool, float>> Fractional =
        new Dictionary<int, Action<SceneObject, bool, float>>();
}

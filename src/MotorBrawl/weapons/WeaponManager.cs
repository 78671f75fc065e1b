using MotorBrawl.Engine;

namespace MotorBrawl.Weapons;

/// <summary>
/// The weapon factory: stays on a mounted weapon's object and turns the weapon id into that
/// weapon's own component. Front and roof weapons take a whole attack, rear weapons a fractional one.
/// </summary>
public sealed class WeaponManager : Component
{
    /// <summary>Makes the front or roof weapon of this id; any other id adds nothing.</summary>
    public void Init(bool isPlayer, int weapon, int attack)
    {
        if (WeaponTable.Whole.TryGetValue(weapon, out var make)) make(SceneObject, isPlayer, attack);
    }

    /// <summary>Makes the rear weapon of this id; any other id adds nothing.</summary>
    public void Init(bool isPlayer, int weapon, float attack)
    {
        if (WeaponTable.Fractional.TryGetValue(weapon, out var make)) make(SceneObject, isPlayer, attack);
    }
}

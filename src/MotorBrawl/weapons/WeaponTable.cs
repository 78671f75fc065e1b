using MotorBrawl.Engine;

namespace MotorBrawl.Weapons;

/// <summary>
/// Which component each weapon id becomes, and through which attack form. A row adds the id's
/// component to the weapon object and hands it the side and attack at once. The boss saws are not
/// here: their bosses add them to their own saw objects.
/// </summary>
public static class WeaponTable
{
    /// <summary>Front and roof weapons: a whole attack per hit.</summary>
    public static readonly IReadOnlyDictionary<int, Action<SceneObject, bool, int>> Whole =
        new Dictionary<int, Action<SceneObject, bool, int>>
        {
            [10004] = Make<Weapon_10004>,
            [30004] = Make<Weapon_30004>,
            [50001] = Make<Weapon_50001>,
            [50002] = Make<Weapon_50002>,
            [50005] = Make<Weapon_50005>,
            [50006] = Make<Weapon_50006>,
            [50004] = Make<Weapon_50004>,
            [50007] = Make<Weapon_50007>,
            [50010] = Make<weapon_50010>,
            [50003] = Make<Weapon_50003>,
            [50008] = Make<Weapon_50008>,
            [50009] = Make<Weapon_50009>,
            [10009] = Make<Weapon_10009>,
            [60001] = Make<Weapon_60001>,
            [60002] = Make<Weapon_60002>,
            [60003] = Make<Weapon_60003>,
            [60005] = Make<Weapon_60005>,
            [60006] = Make<Weapon_60006>,
            [11001] = Make<Weapon_11001>,
            [60004] = Make<Weapon_60004>,
            [30006] = Make<Weapon_30006>,
            [60007] = Make<Weapon_60007>,
            [60008] = Make<Weapon_60008>,
        };

    /// <summary>Rear weapons: a fractional value.</summary>
    public static readonly IReadOnlyDictionary<int, Action<SceneObject, bool, float>> Fractional =
        new Dictionary<int, Action<SceneObject, bool, float>>
        {
            [10008] = MakeRear<Weapon_10008>,
            [70001] = MakeRear<Weapon_70001>,
            [70002] = MakeRear<Weapon_70002>,
            [70003] = MakeRear<Weapon_70003>,
            [70004] = MakeRear<Weapon_70004>,
            [70005] = MakeRear<Weapon_70005>,
            [70006] = MakeRear<Weapon_70006>,
        };

    static void Make<T>(SceneObject weapon, bool isPlayer, int attack) where T : Component, IWeapon, new() =>
        weapon.AddComponent<T>().Init(isPlayer, attack);

    static void MakeRear<T>(SceneObject weapon, bool isPlayer, float attack) where T : Component, IRearWeapon, new() =>
        weapon.AddComponent<T>().Init(isPlayer, attack);
}

namespace MotorBrawl.Screens;

/// <summary>
/// Where a weapon card equips its weapon: the player's selected car in the garage, or a slot of the
/// arena. The card asks it which car it equips and whether a weapon is carried, and hands it the equip.
/// </summary>
public interface IWeaponLoadout
{
    /// <summary>The car the weapons go on; 0 when there is none yet.</summary>
    int CarId { get; }

    /// <summary>The notice when <see cref="CarId"/> is 0; null to read the mounts as they are.</summary>
    string? NoCarText { get; }

    /// <summary>The card's weapon is already carried: it shows as equipped.</summary>
    bool Carries(int weaponId);

    /// <summary>A listed card shows its weapon carried: the loadout keeps track of it.</summary>
    void Register(WeaponItem card);

    /// <summary>The weapon goes onto the car's mount of its type; the card equipped there before goes back.</summary>
    void Equip(WeaponItem card, int carId, int weaponId, int weaponType);

    /// <summary>Every press of the equip button, fitting or not.</summary>
    void Pressed();
}

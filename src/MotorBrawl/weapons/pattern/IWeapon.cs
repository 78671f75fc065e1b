namespace MotorBrawl.Weapons;

/// <summary>A front or roof weapon as the factory makes it: side and whole attack.</summary>
public interface IWeapon
{
    void Init(bool isPlayer, int attack);
}

/// <summary>A rear weapon as the factory makes it: side and fractional value.</summary>
public interface IRearWeapon
{
    void Init(bool isPlayer, float attack);
}

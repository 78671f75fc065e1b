namespace MotorBrawl.Battle;

/// <summary>What the hub asks of an activity target: throw out this many pickups.</summary>
public interface IActivityDisgorge
{
    void Disgorge(int num);
}

/// <summary>What the hub asks of a coin or material car once it is worn down: blow its hood.</summary>
public interface IHoodExplode
{
    void HoodExplode();
}

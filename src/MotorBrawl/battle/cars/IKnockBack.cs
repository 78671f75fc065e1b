namespace MotorBrawl.Battle;

/// <summary>
/// The pushes a car takes from hits and contacts: each adds one impulse to the car's body,
/// with the directions, lifts and immunities of its side.
/// </summary>
public interface IKnockBack
{
    void AddForce(float x, float y);
    void AddForce(float x);
    void DrillAddForce(float x, float y);
    void NoAddForce(float x, float y);
}

using MotorBrawl.Engine;

namespace MotorBrawl.Tests;

/// <summary>Stands in for a car's push receiver and notes each push.</summary>
public sealed class PushRecorder : Component, IKnockBack
{
    public readonly List<string> Pushes = new();

    public void AddForce(float x, float y) => Pushes.Add($"AddForce({x}, {y})");
    public void AddForce(float x) => Pushes.Add($"AddForce({x})");
    public void DrillAddForce(float x, float y) => Pushes.Add($"DrillAddForce({x}, {y})");
    public void NoAddForce(float x, float y) => Pushes.Add($"NoAddForce({x}, {y})");
}

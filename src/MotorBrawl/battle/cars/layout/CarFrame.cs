namespace MotorBrawl.Battle;

/// <summary>How a wheel is drawn; the tank treads' wheels are hidden under the body art.</summary>
public enum WheelStyle { Sport, Road, Big, Hidden }

/// <summary>One wheel of a car frame: its child name, centre and radius in art units.</summary>
public readonly record struct CarWheel(string Name, float X, float Y, float Radius, WheelStyle Style);

/// <summary>
/// The shape of one kind of car body, in the art box (160 × 100 units, y down, facing right, the
/// ground at <see cref="CarLayouts.GroundY"/>). The sprite generator draws from the same numbers,
/// so wheels sit where the joints hang them.
/// </summary>
/// <param name="Shape">The body's art name.</param>
/// <param name="Outline">The solid outline as x, y pairs.</param>
/// <param name="Wheels">Driven wheels, rear first.</param>
/// <param name="Front">Mount point "One".</param>
/// <param name="Roof">Mount point "Two".</param>
/// <param name="Rear">Mount point "Three".</param>
/// <param name="Suspension">Base suspension frequency of the wheels.</param>
public sealed record CarFrame(string Shape, float[] Outline, CarWheel[] Wheels,
    (float X, float Y) Front, (float X, float Y) Roof, (float X, float Y) Rear, float Suspension = CarFrame.DefaultSuspension)
{
    public const float DefaultSuspension = 5f;
}

/// <summary>One car id: its frame and which way its template faces.</summary>
public sealed record CarLayout(int Id, CarFrame Frame, bool FacesLeft = false);

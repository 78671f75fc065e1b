using Vector2 = System.Numerics.Vector2;

namespace MotorBrawl.Engine;

/// <summary>
/// Two colliders touching, as the contact tracker follows them from begin to end. A pair that
/// ended is used again, reports and all, for the next two that meet, so rounds striking cars and
/// cars bumping make no garbage.
/// </summary>
internal sealed class ContactPair
{
    public Collider A { get; private set; }
    public Collider B { get; private set; }
    public SceneObject? BodyObjectA { get; private set; }
    public SceneObject? BodyObjectB { get; private set; }
    public bool Trigger { get; private set; }
    public int SeenStep;
    public bool Fresh;
    public bool Gone;
    // Taken right after the step, before any hook can change the world; velocities are
    // those the bodies came in with.
    public Vector2 VelocityA, VelocityB;
    public int PointCount;
    public Vector2 Point0, Point1;

    // Each side's begin, stay and end reports, made with the pair: a pair used again for a phase
    // it never reported before then makes nothing in the middle of a fight.
    readonly Collision[] reports;

    public ContactPair(Collider a, Collider b)
    {
        A = a;
        B = b;
        reports = [new(a, b), new(b, a), new(a, b), new(b, a), new(a, b), new(b, a)];
        Reset(a, b);
    }

    /// <summary>A pair for the tracker's stock, given its colliders by <see cref="Reset"/> when first used.</summary>
    public ContactPair()
    {
        A = B = null!;
        reports = [new(), new(), new(), new(), new(), new()];
    }

    /// <summary>Starts the pair afresh for two colliders that begin to touch.</summary>
    public void Reset(Collider a, Collider b)
    {
        A = a;
        B = b;
        BodyObjectA = BodyObjectOf(a);
        BodyObjectB = BodyObjectOf(b);
        Trigger = a.IsTrigger || b.IsTrigger;
        SeenStep = 0;
        Fresh = true;
        Gone = false;
        VelocityA = VelocityB = Vector2.Zero;
        PointCount = 0;
        Point0 = Point1 = Vector2.Zero;
    }

    /// <summary>
    /// Lets go of the colliders it last followed, reports and all: a pair waiting to be used again
    /// would otherwise keep a destroyed car, its weapons and its effects alive.
    /// </summary>
    public void Release()
    {
        A = B = null!;
        BodyObjectA = BodyObjectB = null;
        foreach (var report in reports) report.Release();
    }

    /// <summary>
    /// One side's report for a phase (begin 0, stay 1, end 2), refilled with this step's velocity and
    /// points (none at an end).
    /// </summary>
    public Collision Report(int phase, Collider self, Vector2 relativeVelocity, bool noPoints)
    {
        bool sideA = self == A;
        var other = sideA ? B : A;
        var report = reports[phase * 2 + (sideA ? 0 : 1)];
        report.Refill(self, other, relativeVelocity, noPoints ? 0 : PointCount, Point0, Point1);
        return report;
    }

    static SceneObject? BodyObjectOf(Collider c)
    {
        var body = c.Link?.Rigid?.SceneObject;
        return body == c.SceneObject ? null : body;
    }
}

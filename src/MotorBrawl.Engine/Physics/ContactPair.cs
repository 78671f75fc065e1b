using Vector2 = System.Numerics.Vector2;

namespace MotorBrawl.Engine;

/// <summary>
/// Two colliders touching, as the contact tracker follows them from begin to end. A pair that
/// ended is used again for the next two that meet, so rounds striking cars make no garbage.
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

    Collision? stayA, stayB;
    Vector2[] one = new Vector2[1];
    Vector2[] two = new Vector2[2];

    public ContactPair(Collider a, Collider b)
    {
        A = a;
        B = b;
        Reset(a, b);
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
        // Reports handed out for the last two may still be held: these two get their own.
        if (stayA != null || stayB != null)
        {
            one = new Vector2[1];
            two = new Vector2[2];
        }
        stayA = stayB = null;
    }

    /// <summary>The stay report of one side, made once for the pair.</summary>
    public Collision StayCollision(Collider self) =>
        self == A ? stayA ??= new Collision(A, B) : stayB ??= new Collision(B, A);

    /// <summary>This step's contact points in the pair's own arrays.</summary>
    public Vector2[] StayPoints()
    {
        switch (PointCount)
        {
            case 0: return [];
            case 1: one[0] = Point0; return one;
            default: two[0] = Point0; two[1] = Point1; return two;
        }
    }

    static SceneObject? BodyObjectOf(Collider c)
    {
        var body = c.Link?.Rigid?.SceneObject;
        return body == c.SceneObject ? null : body;
    }
}

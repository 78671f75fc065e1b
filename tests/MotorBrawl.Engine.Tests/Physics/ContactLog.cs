/*
 * Records contact hooks so that tests can check their order, timing and partner. Each override
 * passes the hook's name and the other object to Note, which stamps the entry with the physics
 * step count, stores it and then calls OnHook, through which a test can act in the middle of a
 * step.
 */
using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl.Engine.Tests.PhysicsBridge;

/// <summary>Writes every contact hook it receives as (step, hook, other object).</summary>
public sealed class ContactLog : Component
{
    public readonly List<(long Step, string Hook, SceneObject Other)> Entries = new();
    public Action<ContactLog, string, SceneObject>? OnHook;
    public Collision? FirstCollision;
    /// <summary>What the first report said as it came: the report itself is emptied once its contact has ended.</summary>
    public (SceneObject Other, Vector2[] Points, Vector2 RelativeVelocity)? FirstContact;

    void Note(string hook, SceneObject other)
    {
        // The entry is added before OnHook runs, so a handler that calls Count already sees the
        // hook it is handling, and Entries[^1] is that hook.
        Entries.Add((Scene!.Time.PhysicsStepCount, hook, other));
        OnHook?.Invoke(this, hook, other);
    }

    public int Count(string hook) => Entries.Count(e => e.Hook == hook);

    protected internal override void OnTriggerBegin(Collider other) => Note("TriggerBegin", other.SceneObject);
    protected internal override void OnTriggerStay(Collider other) => Note("TriggerStay", other.SceneObject);
    protected internal override void OnTriggerEnd(Collider other) => Note("TriggerEnd", other.SceneObject);
    protected internal override void OnContactBegin(Collision contact)
    {
        // Keeps the live report, so a test can see it emptied later, next to a copy of its values
        // in FirstContact. Both are set before Note, which lets an OnHook handler read them, and
        // ??= leaves them alone on later contacts.
        FirstCollision ??= contact;
        FirstContact ??= (contact.Other, contact.Points.ToArray(), contact.RelativeVelocity);
        Note("ContactBegin", contact.Other);
    }

    protected internal override void OnContactStay(Collision contact) => Note("ContactStay", contact.Other);
    protected internal override void OnContactEnd(Collision contact) => Note("ContactEnd", contact.Other);
}

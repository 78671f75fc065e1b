namespace MotorBrawl.Engine;

/// <summary>
/// A part of the engine that takes its turn in the frame loop (input, physics, tweens, animators,
/// audio). Systems of one phase run in the order they were added.
/// </summary>
public abstract class SceneSystem
{
    public Scene Scene { get; internal set; } = null!;

    /// <summary>Before the physics steps: input and UI pointer events.</summary>
    protected internal virtual void BeginFrame() { }

    /// <summary>After every component's physics tick: the world step and its buffered contacts.</summary>
    protected internal virtual void PhysicsStep(float step) { }

    /// <summary>After routines: value animations and animation players.</summary>
    protected internal virtual void Animate(float gameDelta, float realDelta) { }

    /// <summary>After the end-of-frame destroys.</summary>
    protected internal virtual void EndFrame() { }

    /// <summary>A destroyed object is leaving the scene (called for each object of a destroyed tree).</summary>
    protected internal virtual void ObjectRemoved(SceneObject obj) { }
}

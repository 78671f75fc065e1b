using MotorBrawl.Engine;

namespace MotorBrawl.Screens;

/// <summary>The guide overlay's press filter: presses inside the current target's rectangle go through to it, all others stop here.</summary>
public sealed class EventPenetrate : PressFilter
{
    public SceneObject? target
    {
        get => Target;
        set => Target = value;
    }

    public void SetTargetImage(SceneObject? obj) => Target = obj;
}

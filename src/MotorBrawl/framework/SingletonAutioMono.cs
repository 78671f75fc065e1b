using MotorBrawl.Engine;

namespace MotorBrawl.Framework;

/// <summary>
/// Base of the component managers: the one component lives on a kept scene object named after
/// the class, made on first use and made afresh when the old one was destroyed.
/// </summary>
public abstract class SingletonAutioMono<T> : Component where T : Component, new()
{
    static T? instance;

    static SingletonAutioMono() => StaticReset.Register(() => instance = null);

    /// <summary>The one component. Its creation hook runs inside the call that makes it.</summary>
    public static T Initial()
    {
        if (instance != null && Objects.Alive(instance)) return instance;
        var holder = new SceneObject(typeof(T).Name);
        holder.MarkKept();
        instance = holder.AddComponent<T>();
        return instance;
    }
}

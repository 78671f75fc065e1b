namespace MotorBrawl.Framework;

/// <summary>Base of the plain-object managers: one instance, made on first use, kept for the run.</summary>
public abstract class Singleton<T> where T : class, new()
{
    static T? singleton;

    static Singleton() => StaticReset.Register(() => singleton = null);

    /// <summary>The one instance; made with T's parameterless constructor on first use. Never initialises it.</summary>
    public static T Initial() => singleton ??= new T();
}

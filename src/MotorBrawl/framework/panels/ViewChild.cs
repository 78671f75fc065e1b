namespace MotorBrawl.Framework;

/// <summary>A child that a panel view looks up in its template: its path below the panel and the component it needs there.</summary>
public abstract record ViewChild(string Path)
{
    public abstract Type Component { get; }
}

/// <summary>A child carrying a component of type T.</summary>
public sealed record ViewChild<T>(string Path) : ViewChild(Path) where T : class
{
    public override Type Component => typeof(T);
}

namespace MotorBrawl.Engine;

/// <summary>An object template: a C# builder that makes a fresh object tree each time it is copied.</summary>
public sealed class ObjectTemplate
{
    readonly Func<SceneObject> builder;

    public ObjectTemplate(string folder, string name, Func<SceneObject> builder)
    {
        Folder = folder;
        Name = name;
        this.builder = builder;
    }

    public string Folder { get; }
    public string Name { get; }

    /// <summary>Runs the builder; the objects it makes stay detached from the scene.</summary>
    internal SceneObject Build()
    {
        using var _ = TemplateBuild.Begin();
        var root = builder() ?? throw new InvalidOperationException($"template {Folder}/{Name} built nothing");
        if (root.Scene != null) throw new InvalidOperationException($"template {Folder}/{Name} returned a scene object");
        return root;
    }

    /// <summary>The prototype that resource loads hand out; copies of it re-run the builder.</summary>
    internal SceneObject BuildPrototype()
    {
        var root = Build();
        root.Name = Name;
        root.Template = this;
        return root;
    }
}

namespace MotorBrawl.Engine;

/// <summary>
/// Registers a static method as an object template under a resource folder and name. The method
/// takes no arguments and returns the root of a new object tree.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class ObjectTemplateAttribute(string folder, string name) : Attribute
{
    public string Folder { get; } = folder;
    public string Name { get; } = name;
}

/// <summary>
/// Marks a static method <c>void Register(TemplateRegistry)</c> that registers a family of
/// templates in code (for example one per car id).
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TemplateRegistrarAttribute : Attribute;

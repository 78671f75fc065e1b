/*
 * Maps a folder and name to a template that can build object trees. Entries come from direct calls
 * to Register or from RegisterFrom, which scans an assembly's static methods for the two
 * attributes. Both routes end in Register, so the duplicate check covers them alike. Find only
 * looks up; no builder runs until a template is built.
 */
using System.Reflection;

namespace MotorBrawl.Engine;

/// <summary>Object templates by folder and name (letter case ignored, as for files).</summary>
public sealed class TemplateRegistry
{
    readonly Dictionary<string, ObjectTemplate> templates = new(StringComparer.OrdinalIgnoreCase);

    public int Count => templates.Count;

    public void Register(string folder, string name, Func<SceneObject> builder)
    {
        // The key drops slashes around the folder, so "/Cars/" and "cars" with the same name
        // collide.
        var key = ResourceStore.Key(folder, name);
        if (templates.ContainsKey(key)) throw new InvalidOperationException($"template {folder}/{name} is registered twice");
        templates[key] = new ObjectTemplate(folder, name, builder);
    }

    public ObjectTemplate? Find(string folder, string name) =>
        templates.TryGetValue(ResourceStore.Key(folder, name), out var t) ? t : null;

    public IEnumerable<ObjectTemplate> All => templates.Values;

    /// <summary>Registers every <see cref="ObjectTemplateAttribute"/> and <see cref="TemplateRegistrarAttribute"/> method of an assembly.</summary>
    public void RegisterFrom(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            foreach (var m in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                foreach (var a in m.GetCustomAttributes<ObjectTemplateAttribute>())
                {
                    // The signature is checked at registration, so a wrong method fails here
                    // rather than when its template is first built.
                    if (m.GetParameters().Length != 0 || m.ReturnType != typeof(SceneObject))
                        throw new InvalidOperationException($"{type.Name}.{m.Name} must be static SceneObject {m.Name}()");
                    var method = m;
                    // The method is only captured here; each build invokes it again for a fresh
                    // tree.
                    Register(a.Folder, a.Name, () => (SceneObject)method.Invoke(null, null)!);
                }
                if (m.IsDefined(typeof(TemplateRegistrarAttribute)))
                {
                    var ps = m.GetParameters();
                    if (ps.Length != 1 || ps[0].ParameterType != typeof(TemplateRegistry))
                        throw new InvalidOperationException($"{type.Name}.{m.Name} must take a TemplateRegistry");
                    // Unlike a template method, a registrar runs during the scan and calls back
                    // into Register on this registry.
                    m.Invoke(null, [this]);
                }
            }
        }
    }
}

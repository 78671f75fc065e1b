using MotorBrawl.Engine;

namespace MotorBrawl.Framework;

/// <summary>
/// Every packaged resource the game uses goes through here: found once by folder and name, then
/// kept for the whole run. A miss is not remembered, so a later request looks again.
/// </summary>
public sealed class ResourcesManager : SingletonAutioMono<ResourcesManager>
{
    // Keys compare exactly, letter case included: a folder spelled two ways makes two entries. Folder and
    // name stay apart in the key, so "ab"+"c" and "a"+"bc" differ, and a look-up builds no joined string.
    readonly Dictionary<(string Folder, string Name), object> resDic = new();

    /// <summary>
    /// The resource under <paramref name="path"/>/<paramref name="resName"/> as T, or null. A resource
    /// cached under that folder and name answers only requests for its own type.
    /// </summary>
    public T? LoadRes<T>(string path, string resName) where T : class
    {
        var key = (path, resName);
        if (!resDic.TryGetValue(key, out var res))
        {
            res = Resources.Load<T>(path, resName);
            if (res == null) return null;
            resDic.Add(key, res);
        }
        return res as T;
    }
}

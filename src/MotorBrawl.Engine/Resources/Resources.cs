/*
 * Passes static resource requests to the current host's store, so what is found depends on that
 * host.
 */
namespace MotorBrawl.Engine;

/// <summary>The current host's packaged resources.</summary>
public static class Resources
{
    public static T? Load<T>(string folder, string name) where T : class => Host.Current.Resources.Load<T>(folder, name);
    public static object? Load(string folder, string name) => Host.Current.Resources.Load(folder, name);
}

namespace MotorBrawl.Framework;

/// <summary>A configuration table that is missing or cannot be read; start-up cannot go on without it.</summary>
public sealed class ConfigurationException(string folder, string asset, string reason, Exception? inner = null)
    : Exception($"configuration table {folder}/{asset}: {reason}", inner)
{
    public string Folder { get; } = folder;
    public string Asset { get; } = asset;
}

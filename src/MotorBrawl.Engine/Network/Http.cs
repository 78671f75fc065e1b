namespace MotorBrawl.Engine;

/// <summary>The current host's HTTP service.</summary>
public static class Http
{
    public static HttpGetRequest Get(string url, int timeoutMs) => Host.Current.Http.Get(url, timeoutMs);
}

/// <summary>The current host's network status.</summary>
public static class NetworkStatus
{
    /// <summary>Whether the device is on a network at all.</summary>
    public static bool IsReachable => Host.Current.Network.IsReachable;
}

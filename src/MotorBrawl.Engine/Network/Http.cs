namespace MotorBrawl.Engine;

/// <summary>The current host's HTTP service and network status.</summary>
public static class Http
{
    public static HttpGetRequest Get(string url, int timeoutMs) => Host.Current.Http.Get(url, timeoutMs);

    public static bool IsReachable => Host.Current.Network.IsReachable;
}

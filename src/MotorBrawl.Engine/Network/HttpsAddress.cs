namespace MotorBrawl.Engine;

/// <summary>The one rule for every form of the HTTP service: absolute HTTPS addresses with a host, nothing else.</summary>
public static class HttpsAddress
{
    /// <summary>The address as a URI, or null with the reason in <paramref name="error"/>.</summary>
    public static Uri? Check(string? url, out string error)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            error = $"not an absolute address: {url}";
            return null;
        }
        if (uri.Scheme != Uri.UriSchemeHttps)
        {
            error = $"only https is allowed: {url}";
            return null;
        }
        if (string.IsNullOrEmpty(uri.Host))
        {
            error = $"no host: {url}";
            return null;
        }
        error = "";
        return uri;
    }
}

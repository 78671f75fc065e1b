using System.Globalization;
using System.Text.RegularExpressions;
using MotorBrawl.Engine;

namespace MotorBrawl.Platform;

/// <summary>
/// The address of the one ad-configuration request, from settings: HTTPS, a bare host[:port], and
/// the app name and version escaped into the query so that no value can change the request.
/// </summary>
public static partial class AdConfigAddress
{
    public const string HostSetting = "AdConfigHost";
    public const string AppNameSetting = "AdConfigAppName";
    public const string VersionSetting = "AdConfigVersion";
    public const string DefaultAppName = "pvutrok";
    public const string DefaultVersion = "1.4.0.9";
    public const string RequestPath = "/common/config/info";

    [GeneratedRegex(@"^(?<host>[A-Za-z0-9](?:[A-Za-z0-9.-]*[A-Za-z0-9])?)(?::(?<port>[0-9]{1,5}))?$")]
    private static partial Regex BareHost();

    /// <summary>The address from the settings, or null when the host is empty or not a bare host[:port] (logged).</summary>
    public static string? FromSettings()
    {
        var host = Settings.GetString(HostSetting).Trim();
        if (host.Length == 0)
        {
            Log.Info("ad configuration: no server set; the built-in policy applies");
            return null;
        }
        var url = Build(host, Settings.GetString(AppNameSetting, DefaultAppName), Settings.GetString(VersionSetting, DefaultVersion));
        if (url == null) Log.Warning($"ad configuration: the server setting \"{host}\" is not a host[:port]; the built-in policy applies");
        return url;
    }

    /// <summary>The request's address, or null when <paramref name="host"/> is not a bare host[:port].</summary>
    public static string? Build(string host, string appName, string version)
    {
        var m = BareHost().Match(host);
        if (!m.Success || Uri.CheckHostName(m.Groups["host"].Value) is not (UriHostNameType.Dns or UriHostNameType.IPv4)) return null;
        int port = -1;
        if (m.Groups["port"].Success)
        {
            port = int.Parse(m.Groups["port"].Value, CultureInfo.InvariantCulture);
            if (port is < 1 or > 65535) return null;
        }
        var builder = new UriBuilder(Uri.UriSchemeHttps, m.Groups["host"].Value, port, RequestPath)
        {
            Query = "app_name=" + Uri.EscapeDataString(appName) + "&version=" + Uri.EscapeDataString(version),
        };
        return builder.Uri.AbsoluteUri;
    }
}

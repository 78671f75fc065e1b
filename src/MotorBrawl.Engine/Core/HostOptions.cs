using System.Reflection;

namespace MotorBrawl.Engine;

public sealed class HostOptions
{
    /// <summary>The folder of packaged resources (content/); null for none.</summary>
    public string? ContentRoot { get; set; }

    public ISettingsStore? Settings { get; set; }
    public ILog? Log { get; set; }
    public IWallClock? Clock { get; set; }
    public IRandomSource? Random { get; set; }
    public IUdpExchange? Udp { get; set; }
    public IHttpGet? Http { get; set; }
    public INetworkStatus? Network { get; set; }
    public IAdWrapper? AdWrapper { get; set; }
    public IStore? Store { get; set; }
    public IVibration? Vibration { get; set; }

    /// <summary>The phone app's host activity; none on the desktop.</summary>
    public IHostActivity? Activity { get; set; }

    /// <summary>Assemblies whose object templates are registered at start.</summary>
    public List<Assembly> TemplateAssemblies { get; } = new();
}

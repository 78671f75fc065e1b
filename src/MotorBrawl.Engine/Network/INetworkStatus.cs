using System.Net.NetworkInformation;

namespace MotorBrawl.Engine;

/// <summary>Whether the device is on a network at all.</summary>
public interface INetworkStatus
{
    bool IsReachable { get; }
}

/// <summary>The desktop's answer: online while any interface other than loopback is up.</summary>
public sealed class InterfaceNetworkStatus : INetworkStatus
{
    public bool IsReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                    n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }
}

/// <summary>The test form: reachable unless told otherwise.</summary>
public sealed class ScriptedNetworkStatus : INetworkStatus
{
    public bool IsReachable { get; set; } = true;
}

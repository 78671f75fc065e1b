namespace MotorBrawl.Engine;

/// <summary>
/// The phone's ad network, behind an interface. Calls go out by method name with their arguments as
/// they stand; every outcome comes back only as named notices to the attached callback object.
/// </summary>
public interface IAdWrapper
{
    /// <summary>The queue the wrapper's notices go through; the host connects it once.</summary>
    void Connect(NativeCallbacks callbacks);

    /// <summary>The scene object, by name, that receives the wrapper's notices.</summary>
    void Attach(string callbackObjectName);

    void Call(string method, params object[] args);

    /// <summary>The privacy page of the ad network.</summary>
    void ShowPrivacyContent();
}

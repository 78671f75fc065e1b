namespace MotorBrawl.Engine;

/// <summary>
/// HTTPS GET with a time-out, behind an interface. A request returns at once with a handle that the
/// game polls; an address that is not HTTPS or has no host fails at once, without a socket.
/// </summary>
public interface IHttpGet
{
    HttpGetRequest Get(string url, int timeoutMs);

    /// <summary>Ends every request still running (the end of the run): they fail as cancelled.</summary>
    void CancelAll();
}

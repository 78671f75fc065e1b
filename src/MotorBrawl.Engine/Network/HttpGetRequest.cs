namespace MotorBrawl.Engine;

/// <summary>One GET in flight, polled from the game thread and finished from any thread, once.</summary>
public sealed class HttpGetRequest
{
    int done;
    volatile bool isDone;

    public HttpGetRequest(string url) => Url = url;

    public string Url { get; }
    public bool IsDone => isDone;

    /// <summary>A reply with a success status and a body within the cap.</summary>
    public bool Ok { get; private set; }

    /// <summary>The HTTP status, 0 when no reply came.</summary>
    public int Status { get; private set; }

    /// <summary>The body read as UTF-8; empty unless the request succeeded.</summary>
    public string Body { get; private set; } = "";

    /// <summary>Why the request failed; empty when it succeeded.</summary>
    public string Error { get; private set; } = "";

    internal void Succeed(int status, string body) => Finish(true, status, body, "");

    internal void Fail(int status, string error) => Finish(false, status, "", error);

    void Finish(bool ok, int status, string body, string error)
    {
        if (Interlocked.Exchange(ref done, 1) != 0) return;
        Ok = ok;
        Status = status;
        Body = body;
        Error = error;
        isDone = true;
    }
}

namespace MotorBrawl.Engine;

/// <summary>
/// The test form of the HTTP service: answers from a script (status and body, or a failure such as
/// a time-out) at once, and records every address asked. Unscripted addresses fail as unreachable;
/// nothing ever opens a socket.
/// </summary>
public sealed class ScriptedHttpGet : IHttpGet
{
    readonly Func<string, ScriptedHttpReply?> answer;

    public ScriptedHttpGet(Func<string, ScriptedHttpReply?>? answer = null)
    {
        this.answer = answer ?? (_ => null);
    }

    public List<string> Urls { get; } = new();

    public HttpGetRequest Get(string url, int timeoutMs)
    {
        Urls.Add(url);
        var request = new HttpGetRequest(url);
        if (HttpsAddress.Check(url, out var error) == null)
        {
            request.Fail(0, error);
            return request;
        }
        var reply = answer(url);
        if (reply == null) request.Fail(0, "no route to the host");
        else if (reply.Error != null) request.Fail(0, reply.Error);
        else if (reply.Status is < 200 or > 299) request.Fail(reply.Status, $"HTTP {reply.Status}");
        else request.Succeed(reply.Status, reply.Body);
        return request;
    }

    public void CancelAll() { }
}

/// <summary>One scripted reply: a status with a body, or a failure without a reply.</summary>
public sealed record ScriptedHttpReply(int Status, string Body, string? Error = null)
{
    public static ScriptedHttpReply Ok(string body) => new(200, body);
    public static ScriptedHttpReply TimedOut() => new(0, "", "timed out");
}

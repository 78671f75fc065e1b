namespace MotorBrawl.Engine;

/// <summary>
/// The test form: answers from a script and records every request. With nothing scripted it
/// answers nothing at once, as an unreachable host would after its time-out.
/// </summary>
public sealed class ScriptedUdpExchange : IUdpExchange
{
    readonly Func<string, int, byte[], byte[]?> answer;

    public ScriptedUdpExchange(Func<string, int, byte[], byte[]?>? answer = null)
    {
        this.answer = answer ?? ((_, _, _) => null);
    }

    public List<(string Host, int Port, byte[] Request)> Requests { get; } = new();

    public byte[]? Exchange(string host, int port, byte[] request, int timeoutMs)
    {
        Requests.Add((host, port, request.ToArray()));
        return answer(host, port, request);
    }
}

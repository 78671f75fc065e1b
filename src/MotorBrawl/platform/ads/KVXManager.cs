using System.Collections;
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Platform;

/// <summary>The HTTP requests of the ad layer, as timed routines on a kept object, and the relay of purchase results.</summary>
public sealed class KVXManager : SingletonAutioMono<KVXManager>
{
    /// <summary>Real-time milliseconds a request may take.</summary>
    public const int RequestTimeoutMs = 60_000;

    /// <summary>Characters of a reply that reach the log.</summary>
    public const int LoggedReplyChars = 512;

    public int timeoutMs = RequestTimeoutMs;

    /// <summary>The action a relayed purchase result runs; the shop registers none.</summary>
    public Action<string>? onPurcher;

    /// <summary>Starts <see cref="GetHttpRequest"/> on this object.</summary>
    public void GetAsynRequest(string? url, Action<string> callBrack) => StartRoutine(GetHttpRequest(url, callBrack));

    /// <summary>
    /// One GET. A failure of any kind reports the empty text; so does a missing address, without a
    /// request. The report always comes in a later frame.
    /// </summary>
    public IEnumerator GetHttpRequest(string? url, Action<string> callBrack)
    {
        if (string.IsNullOrEmpty(url))
        {
            yield return null;
            callBrack("");
            yield break;
        }
        var request = Send(url);
        yield return null;
        if (request == null)
        {
            callBrack("");
            yield break;
        }
        if (!request.IsDone) yield return new WaitUntil(() => request.IsDone);
        if (!request.Ok)
        {
            Log.Error($"request {url} failed: {request.Error}");
            callBrack("");
            yield break;
        }
        if (request.Body.Length == 0) Log.Error($"request {url}: the reply is empty");
        else Log.Info(request.Body.Length <= LoggedReplyChars ? request.Body : request.Body[..LoggedReplyChars] + "…");
        callBrack(request.Body);
    }

    // A service that throws instead of answering is a failed request all the same.
    HttpGetRequest? Send(string url)
    {
        try
        {
            return Http.Get(url, timeoutMs);
        }
        catch (Exception e)
        {
            Log.Error($"request {url} failed: {e.GetType().Name}: {e.Message}");
            return null;
        }
    }

    public void AddPucher(Action<string> action) => onPurcher = action;

    public void SendPucher(string str) => onPurcher?.Invoke(str);
}

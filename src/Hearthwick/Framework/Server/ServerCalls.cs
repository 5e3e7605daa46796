using Hearthwick.Engine;
using Hearthwick.Protocol;

namespace Hearthwick.Framework;

/// <summary>Sends requests to the game server at <paramref name="host"/>.</summary>
public sealed class ServerCalls(string host, Requests requests, Http http, Clock clock, Saver saver)
{
    private const double TimeLimit = 16;

    /// <summary>Builds this player's requests, escaped and signed.</summary>
    public Requests Requests => requests;

    /// <summary>The server's rotating token, which some requests carry and their replies renew.</summary>
    public string Secret
    {
        get => saver.Get(CheckInReply.SecretKey);
        set => saver.Set(CheckInReply.SecretKey, value);
    }

    /// <summary>Starts the request; a timed task waits for it with <see cref="Wait.For"/>.</summary>
    public WebRequest Send(ScriptRequest request)
    {
        var url = host.TrimEnd('/') + request.Path;
        return request.Form is null ? http.Get(url) : http.Post(url, request.Form.Select(pair => (pair.Key, pair.Value)));
    }

    /// <param name="script">The path after "/System/", query included.</param>
    public IEnumerator<Wait> CallScript(string script, Action<string[]>? returnFunction, Action? failFunction) =>
        CallScript(new ScriptRequest(Scripts.Root + script), returnFunction, failFunction);

    /// <summary>Hands over the reply split at its colons, or fails on an error or after 16 seconds of play.</summary>
    public IEnumerator<Wait> CallScript(ScriptRequest script, Action<string[]>? returnFunction, Action? failFunction)
    {
        var request = Send(script);
        var deadline = clock.Time + TimeLimit;
        yield return Wait.Until(() => request.IsDone || clock.Time >= deadline);

        if (request is { IsDone: true, Error: null })
            returnFunction?.Invoke(request.Text.Split(':'));
        else
            failFunction?.Invoke();
    }

    /// <summary>
    /// The older report of clan progress. It renews the token and tells <paramref name="listener"/> how it went.
    /// </summary>
    public IEnumerator<Wait> CrewAdvance(IReadOnlyList<KeyValuePair<string, string>> Form, Messages listener)
    {
        var request = Send(new ScriptRequest(Scripts.CrewAdvance, Form));
        yield return Wait.For(request);

        var succeeded = false;
        if (request.Error is null && request.Text.Split(':') is [var status, var token, ..])
        {
            Secret = token;
            saver.Save();
            succeeded = status != "-1";
        }

        listener.Send(succeeded ? "CrewAdvanceSucceeded" : "CrewAdvanceFailed", "");
    }
}

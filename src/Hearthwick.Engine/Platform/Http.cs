namespace Hearthwick.Engine;

/// <summary>Starts web requests. They finish between frames, at the latest as an error after 30 seconds.</summary>
public sealed class Http(INetwork network, Clock clock) : IDisposable
{
    public const double TimeLimit = 30;

    readonly List<WebRequest> pending = [];

    public WebRequest Get(string url) => Send(new WebCall(url, null));

    /// <summary>Posts a URL-encoded form.</summary>
    public WebRequest Post(string url, params IEnumerable<(string Name, string Value)> form) => Send(new WebCall(url, [.. form]));

    public void Dispose()
    {
        foreach (var request in pending) request.Abort();
        pending.Clear();
    }

    internal void Poll()
    {
        foreach (var request in pending) request.Poll(clock.Time);
        pending.RemoveAll(static request => request.IsDone);
    }

    WebRequest Send(WebCall call)
    {
        var request = new WebRequest(network, call, deadline: clock.Time + TimeLimit);
        pending.Add(request);
        return request;
    }
}

namespace Hearthwick.Engine;

/// <summary>The real network made repeatable: every reply is there by the next frame. A test can also stand in for it.</summary>
public sealed class HeadlessNetwork : INetwork, IDisposable
{
    const int CallsKept = 1000;

    readonly HttpNetwork real = new();

    /// <summary>The latest calls, oldest first.</summary>
    public List<WebCall> Calls { get; } = [];

    /// <summary>When off, every call fails.</summary>
    public bool Reachable { get; set; } = true;

    /// <summary>Calls that this accepts are never answered.</summary>
    public Func<WebCall, bool>? Ignores { get; set; }

    /// <summary>Answers in place of the server, or returns null to let the call through.</summary>
    public Func<WebCall, WebReply?>? Intercept { get; set; }

    /// <summary>Changes a reply on its way back.</summary>
    public Func<WebCall, WebReply, WebReply>? Tamper { get; set; }

    public Task<WebReply> SendAsync(WebCall call, CancellationToken cancellation)
    {
        if (Calls.Count == CallsKept) Calls.RemoveAt(0);
        Calls.Add(call);
        if (Ignores?.Invoke(call) == true) return new TaskCompletionSource<WebReply>().Task;
        if (!Reachable) return Task.FromResult(WebReply.Failed("ConnectionError"));

        // Blocks on purpose: engine time must not run on while the server thinks.
        var reply = Intercept?.Invoke(call) ?? real.SendAsync(call, cancellation).GetAwaiter().GetResult();
        return Task.FromResult(Tamper?.Invoke(call, reply) ?? reply);
    }

    public void Dispose() => real.Dispose();
}

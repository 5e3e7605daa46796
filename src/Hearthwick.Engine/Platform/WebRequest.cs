namespace Hearthwick.Engine;

/// <summary>
/// A request under way: <c>yield return Wait.For(request)</c>, then read <see cref="Error"/> and <see cref="Text"/>.
/// </summary>
public sealed class WebRequest : IWaitable
{
    readonly CancellationTokenSource cancellation = new();
    readonly Task<WebReply> reply;
    readonly double deadline;

    internal WebRequest(INetwork network, WebCall call, double deadline) =>
        (reply, this.deadline) = (network.SendAsync(call, cancellation.Token), deadline);

    public bool IsDone { get; private set; }

    /// <summary>Null unless the request failed. Never holds the address or the form, so it is safe to log.</summary>
    public string? Error { get; private set; }

    public string Text { get; private set; } = "";

    public void Abort() => Finish(WebReply.Failed("Request aborted"));

    internal void Poll(double now)
    {
        if (reply.IsCompleted)
            Finish(reply.IsCompletedSuccessfully ? reply.GetAwaiter().GetResult() : WebReply.Failed("Request failed"));
        else if (now >= deadline) Finish(WebReply.Failed("Request timed out"));
    }

    void Finish(WebReply outcome)
    {
        if (IsDone) return;
        (IsDone, Text, Error) = (true, outcome.Text, outcome.Error);
        if (!reply.IsCompleted) cancellation.Cancel();
        cancellation.Dispose();
    }
}

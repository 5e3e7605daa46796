namespace Hearthwick.Engine;

public interface INetwork
{
    /// <summary>Returns at once; a failure is a reply with an error.</summary>
    Task<WebReply> SendAsync(WebCall call, CancellationToken cancellation);
}

/// <summary>A GET, or with a form a POST.</summary>
public sealed record WebCall(string Url, IReadOnlyList<(string Name, string Value)>? Form)
{
    public string? Field(string name) => Form?.FirstOrDefault(field => field.Name == name).Value;
}

public sealed record WebReply(string Text, string? Error = null)
{
    public static WebReply Failed(string error) => new("", error);
}

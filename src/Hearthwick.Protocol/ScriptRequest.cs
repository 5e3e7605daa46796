namespace Hearthwick.Protocol;

/// <summary>A request to the server: a form POST when it has a form, otherwise a GET.</summary>
/// <param name="Path">From the root of the host, query included.</param>
/// <param name="Form">The fields in order; the HTTP client form-encodes them.</param>
public sealed record ScriptRequest(string Path, IReadOnlyList<KeyValuePair<string, string>>? Form = null)
{
    /// <summary>The path after "/System/".</summary>
    public string Script => Path[Scripts.Root.Length..];

    /// <summary>Leaves out the query and the form, which hold the player's credentials.</summary>
    public override string ToString() => Path.Split('?')[0];
}

using System.Net;
using System.Text;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Extensions.Primitives;

namespace Hearthwick.Server;

/// <summary>The query of a GET or the form of a POST. A field that is missing, repeated or unreadable is empty.</summary>
sealed class Fields(Dictionary<string, StringValues> values)
{
    public static async ValueTask<Fields> ReadAsync(HttpRequest request) =>
        new(await ReadValuesAsync(request)) { Sender = request.HttpContext.Connection.RemoteIpAddress };

    static async ValueTask<Dictionary<string, StringValues>> ReadValuesAsync(HttpRequest request)
    {
        if (HttpMethods.IsGet(request.Method))
            return QueryHelpers.ParseQuery(request.QueryString.Value);

        try
        {
            return await new FormPipeReader(request.BodyReader) { ValueCountLimit = 16 }.ReadFormAsync();
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            return [];
        }
    }

    /// <summary>The address that the request came from, or for which the proxy made it.</summary>
    public IPAddress? Sender { get; init; }

    /// <summary>The field as it was sent, which is what signatures cover.</summary>
    public string this[string name] => values.GetValueOrDefault(name) is [{ } value] ? value : "";

    public string DeviceId => this["DeviceID"];

    public int? Int(string name, int min = int.MinValue, int max = int.MaxValue) =>
        Wire.TryParseInt(this[name], out int number) && number >= min && number <= max ? number : null;

    /// <summary>Free text: unescaped, rid of control characters and tildes, and cut to length.</summary>
    public string Text(string name, int maxLength)
    {
        var text = new StringBuilder();
        foreach (var rune in Escaping.UnEscapeURL(this[name]).EnumerateRunes())
        {
            if (text.Length + rune.Utf16SequenceLength > maxLength)
                break;
            if (!Rune.IsControl(rune) && rune.Value is not ('~' or '\u2028' or '\u2029'))
                text.Append(rune.ToString());
        }
        return text.ToString();
    }

    public string Name(string name) => Text(name, Limits.NameLength);

    public bool IsSigned(string signature) => Secrets.Match(this["scra"], signature);
}

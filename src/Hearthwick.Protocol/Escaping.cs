using System.Net;
using System.Text;

namespace Hearthwick.Protocol;

/// <summary>How free text travels inside requests and replies, whose separators it must never contain.</summary>
public static class Escaping
{
    const string HexDigits = "0123456789abcdef";

    /// <summary>Drops every tilde and escapes the rest, a blank as "%20".</summary>
    public static string NEscapeURL(string? str) => Escape(str?.Replace("~", ""), blank: "%20");

    public static string NUnEscapeURL(string? str) => UnEscapeURL(str);

    /// <summary>Plain URL escaping: nothing is dropped and a blank becomes "+".</summary>
    public static string EscapeURL(string? str) => Escape(str, blank: "+");

    /// <summary>Undoes either escaping. A percent sign without two hexadecimal digits stays as it is.</summary>
    public static string UnEscapeURL(string? str) => WebUtility.UrlDecode(str) ?? "";

    static string Escape(string? text, string blank)
    {
        if (string.IsNullOrEmpty(text))
            return "";

        var escaped = new StringBuilder(text.Length + 8);
        foreach (byte b in Encoding.UTF8.GetBytes(text))
        {
            char c = (char)b;
            if (char.IsAsciiLetterOrDigit(c) || c is '-' or '.' or '_' or '(' or ')' or '*')
                escaped.Append(c);
            else if (c == ' ')
                escaped.Append(blank);
            else
                escaped.Append('%').Append(HexDigits[b >> 4]).Append(HexDigits[b & 15]);
        }
        return escaped.ToString();
    }
}

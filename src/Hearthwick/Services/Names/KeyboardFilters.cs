using System.Text.RegularExpressions;

namespace Hearthwick.Services;

/// <summary>What a text field lets through. Each filter takes the whole text and returns what is kept of it.</summary>
public static partial class KeyboardFilters
{
    public static string KeyboardLet(string text) => string.Concat(text.Where(char.IsAsciiLetter));

    public static string KeyboardLetNum(string text) => string.Concat(text.Where(char.IsAsciiLetterOrDigit));

    public static string KeyboardLetNumSpace(string text) =>
        string.Concat(text.Where(c => c == ' ' || char.IsAsciiLetterOrDigit(c)));

    public static string KeyboardLetNumUnd(string text) => NotInNames().Replace(text, "").Replace(" ", "");

    public static string KeyboardEmail(string text) => text;

    public static string KeyboardAnything(string text) => text;

    public static string KeyboardName(string text) => Capitalise(KeyboardNameNoCapRules(text));

    public static string KeyboardNameNoSpaces(string text) => Capitalise(KeyboardLetNumUnd(text));

    // A trailing blank stays: the player is about to type the next word.
    public static string KeyboardNameNoCapRules(string text) =>
        RunOfBlanks().Replace(NotInNames().Replace(text, ""), " ").TrimStart(' ');

    static string Capitalise(string text) =>
        string.Concat(text.Select((c, i) => i == 0 || text[i - 1] == ' ' ? char.ToUpperInvariant(c) : char.ToLowerInvariant(c)));

    [GeneratedRegex(@"[^\w\._ ]")]
    private static partial Regex NotInNames();

    [GeneratedRegex(" {2,}")]
    private static partial Regex RunOfBlanks();
}

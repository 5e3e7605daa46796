using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Hearthwick.Framework;

/// <summary>
/// The text of a store file: a verification number on one line, the entries on the next. None of it is encryption; it only
/// makes hand edits fail. Changing any constant here makes every existing save unreadable.
/// </summary>
public static class StoreFormat
{
    private const string IntegrityText = "embers&ashes";
    private const char Separator = '`';
    private const string EscapedSeparator = "-_-_X_-_-";
    private const char SeparatorInKey = '\u001f';
    private const int FirstPrintable = ' ';
    private const int Printables = '~' - ' ' + 1;
    private const int KeyShift = 23;

    public static string Write(IEnumerable<KeyValuePair<string, string>> entries)
    {
        var builder = new StringBuilder();
        var firstUnits = 0;
        var pieces = 0;
        foreach (var (key, value) in entries)
        {
            if (pieces > 0)
                builder.Append(Separator);

            var escaped = Escape(value);
            builder.Append(obfuscate(key)).Append(Separator).Append(escaped);
            firstUnits += FirstUnitOnDisk(escaped);
            pieces += 2;
        }

        // The reader finds one piece in an empty line.
        var verification = Verification(firstUnits, Math.Max(pieces, 1), builder.Length);
        return builder.Insert(0, Invariant.Text(verification) + "\n").Append('\n').ToString();
    }

    /// <summary>The entries of a file that verifies. <paramref name="complete"/>: it could at least be read to its end.</summary>
    public static bool TryRead(string text, [NotNullWhen(true)] out Dictionary<string, string>? entries, out bool complete)
    {
        entries = null;
        complete = false;
        using var reader = new StringReader(text);
        if (!Invariant.TryInt(reader.ReadLine(), out var verification) || reader.ReadLine() is not { } line)
            return false;

        var pieces = line.Split(Separator);
        var found = new Dictionary<string, string>();
        var firstUnits = 0;
        for (var i = 0; i < pieces.Length - 1; i += 2)
        {
            var value = pieces[i + 1];
            if (value.Length == 0)
                return false;

            firstUnits += value[0];
            found[defuscate(pieces[i])] = value.Replace(EscapedSeparator, $"{Separator}", StringComparison.Ordinal);
        }

        complete = true;
        if (verification != Verification(firstUnits, pieces.Length, line.Length))
            return false;

        entries = found;
        return true;
    }

    private static string Escape(string value) =>
        value.AsSpan().ContainsAny('\n', '\r') ? "0" : value.Replace($"{Separator}", EscapedSeparator, StringComparison.Ordinal);

    // UTF-8 has no room for half a surrogate pair, so the reader will meet the replacement character in its place.
    private static char FirstUnitOnDisk(string value) =>
        char.IsSurrogate(value[0]) && !char.IsSurrogatePair(value, 0) ? '\ufffd' : value[0];

    private static int Verification(int firstUnits, int pieces, int length) =>
        unchecked((IntegrityText.Sum(unit => unit) + firstUnits) * 7919 + pieces * 104729 - length * 611953);

    private static string obfuscate(string key) => Shift(key, key.Length + KeyShift).Replace(Separator, SeparatorInKey);

    private static string defuscate(string key) =>
        Shift(key.Replace(SeparatorInKey, Separator), Printables - (key.Length + KeyShift) % Printables);

    private static string Shift(string key, int by) => string.Create(key.Length, (key, by), static (shifted, state) =>
    {
        for (var i = 0; i < shifted.Length; i++)
        {
            var place = state.key[i] - FirstPrintable;
            shifted[i] = place is >= 0 and < Printables ? (char)(FirstPrintable + (place + state.by) % Printables) : state.key[i];
        }
    });
}

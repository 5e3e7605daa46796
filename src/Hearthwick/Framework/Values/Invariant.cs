using System.Globalization;

namespace Hearthwick.Framework;

/// <summary>Numbers and dates as the saved game and the server write them, whatever the player's culture.</summary>
public static class Invariant
{
    // Spelled out because some systems' "en-US" data puts a narrow no-break space before AM and PM.
    private const string DatePattern = "M/d/yyyy h:mm:ss tt";

    private static CultureInfo Culture => CultureInfo.InvariantCulture;

    /// <summary>At most seven significant digits, in exponent form for very large and very small values.</summary>
    public static string Text(float value) => value.ToString("G7", Culture);

    public static string Text(int value) => value.ToString(Culture);

    public static string Text(long value) => value.ToString(Culture);

    public static string Text(DateTime value) => value.ToString(DatePattern, Culture);

    public static bool TryInt(string? text, out int value) => int.TryParse(text, NumberStyles.Integer, Culture, out value);

    public static bool TryLong(string? text, out long value) => long.TryParse(text, NumberStyles.Integer, Culture, out value);

    /// <summary>Reads finite numbers only: "NaN" and "Infinity" don't parse.</summary>
    public static bool TryFloat(string? text, out float value)
    {
        if (float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, Culture, out value) && float.IsFinite(value))
            return true;

        value = 0;
        return false;
    }

    /// <summary>Also refuses a number so far beyond any in the game that reckoning with it would overflow.</summary>
    public static bool TryAmount(string? text, out float value) => TryFloat(text, out value) && Math.Abs(value) < 1e12f;

    public static bool TryDate(string? text, out DateTime value)
    {
        // Ours are written in the one pattern; the other US English forms (no seconds, a 24-hour clock, a date alone,
        // the month's name, ISO 8601) still read, an offset turned into universal time, since the kind is not kept.
        if (DateTime.TryParseExact(text, DatePattern, Culture, DateTimeStyles.AllowWhiteSpaces, out value)
            || DateTime.TryParse(text, Culture, DateTimeStyles.AllowWhiteSpaces | DateTimeStyles.AdjustToUniversal, out value))
        {
            value = DateTime.SpecifyKind(value, DateTimeKind.Unspecified);
            return true;
        }

        return false;
    }

    /// <summary>The nearest integer, halves going to the even one.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);
}

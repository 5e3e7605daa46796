using System.Globalization;

namespace Hearthwick.Protocol;

/// <summary>How numbers and dates are written in requests and replies.</summary>
public static class Wire
{
    public const string FoundingDateFormat = "yyyy-MM-dd";

    public static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);

    public static string Text(bool flag) => flag ? "1" : "0";

    public static bool TryParseInt(string? text, out int number) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out number);

    public static string FoundingDate(DateTimeOffset time) =>
        time.UtcDateTime.ToString(FoundingDateFormat, CultureInfo.InvariantCulture);

    /// <summary>Whole seconds since 1970.</summary>
    public static string ServerTime(DateTimeOffset time) => Text(time.ToUnixTimeSeconds());

    /// <summary>Fails for a time so far off that a clock could not run on from it.</summary>
    public static bool TryParseServerTime(string? text, out DateTime time)
    {
        const long Earliest = -30_000_000_000, Latest = 200_000_000_000;
        bool valid = long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long seconds)
            && seconds is >= Earliest and <= Latest;
        time = valid ? DateTime.UnixEpoch.AddSeconds(seconds) : default;
        return valid;
    }
}

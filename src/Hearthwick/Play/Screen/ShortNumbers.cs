using System.Globalization;
using Hearthwick.Framework;

namespace Hearthwick.Play.Screen;

/// <summary>Numbers short enough for a button: thousands from the limit point on, millions from a thousand times that.</summary>
public static class ShortNumbers
{
    /// <summary>1500 is "1.5k", and 2000 and 2960 are "2k" and "3k".</summary>
    public static string ConvertToK1(float input, int LimitPoint)
    {
        if (input < LimitPoint)
            return Plain(input);

        var (unit, suffix) = Unit(input, LimitPoint);
        var whole = MathF.Round(input / unit);
        return MathF.Round(input / (unit / 10)) == 10 * whole ? Whole(whole) + suffix : Tenths(input / unit) + suffix;
    }

    /// <summary>Keeps the decimal, so that a rising amount doesn't change its width.</summary>
    public static string ConvertToK1WithTenthsAlwaysPresent(float input, int LimitPoint)
    {
        if (input < LimitPoint)
            return Plain(input);

        var (unit, suffix) = Unit(input, LimitPoint);
        return Tenths(input / unit) + suffix;
    }

    /// <summary>A holding as the displays show it: rounded down, and short from 100000 on.</summary>
    public static string Amount(float owned) => ConvertToK1WithTenthsAlwaysPresent(MathF.Floor(owned), 100_000);

    /// <summary>Rounded down, with all its digits.</summary>
    public static string Whole(float value) => Invariant.Text((long)MathF.Floor(value));

    /// <summary>A share such as 0.15 as "+15%", with any further percentage points added.</summary>
    public static string Bonus(float share, int points = 0) => $"+{Invariant.RoundToInt(share * 100) + points}%";

    /// <summary>The two largest units of a time span: "2d 5h", "59m 59s", "7s".</summary>
    public static string TimeLeft(int seconds) => TimeSpan.FromSeconds(seconds) switch
    {
        { Days: > 0 } left => $"{left.Days}d {left.Hours}h",
        { Hours: > 0 } left => $"{left.Hours}h {left.Minutes}m",
        { Minutes: > 0 } left => $"{left.Minutes}m {left.Seconds}s",
        var left => $"{left.Seconds}s",
    };

    private static (float Unit, string Suffix) Unit(float input, int limitPoint) =>
        input >= limitPoint * 1000f ? (1_000_000, "m") : (1000, "k");

    private static string Plain(float value) => value == 0 ? "0" : Invariant.Text(value);

    private static string Tenths(float value) => value.ToString("0.0", CultureInfo.InvariantCulture);
}

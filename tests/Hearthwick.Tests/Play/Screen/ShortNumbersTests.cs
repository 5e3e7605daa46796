/*
 * Checks the exact text ShortNumbers makes of amounts and of seconds left, one input and expected
 * string per row.
 */
using Hearthwick.Play.Screen;

namespace Hearthwick.Tests;

public sealed class ShortNumbersTests
{
    /// <summary>
    /// The limit sets where shortening starts, and the rows fit m taking over from k at a thousand
    /// times that limit: 1,500,000 stays 1500k under 10,000. Rounding comes before the zero is
    /// dropped, so 2960 becomes 3k.
    /// </summary>
    [Theory]
    [InlineData(999, 1000, "999")]
    [InlineData(1500, 1000, "1.5k")]
    [InlineData(2000, 1000, "2k")]
    [InlineData(2940, 1000, "2.9k")]
    [InlineData(2960, 1000, "3k")]
    [InlineData(9999, 10_000, "9999")]
    [InlineData(1_000_000, 1000, "1m")]
    [InlineData(1_500_000, 10_000, "1500k")]
    [InlineData(12_960_000, 10_000, "13m")]
    public void A_short_number_drops_a_decimal_of_zero(float input, int limit, string expected) =>
        Assert.Equal(expected, ShortNumbers.ConvertToK1(input, limit));

    /// <summary>
    /// Zero prints bare even when its float sign is negative, while a shortened round amount keeps
    /// its .0.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 10_000, "2.5")]
    [InlineData(-0f, 10_000, "0")]
    [InlineData(12_345.6f, 10_000, "12.3k")]
    [InlineData(150_000, 100_000, "150.0k")]
    [InlineData(200_000_000, 100_000, "200.0m")]
    public void A_running_amount_keeps_its_decimal(float input, int limit, string expected) =>
        Assert.Equal(expected, ShortNumbers.ConvertToK1WithTenthsAlwaysPresent(input, limit));

    /// <summary>
    /// 90,001 seconds is a day, an hour and a second, and the second is dropped.
    /// </summary>
    [Theory]
    [InlineData(90_001, "1d 1h")]
    [InlineData(3600, "1h 0m")]
    [InlineData(3599, "59m 59s")]
    [InlineData(59, "59s")]
    public void Time_left_shows_its_two_largest_units(int seconds, string expected) =>
        Assert.Equal(expected, ShortNumbers.TimeLeft(seconds));
}

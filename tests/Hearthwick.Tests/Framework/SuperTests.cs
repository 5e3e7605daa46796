/*
 * Tests Super, a number held as a mantissa (Base) and a power of ten (Tens) so that it can grow
 * far beyond a float. Results are checked in three ways: by their normalised parts, by the text
 * shown to the player, and by comparison with plain integers.
 */
using CsCheck;
using Hearthwick.Framework;

namespace Hearthwick.Tests.Framework;

public class SuperTests
{
    /// <summary>
    /// A result is brought back to one digit before the point: 9 + 2 is 11, so 1.1 and 1. Past the
    /// largest exponent it stops at mantissa 1 with its sign kept, as in -3 / 0, and NaN becomes
    /// zero. Pow(2, 10) is expected as 1.02, not 1.024.
    /// </summary>
    public static TheoryData<Super, float, int> Results => new()
    {
        { new Super(1234.5f), 1.2345f, 3 },
        { new Super(0.05f), 0.5f, -1 },
        { new Super(1, 20) + new Super(1, 3), 1, 20 },
        { new Super(1, 3) - new Super(1, 20), -1, 20 },
        { new Super(9) + 2, 1.1f, 1 },
        { 50 - new Super(2, 2), -1.5f, 2 },
        { new Super(4, 100) * new Super(5, 7), 2, 108 },
        { new Super(1, 100) / 4, 2.5f, 99 },
        { Super.Pow(2, 10), 1.02f, 3 },
        { Super.Pow(5, 0), 1, 0 },
        { Super.Round(new Super(1.25f, 1)), 1.2f, 1 },
        { Super.Floor(new Super(1.29f, 1)), 1.2f, 1 },
        { Super.Even(new Super(1.26f, 7)), 1.3f, 7 },
        { Super.Clamp(new Super(1, 9), 0, 500), 5, 2 },
        { Super.Lerp(100, 300, 0.25f), 1.5f, 2 },
        { new Super(float.PositiveInfinity), 1, int.MaxValue },
        { new Super(-3) / 0, -1, int.MaxValue },
        { new Super(float.NaN), 0, 0 },
        { new Super(5, int.MaxValue) * 10, 1, int.MaxValue },
        { Super.Pow(float.MaxValue, int.MaxValue), 1, int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void ArithmeticNormalises(Super result, float mantissa, int tens)
    {
        Assert.Equal(mantissa, result.Base, 0.0001f);
        Assert.Equal(tens, result.Tens);
    }

    /// <summary>
    /// 12345 is cut to 12.34K, while 2.5M without decimals goes up to 3M. Suffixes advance in steps
    /// of three powers, so the largest exponent is shown as 10 times the multiple of three below
    /// it. A tiny negative loses its sign.
    /// </summary>
    [Theory]
    [InlineData(1.234f, 2, "123", "123")]
    [InlineData(-0.4f, 0, "0", "0")]
    [InlineData(1.2345f, 4, "12.34K", "12K")]
    [InlineData(2.5f, 6, "2.50M", "3M")]
    [InlineData(1, 171, "1.00KK", "1KK")]
    [InlineData(1, int.MaxValue, "10.00e2147483646", "10e2147483646")]
    public void TextsUseSuffixes(float mantissa, int tens, string withDecimals, string without)
    {
        var value = new Super(mantissa, tens);
        Assert.Equal((withDecimals, without), (value.ToString(), Super.SuperString(value)));
    }

    /// <summary>
    /// The range crosses zero and several powers of ten, where comparing mantissas alone goes
    /// wrong: 9 has a larger one than 10, and for negative numbers the order turns round.
    /// </summary>
    [Fact]
    public void ComparisonsAgreeWithPlainNumbers() =>
        Gen.Select(Gen.Int[-2000, 2000], Gen.Int[-2000, 2000]).Sample((a, b) =>
        {
            var (x, y) = (new Super(a), new Super(b));
            Assert.Equal((a > b, a < b, a <= b, a >= b, a == b), (x > y, x < y, x <= y, x >= y, x == y));
        });
}

/*
 * Pins the text formats that client and server share: two ways of escaping, one unescaping, the
 * digest and the server time. Tables of examples fix the exact output, and a property test covers
 * random texts.
 */
using CsCheck;

namespace Hearthwick.Server.Tests;

public class ProtocolTests
{
    /// <summary>
    /// The reply form drops a tilde and writes a space as %20; the plain form keeps the tilde as
    /// %7e and writes a space as a plus.
    /// </summary>
    [Theory]
    [InlineData(null, "", "")]
    [InlineData("a b+c", "a%20b%2bc", "a+b%2bc")]
    [InlineData("é:~", "%c3%a9%3a", "%c3%a9%3a%7e")]
    [InlineData("Az09-._()*!`", "Az09-._()*%21%60", "Az09-._()*%21%60")]
    public void Escapes(string? text, string forReplies, string plain)
    {
        Assert.Equal(forReplies, Escaping.NEscapeURL(text));
        Assert.Equal(plain, Escaping.EscapeURL(text));
    }

    [Theory]
    [InlineData(null, "")]
    [InlineData("a%20b+c%2B", "a b c+")]
    [InlineData("%c3%a9%C3%A9é", "ééé")]
    [InlineData("100% %zz %4", "100% %zz %4")]
    public void Unescapes(string? escaped, string text) => Assert.Equal(text, Escaping.NUnEscapeURL(escaped));

    /// <summary>
    /// The range stops below the surrogates, since half a pair has no UTF-8 form to come back from.
    /// Mixing in printable ASCII makes separators frequent.
    /// </summary>
    [Fact]
    public void EscapedTextHoldsNoSeparatorAndComesBackWithoutItsTildes() =>
        Gen.String[Gen.OneOf(Gen.Char[' ', '~'], Gen.Char['\0', '\ud7ff'])].Sample(text =>
        {
            string escaped = Escaping.NEscapeURL(text);
            Assert.DoesNotContain(escaped, c => "~`:;,+ ".Contains(c));
            Assert.Equal(text.Replace("~", ""), Escaping.NUnEscapeURL(escaped));
        });

    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("a", "0cc175b9c0f1b6a831c399e269772661")]
    [InlineData("é", "66ddcd97cfdeabb2f6fb8a999b4bc76f")]
    public void HashesUtf8(string text, string digest) => Assert.Equal(digest, Digest.Hash(text));

    /// <summary>
    /// 253402300799 is the last second of the year 9999, where DateTime ends.
    /// </summary>
    [Theory]
    [InlineData("60", true)]
    [InlineData("1.5", false)]
    [InlineData("253402300799", false)]
    [InlineData("-9223372036854775808", false)]
    public void ServerTimesMustLeaveTheClockRoomToRun(string text, bool valid)
    {
        Assert.Equal(valid, Wire.TryParseServerTime(text, out var time));
        Assert.Equal(valid ? new DateTime(1970, 1, 1, 0, 1, 0) : default, time);
    }
}

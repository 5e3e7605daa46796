/*
 * Tests the reading of a localization table and the lookups on it. The constructor loads a small
 * German table through a function in place of files, and xUnit makes a new instance for each case,
 * so log and language start afresh.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Tests.Framework;

public class LocTests
{
    /// <summary>
    /// Of two keys that differ just in case, the first stands, and a third quoted text on a line is
    /// ignored. A line with too few quoted texts gives no entry, so "quotes" is later returned as
    /// its own key.
    /// </summary>
    private const string Table = """
        // A comment, then a line with too few "quotes"
        "OK" = "Okay";
        "Gold" = "Geld" = "ignored";
        "gold" = "second";
        "Blank" = "";
        "Greet" = "_XXX_, _XXX_ and _YYY_";
        """;

    private readonly RecordedLog log = new();
    private readonly Loc loc;
    private string language = "German";

    public LocTests()
    {
        // The language is read through a function at each load, so changing the field takes effect
        // with the next LoadResource.
        loc = new Loc(() => language, path => path == "Localization/German/Localizable" ? Table : null, log);
        loc.LoadResource();
    }

    [Theory]
    [InlineData("ok", "Okay")]
    [InlineData("GOLD", "Geld")]
    [InlineData("Blank", "")]
    [InlineData("Not There", "Not There")]
    [InlineData("quotes", "quotes")]
    public void LooksUpIgnoringCaseAndFallsBackOnTheKey(string key, string text) => Assert.Equal(text, loc.L(key));

    /// <summary>
    /// A quoted key in capitals turns the whole label to capitals, as "PRESS OKAY" shows. Unknown
    /// words lose their quotes, and a quote without a partner stays.
    /// </summary>
    [Theory]
    [InlineData("Press \"OK\"", "PRESS OKAY")]
    [InlineData("\"Ok\" and \"Ok\" for \"Gold\"", "Okay and Okay for Geld")]
    [InlineData("\"x\" is \"missing\"", "x is missing")]
    [InlineData("\"Gold\" 5\" tall", "Geld 5\" tall")]
    [InlineData("empty \"\"", "empty ")]
    public void TranslatesQuotedWords(string label, string text) => Assert.Equal(text, loc.LocalizeQuotedWords(label));

    [Fact]
    public void FillsPlaceholdersAndReportsAMissingOne()
    {
        // Arguments fill _XXX_, _YYY_ and _ZZZ_ in turn, and a marker is replaced wherever it
        // occurs. The third has no place here, which is logged while the text is still returned.
        Assert.Equal("a, a and b", loc.L("Greet", "a", "b", "c"));
        Assert.Equal(["Couldn't find _ZZZ_ in: a, a and b"], log.Errors);
    }

    [Fact]
    public void AMissingLanguageKeepsThePreviousTable()
    {
        language = "French";
        loc.LoadResource();

        Assert.Equal("Okay", loc.L("OK"));
        Assert.Equal(["Missing localization file!"], log.Errors);
    }
}

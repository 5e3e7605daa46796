/*
 * Compares the content's names and effect lines across languages, with the English table as the
 * yardstick. Each test builds a TestTable for its language and sets it beside the English one row
 * by row, matched by id. Some texts may rightly equal the English, and the tests list these, so
 * that any other match counts as a missing translation.
 */
using Hearthwick.Content;

namespace Hearthwick.Tests.Content;

public class ContentTextTests
{
    private readonly TestTable english = new();

    public static TheoryData<string> Translations => ["German", "Spanish", "French", "Japanese", "Russian", "Chinese"];

    [Fact]
    public void EverythingHasANameAndWhatIsBuiltSaysWhatItDoes()
    {
        Assert.All(english.Data, row => Assert.DoesNotContain("", new[] { row.getQtyName(1), row.getQtyName(2) }));
        Assert.All(english.Data.buildingData.Concat(english.Data.upgradeData), row => Assert.NotEmpty(row.effectText()));
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void EveryEffectLineIsTranslatedAndKeepsItsNumbers(string language)
    {
        // Digits are joined in reading order, so a translation has to give its numbers in the same
        // order as English.
        static string Digits(CivObj row) => string.Concat(row.effectText().Where(char.IsAsciiDigit));

        Assert.All(new TestTable(language).Data, row =>
        {
            var original = english[row.id];
            // A row without an effect line has nothing to translate, and the line for freeLand
            // must be the same in each language.
            var staysAsItIs = original.effectText() == "" || row.id == "freeLand";
            Assert.Equal(staysAsItIs, row.effectText() == original.effectText());
            Assert.Equal(Digits(original), Digits(row));
        });
    }

    /// <summary>
    /// The second value lists plurals that happen to match the English ones, parted by spaces. The
    /// five names expected below stay English in all six translations.
    /// </summary>
    [Theory]
    [InlineData("German", "Training Palisade")]
    [InlineData("Spanish", "metal")]
    [InlineData("French", "tanneries temples archers dragons bandits")]
    [InlineData("Japanese", "")]
    [InlineData("Russian", "")]
    [InlineData("Chinese", "")]
    public void OnlyClansEnemyTroopsAndWordsSpeltAlikeStayEnglish(string language, string speltAlike)
    {
        var unchanged = new TestTable(language).Data
            .Where(row => row.getQtyName(2) == english[row.id].getQtyName(2))
            .Select(row => row.getQtyName(2))
            .Except(speltAlike.Split(' '));

        Assert.Equal(["Clans", "enemy soldiers", "enemy archers", "enemy knights", "enemy dragons"], unchanged);
    }

    /// <summary>
    /// ChineseTraditional shows the fallback: it gets the English words.
    /// </summary>
    [Theory]
    [InlineData("English", "dog", "dogs")]
    [InlineData("German", "Hund", "Hunde")]
    [InlineData("ChineseTraditional", "dog", "dogs")]
    public void DogsAreCountedInTheChosenLanguageOrElseInEnglish(string language, string one, string many)
    {
        var dog = new TestTable(language)["dog"];
        Assert.Equal((one, many), (dog.getQtyName(1), dog.getQtyName(3)));
    }

    [Theory]
    [InlineData("English")]
    [MemberData(nameof(Translations))]
    public void HouseAndGraveyardLinesFollowTheUpgrades(string language)
    {
        var table = new TestTable(language);
        // The two lines differ only in the number housed, 50 for a mansion and 10 for a house, so
        // swapping it must give the same sentence. With slums and tenements, the house's number
        // becomes 14.
        Assert.Equal(table["mansion"].effectText().Replace("50", "10"), table["house"].effectText());
        Assert.DoesNotContain("1000", table["graveyard"].effectText());

        table.Own("slums", "tenements", "gravediggers");
        Assert.Equal(table["mansion"].effectText().Replace("50", "14"), table["house"].effectText());
        Assert.Contains("1000", table["graveyard"].effectText());
    }

    [Fact]
    public void ThePoolsHoldWholeNamesOfLettersOnly()
    {
        Assert.Equal((594, 667), (NamePools.RulerNames.Count, NamePools.TownNames.Count));
        // One capital and 2 to 14 more letters make names of 3 to 15, with no spaces, hyphens or
        // accents.
        Assert.All(NamePools.RulerNames.Concat(NamePools.TownNames), name => Assert.Matches("^[A-Z][A-Za-z]{2,14}$", name));
    }
}

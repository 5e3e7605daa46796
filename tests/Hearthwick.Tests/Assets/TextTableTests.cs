/*
 * Checks the shipped text tables from three sides: the languages against English, the English keys
 * against the keys that the game's code names, and the texts against the fonts that must draw
 * them. Shipped supplies the tables and also the code, as one long string from which the patterns
 * in KeyUses pull the keys. AssertNoGlyphIsMissing also serves the tour, which applies it to whole
 * views.
 */
using System.Text;
using System.Text.RegularExpressions;
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Play.Screen;
using Hearthwick.Tests.Content;
using SkiaSharp;

namespace Hearthwick.Tests.Assets;

public sealed class TextTableTests
{
    /// <summary>
    /// Keys are looked up without regard to letter case, so Yes and YES in one table count as a
    /// duplicate.
    /// </summary>
    private static readonly StringComparer AnyCase = StringComparer.OrdinalIgnoreCase;

    // Parts of sentences that some languages do without.
    private static readonly string[] MayBeEmpty = ["CivDescription_1", "Starved_2", "Sick_1", "Sick_2"];

    // The calls that take a key. A key that takes another way to the table is left to the tour.
    private static readonly string[] KeyUses =
    [
        """\b(L|Key|Say)\("(?<name>[^"]+)"[,)]""",
        """\bWord\(("[^"]*"|[^"();])+,\s*"(?<name>\w+)"\)""",
        """overlay\.Button\("\w+", "(?<name>[^"]+)",""",
        """(?<=\bNotify\([^;]*)"(?<name>\w+)"(?=[^;]*;)""",
        """(?<=")(?<name>happiness_\d+|ConsentIs\w+)(?=")""",
    ];

    private static IEnumerable<string> EnglishKeys => Shipped.Table(SystemLanguage.English).Select(entry => entry.Key);

    [Theory]
    [MemberData(nameof(Shipped.EachLanguage), MemberType = typeof(Shipped))]
    public void A_table_has_each_English_key_once_with_a_text_and_the_same_placeholders(SystemLanguage language)
    {
        var table = Shipped.Table(language);

        Assert.Empty(table.CountBy(entry => entry.Key, AnyCase).Where(key => key.Value > 1).Select(key => key.Key));
        Assert.Empty(table.Where(entry => entry.Text.Length == 0).Select(entry => entry.Key).Except(MayBeEmpty));
        // Placeholders are sorted within each text, because a translation may need them in another
        // order: under the key K, "_YYY_ of _XXX_" and "_XXX_: _YYY_" both give K_XXX__YYY_. One
        // that is dropped or repeated changes the outline.
        Assert.Equal(Outline(Shipped.Table(SystemLanguage.English)), Outline(table));

        static IEnumerable<string> Outline((string Key, string Text)[] entries) => entries
            .Select(entry => entry.Key + string.Concat(Regex.Matches(entry.Text, "_[XYZ]{3}_").Select(m => m.Value).Order()))
            .Order(AnyCase);
    }

    [Fact]
    public void The_tables_hold_the_keys_that_the_code_asks_for_and_no_others()
    {
        using var player = Player.FirstLaunch();
        // The code puts these keys together from parts, so the search for quoted keys cannot find
        // them whole.
        string[] composed =
        [
            .. player.Realm.civData.civSizes.Select((_, index) => $"CivSize_{index}"),
            .. Hud.Basics.Select(id => $"activity_{id}_2"),
            .. player.App.Foundation.App.MoreApps.Select(other => "Ad" + other.ImageName),
        ];

        Assert.Empty(KeyUses.SelectMany(Shipped.InCode).Concat(composed).Except(EnglishKeys, AnyCase));
        // The other direction: a key that stays in the table after its last use fails here.
        Assert.All(EnglishKeys.Except(composed), key =>
            Assert.True(Shipped.Code.Contains($"\"{key}\"", StringComparison.OrdinalIgnoreCase), "No code names this key"));
    }

    [Theory]
    [MemberData(nameof(Shipped.EachLanguage), MemberType = typeof(Shipped))]
    public void Every_text_has_its_glyphs_and_its_capitals(SystemLanguage language)
    {
        // Object names and effect lines come from the content, not from the text table, yet they
        // need glyphs just the same.
        var content = new TestTable($"{language}").Data.Select(obj => obj.getQtyName(1) + obj.getQtyName(2) + obj.effectText());
        var texts = string.Concat(Shipped.Table(language).Select(entry => entry.Text).Concat(content));
        using var host = new HeadlessHost();
        var label = new Label("All", Scenes.Theme.Body, texts + texts.InCapitals());
        host.Stage.Scene.Add(new Canvas("UI") { label });

        Assert.DoesNotContain(texts.InCapitals(), char.IsLower);
        Assert.True(label.PreferredWidth > 0);
        AssertNoGlyphIsMissing(host);
    }

    /// <summary>A system without a Chinese or Japanese font is excused those glyphs, if the log says what to install.</summary>
    internal static void AssertNoGlyphIsMissing(HeadlessHost host)
    {
        IEnumerable<Rune> missing = host.Stage.Fonts.Missing;
        // The excuse takes both a missing rune from 0x2E80 up and a system where no font has 国.
        // With such a font installed, a missing ideograph fails like any other glyph.
        if (missing.Any(IsCjk) && SKFontManager.Default.MatchCharacter('国') is null)
        {
            Assert.Contains(host.Log.Lines, line => line.Contains("fonts-noto-cjk", StringComparison.Ordinal));
            missing = missing.Where(rune => !IsCjk(rune));
        }

        Assert.Empty(missing);

        static bool IsCjk(Rune rune) => rune.Value >= 0x2E80;
    }
}

/*
 * Checks the sense of the content's wording in each language, where a comparison with English text
 * would not help. Effect lines are searched for the names of the objects they concern, using the
 * names from the same language's table, and the names themselves are compared for clashes.
 * Mentions does the searching and relies on word stems, so that inflected forms still count. Known
 * exceptions are listed beside the checks that they excuse.
 */
using System.Globalization;
using Hearthwick.Content;

namespace Hearthwick.Tests.Content;

/// <summary>What each translated line is about: a line that names the wrong thing reads fine and is wrong all the same.</summary>
public class ContentWordingTests
{
    public static TheoryData<string> Languages => ["English", "German", "Spanish", "French", "Japanese", "Russian", "Chinese"];

    // A line, and the object that it must name.
    private static readonly (string Line, string Names)[] Subjects =
    [
        ("tannery", "tanner"), ("smithy", "blacksmith"), ("apothecary", "healer"), ("temple", "cleric"),
        ("barracks", "soldier"), ("range", "archer"), ("armory", "knight"), ("cave", "dragon"),
        ("soldier", "barracks"), ("archer", "range"), ("knight", "armory"), ("dragon", "cave"),
        ("rangedcombat", "range"), ("royalty", "armory"), ("thedeep", "cave"),
        ("skinning", "skins"), ("harvesting", "herbs"), ("gardening", "herbs"),
        ("prospecting", "ore"), ("extraction", "ore"), ("macerating", "ore"),
        ("farmer", "food"), ("woodcutter", "wood"), ("miner", "stone"),
        ("farmdog", "food"), ("forestdog", "wood"), ("cavedog", "stone"),
        ("trainforestdog", "forestdog"), ("traincavedog", "cavedog"),
    ];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Each_line_names_what_it_is_about_and_a_troop_never_requires_itself(string language)
    {
        var table = new TestTable(language);

        // Failures come out as sentences that quote the line, so one run shows all the wrong ones.
        Assert.Empty(Subjects.Where(pair => !Mentions(table[pair.Line].effectText(), table[pair.Names]))
            .Select(pair => $"{pair.Line} \"{table[pair.Line].effectText()}\" leaves out {pair.Names}"));
        // A troop's line should name its building, so finding the troop's own name there means
        // that the wrong word was put in.
        Assert.DoesNotContain(new[] { "soldier", "archer", "knight", "dragon" }, troop => Mentions(table[troop].effectText(), table[troop]));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_dog_training_lines_are_their_own_and_graves_differ_by_the_number_alone(string language)
    {
        var table = new TestTable(language);
        string[] lines = [.. new[] { "trainforestdog", "traincavedog", "woodcutter", "miner" }.Select(id => table[id].effectText())];
        // Four lines went in, so fewer distinct ones means that two of them read the same.
        Assert.Equal(lines.Length, lines.Distinct().Count());

        var graves = table["graveyard"].effectText();
        table.Own("gravediggers");
        // Owning gravediggers may turn 100 into 1000 and change nothing else in the sentence.
        Assert.Equal(graves.Replace("100", "1000", StringComparison.Ordinal), table["graveyard"].effectText());
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void One_of_a_kind_is_not_called_as_many_and_two_kinds_are_not_called_alike(string language)
    {
        var table = new TestTable(language).Data;
        var english = new TestTable().Data;

        // Japanese and Chinese nouns usually have the same form for one and for many, so equal
        // forms say nothing there. Rows with a name of their own are skipped too, being things
        // that are not counted.
        if (language is not ("Japanese" or "Chinese"))
        {
            Assert.Empty(table.Where(row => row.name.Length == 0 && row.singular == row.plural).Select(row => row.singular)
                .Except(SpeltAlikeForOneAndMany(language)));
        }

        // The dog-training upgrades may be called after the dogs that they train, and German smiths work in a smithy.
        var shared = table.SelectMany(row => Forms(row).Select(form => (form, row.id)))
            .GroupBy(entry => entry.form, entry => entry.id)
            .Select(group => group.Distinct().Order().ToArray())
            .Where(ids => ids.Length > 1 && !english.Where(row => ids.Contains(row.id)).SelectMany(Forms).GroupBy(f => f).Any(g => g.Count() > 1))
            .Select(ids => string.Join("/", ids))
            .Except(["forestdog/trainforestdog", "cavedog/traincavedog", .. language == "German" ? new[] { "blacksmith/smithy" } : []]);
        // What remains are groups of ids that share a form here although their English rows do
        // not. Ids are sorted before they are joined, so an exception must be written in that
        // order, and it excuses just that group: a third row with the same name would still fail.
        Assert.Empty(shared);

        // Distinct keeps a row whose singular equals its plural from clashing with itself.
        static IEnumerable<string> Forms(CivObj row) => new[] { row.name, row.singular, row.plural }.Where(f => f.Length > 0).Distinct();
    }

    /// <summary>
    /// Exceptions are matched letter for letter against the singular, and a language without a list
    /// gets none.
    /// </summary>
    private static string[] SpeltAlikeForOneAndMany(string language) => language switch
    {
        "German" => ["Häuschen", "Schuppen", "Tempel", "Ritter", "Holzfäller", "Bergarbeiter", "Gerber", "Heiler", "Kleriker",
            "Arbeiter", "Räuber", "Erwerbslose", "Kranke"],
        _ => [],
    };

    /// <summary>
    /// Whether a line names an object in one of its forms, each word of it; a word of a language that inflects may change
    /// its ending.
    /// </summary>
    private static bool Mentions(string line, CivObj obj)
    {
        var text = line.ToLower(CultureInfo.InvariantCulture);
        // One form is enough, but each of its words must occur, in any order and even inside a
        // longer word, as compounds need.
        return new[] { obj.name, obj.singular, obj.plural }.Where(form => form.Length > 0).Any(form =>
            form.ToLower(CultureInfo.InvariantCulture).Split(' ').All(word => text.Contains(Stem(word), StringComparison.Ordinal)));

        // Words of five letters or more lose two and words of four lose one, so dragons is sought
        // as drago and wood as woo, while ore stays whole. Words with a character from 0x3000 up,
        // such as kana or ideographs, are not cut, as their last characters are no mere endings.
        static string Stem(string word) => word.Any(c => c >= 0x3000) ? word : word.Length switch
        {
            >= 5 => word[..^2],
            4 => word[..^1],
            _ => word,
        };
    }
}

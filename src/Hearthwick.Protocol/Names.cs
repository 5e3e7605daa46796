using System.Globalization;
using System.Text;

namespace Hearthwick.Protocol;

/// <summary>
/// What a ruler, a civilisation, a clan or a tag may be called. Games let players type nearly anything into a name, so only
/// what shows nothing or rearranges what is around it is refused: a name of blanks, characters without width, and the
/// controls that reverse or embed the direction of text.
/// </summary>
public static class Names
{
    const char ZeroWidthNonJoiner = '\u200C', ZeroWidthJoiner = '\u200D';

    /// <summary>
    /// Whether the name shows as itself. Joiners are allowed between two characters that show, where scripts and emoji put
    /// them, and the tags that name a flag after it; every other formatting character is refused.
    /// </summary>
    public static bool IsShowable(string name)
    {
        bool shows = false;
        var runes = name.EnumerateRunes().ToArray();
        for (int i = 0; i < runes.Length; i++)
        {
            var rune = runes[i];
            if (rune.Value is ZeroWidthNonJoiner or ZeroWidthJoiner)
            {
                if (i == 0 || i == runes.Length - 1 || !Shows(runes[i - 1]) || !Shows(runes[i + 1]))
                    return false;
            }
            else if (IsTag(rune))
            {
                if (i == 0 || !(Shows(runes[i - 1]) || IsTag(runes[i - 1])))
                    return false;
            }
            else if (IsInvisible(rune) && !Rune.IsWhiteSpace(rune))
            {
                return false;
            }
            shows |= Shows(rune);
        }
        return shows;
    }

    /// <summary>
    /// The name as it reads: without blanks at either end or doubled inside, without marks that have no width, in capitals,
    /// and with the wide forms of Latin letters and digits taken as the narrow ones. Two names that read alike have one key.
    /// </summary>
    public static string Key(string name)
    {
        var key = new StringBuilder(name.Length);
        foreach (var rune in name.EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(rune))
            {
                if (key.Length > 0 && key[^1] != ' ')
                    key.Append(' ');
            }
            else if ((!IsInvisible(rune) && !IsVariationSelector(rune)) || IsTag(rune))
            {
                var narrow = rune.Value is >= 0xFF01 and <= 0xFF5E ? new Rune(rune.Value - 0xFEE0) : rune;
                key.Append(Rune.ToUpperInvariant(narrow).ToString());
            }
        }
        return key.ToString().TrimEnd(' ');
    }

    /// <summary>
    /// The name, or when one of the others already reads so, the name with the lowest number after it that none of them
    /// has, cut so that it stays within the length of a name.
    /// </summary>
    public static string TellApart(string name, IReadOnlyCollection<string> others)
    {
        var taken = others.Select(Key).ToHashSet(StringComparer.Ordinal);
        if (!taken.Contains(Key(name)))
            return name;

        string stem = name.Trim();
        for (int number = 2; ; number++)
        {
            string suffix = " " + number.ToString(CultureInfo.InvariantCulture);
            string numbered = Cut(stem, Limits.NameLength - suffix.Length).TrimEnd() + suffix;
            if (!taken.Contains(Key(numbered)))
                return numbered;
        }
    }

    static bool Shows(Rune rune) => !Rune.IsWhiteSpace(rune) && !IsInvisible(rune) && !IsVariationSelector(rune);

    // Formatting characters, and the fillers of Hangul, which are letters that draw nothing.
    static bool IsInvisible(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Format or UnicodeCategory.Control
        || rune.Value is 0x115F or 0x1160 or 0x3164 or 0xFFA0;

    // The letters that follow a flag and say whose it is, as in the flags of England, Scotland and Wales.
    static bool IsTag(Rune rune) => rune.Value is >= 0xE0020 and <= 0xE007F;

    static bool IsVariationSelector(Rune rune) => rune.Value is >= 0xFE00 and <= 0xFE0F or >= 0xE0100 and <= 0xE01EF;

    static string Cut(string text, int length)
    {
        var cut = new StringBuilder();
        foreach (var rune in text.EnumerateRunes())
        {
            if (cut.Length + rune.Utf16SequenceLength > length)
                break;
            cut.Append(rune.ToString());
        }
        return cut.ToString();
    }
}

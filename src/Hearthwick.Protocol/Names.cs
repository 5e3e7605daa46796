using System.Globalization;
using System.Text;

namespace Hearthwick.Protocol;

/// <summary>
/// What a ruler, a civilisation, a clan or a tag may be called. Games let players type nearly anything into a name, so only
/// what draws nothing or rearranges what is around it is refused: a name of blanks, characters that are ignored by default,
/// marks that have nothing to sit on, and the controls that reverse or embed the direction of text.
/// </summary>
public static class Names
{
    const char ZeroWidthNonJoiner = '\u200C', ZeroWidthJoiner = '\u200D';

    /// <summary>
    /// Whether the name shows as itself. Joiners are allowed between two characters that show, where scripts and emoji put
    /// them, marks and variation selectors after something that shows, and the tags that name a flag after it; every other
    /// character that is ignored by default is refused.
    /// </summary>
    public static bool IsShowable(string name)
    {
        // Whether the last character drew something that a mark, a selector, a joiner or a tag can go with.
        bool shows = false, drawn = false;
        var runes = name.EnumerateRunes().ToArray();
        for (int i = 0; i < runes.Length; i++)
        {
            var rune = runes[i];
            if (rune.Value is ZeroWidthNonJoiner or ZeroWidthJoiner)
            {
                if (!drawn || i == runes.Length - 1 || !Shows(runes[i + 1]))
                    return false;
                drawn = false;
            }
            else if (IsTag(rune) || IsVariationSelector(rune) || (IsMark(rune) && !IsIgnorable(rune)))
            {
                if (!drawn)
                    return false;
            }
            else if (IsIgnorable(rune))
            {
                return false;
            }
            else
            {
                drawn = !IsBlank(rune);
                shows |= drawn;
            }
        }
        return shows;
    }

    /// <summary>
    /// The name as it reads: without blanks at either end or doubled inside, without what is ignored by default, in
    /// capitals, and with the wide forms of Latin letters and digits taken as the narrow ones. Two names that read alike have
    /// one key.
    /// </summary>
    public static string Key(string name)
    {
        var key = new StringBuilder(name.Length);
        foreach (var rune in name.EnumerateRunes())
        {
            if (IsBlank(rune))
            {
                if (key.Length > 0 && key[^1] != ' ')
                    key.Append(' ');
            }
            else if ((!IsIgnorable(rune) && !IsVariationSelector(rune)) || IsTag(rune))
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

    static bool Shows(Rune rune) => !IsBlank(rune) && !IsIgnorable(rune) && !IsVariationSelector(rune) && !IsMark(rune);

    // Blanks: white space, and the two characters whose glyph is defined to be empty, which no property marks as blank:
    // the braille pattern without dots and the musical null notehead.
    static bool IsBlank(Rune rune) => Rune.IsWhiteSpace(rune) || rune.Value is 0x2800 or 0x1D159;

    static bool IsMark(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.EnclosingMark;

    // What Unicode says to draw as nothing when it isn't otherwise supported: formatting characters, and the code points
    // that it names so besides (the grapheme joiner, the Hangul fillers, two Khmer vowels and reserved ranges), with the
    // controls. Variation selectors are too, but are allowed where they select.
    static bool IsIgnorable(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Format or UnicodeCategory.Control
        || rune.Value is 0x034F or 0x115F or 0x1160 or 0x17B4 or 0x17B5 or 0x2065 or 0x3164 or 0xFFA0 or (>= 0xFFF0 and <= 0xFFF8)
            or (>= 0xE0000 and <= 0xE0FFF);

    // The letters that follow a flag and say whose it is, as in the flags of England, Scotland and Wales.
    static bool IsTag(Rune rune) => rune.Value is >= 0xE0020 and <= 0xE007F;

    static bool IsVariationSelector(Rune rune) =>
        rune.Value is (>= 0x180B and <= 0x180D) or 0x180F or (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0100 and <= 0xE01EF);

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

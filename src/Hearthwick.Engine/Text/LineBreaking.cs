using System.Text;

namespace Hearthwick.Engine;

/// <summary>
/// Where a line may end: after blanks and hyphens, and between Chinese or Japanese characters. A word too long for its line,
/// such as an address, is broken at its punctuation, which keeps it as readable as a break between words.
/// </summary>
static class LineBreaking
{
    // Closing marks, stops, the prolonged sound and iteration marks, and the small kana.
    const string NeverStartsALine =
        "、。，．！？：；）」』】》〉〕］｝〙〗〟…‥ー〜～・゠々〻ゝゞヽヾ"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ" + "”’.,!?:;)]}%％";

    const string NeverEndsALine = "（「『【《〈〔［｛〘〖〝“‘([{";

    public static bool IsIdeographic(Rune rune) => rune.Value is >= 0x2E80 and <= 0x9FFF or >= 0xFF00 and <= 0xFFEF;

    public static bool AllowsBreak(Rune before, Rune after)
    {
        if (after.Value == ' ') return false;
        if (before.Value == ' ') return after.Value is not ('!' or '?' or ':' or ';' or '»');
        if (before.Value == '-') return Rune.IsLetter(after);
        return (IsIdeographic(before) || IsIdeographic(after)) && !Has(NeverStartsALine, after) && !Has(NeverEndsALine, before);
    }

    /// <summary>Where a word too long for a line may be broken: after a slash or a query's marks, and before a dot.</summary>
    public static bool AllowsBreakInWord(Rune before, Rune after) =>
        before.Value is '/' or '?' or '&' or '=' or '#' ? after.Value != before.Value : after.Value == '.' && before.Value != '.';

    static bool Has(string set, Rune rune) => rune.IsBmp && set.Contains((char)rune.Value);
}

using System.Text;

namespace Hearthwick.Engine;

/// <summary>Where a line may end: after blanks and hyphens, and between Chinese or Japanese characters.</summary>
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

    static bool Has(string set, Rune rune) => rune.IsBmp && set.Contains((char)rune.Value);
}

using System.Globalization;
using System.Text;

namespace Hearthwick.Engine;

/// <summary>A text as glyphs, measured in font sizes so that it can be broken into lines at any size.</summary>
sealed class ShapedText
{
    // A last line this short is a widow, worth narrowing the paragraph for.
    const int LoneLetters = 2;
    const int BalancingSteps = 12;

    public List<Letter> Letters { get; } = [];
    public List<Line> Lines { get; } = [];

    /// <summary>The width of the longest line after the last <see cref="Break"/>.</summary>
    public float Width { get; private set; }

    public void Shape(ReadOnlySpan<char> text, TextStyle style, Fonts fonts)
    {
        Letters.Clear();
        if (!style.RichText) Add(text, false, null, style.Weight, fonts);
        else foreach (var span in RichText.Parse(new string(text))) Add(span.Text, span.Bold, span.Color, style.Weight, fonts);
    }

    /// <summary>Fills <see cref="Lines"/>; false when a word had to be split.</summary>
    public bool Break(float maxWidth)
    {
        Lines.Clear();
        var wordsKept = true;
        for (var start = 0; start <= Letters.Count;)
        {
            var end = start;
            while (end < Letters.Count && Letters[end].Rune.Value != '\n') end++;
            wordsKept &= BreakParagraph(start, end, maxWidth);
            start = end + 1;
        }
        Width = 0;
        foreach (var line in Lines) Width = Math.Max(Width, line.Width);
        return wordsKept;
    }

    // A paragraph whose last line would hold only a character or two, such as a kana and its full stop, is first set
    // as narrow as it goes in as many lines, so that its lines come out even; a widow left then takes a few more
    // letters from the line above.
    bool BreakParagraph(int start, int end, float maxWidth)
    {
        var first = Lines.Count;
        var wordsKept = BreakGreedily(start, end, maxWidth);
        var count = Lines.Count - first;
        if (count < 2 || !wordsKept || !float.IsFinite(maxWidth) || !EndsInAWidow()) return wordsKept;

        var (fits, tooNarrow) = (maxWidth, 0f);
        for (var step = 0; step < BalancingSteps; step++)
        {
            var trial = (fits + tooNarrow) / 2;
            Lines.RemoveRange(first, Lines.Count - first);
            if (BreakGreedily(start, end, trial) && Lines.Count - first == count) fits = trial;
            else tooNarrow = trial;
        }
        Lines.RemoveRange(first, Lines.Count - first);
        BreakGreedily(start, end, fits);
        if (EndsInAWidow()) TakeFromTheLineAbove(maxWidth);
        return wordsKept;
    }

    bool EndsInAWidow() => Shown(Lines[^1].Start, Lines[^1].End) <= LoneLetters;

    void TakeFromTheLineAbove(float maxWidth)
    {
        var (above, last) = (Lines[^2], Lines[^1]);
        for (var at = above.End - 1; at > above.Start; at--)
        {
            if (!LineBreaking.AllowsBreak(Letters[at - 1].Rune, Letters[at].Rune)) continue;
            if (WidthOf(at, last.End) > maxWidth) return;
            if (Shown(at, last.End) <= LoneLetters) continue;

            Lines.RemoveRange(Lines.Count - 2, 2);
            AddLine(above.Start, WithoutTrailingBlanks(above.Start, at));
            AddLine(at, last.End);
            return;
        }
    }

    bool BreakGreedily(int start, int paragraphEnd, float maxWidth)
    {
        var wordsKept = true;
        while (true)
        {
            var (end, lastBreak, lastInWord, width) = (start, start, start, 0f);
            for (; end < paragraphEnd; end++)
            {
                if (end > start && LineBreaking.AllowsBreak(Letters[end - 1].Rune, Letters[end].Rune)) lastBreak = end;
                else if (end > start && LineBreaking.AllowsBreakInWord(Letters[end - 1].Rune, Letters[end].Rune)) lastInWord = end;
                width += Letters[end].Glyph.Advance;
                if (width > maxWidth && end > start && Letters[end].Rune.Value != ' ') break;
            }
            var overflowed = end < paragraphEnd;
            if (overflowed && lastBreak > start) end = lastBreak;
            else if (overflowed && lastInWord > start) end = lastInWord;
            else if (overflowed) wordsKept = false;
            AddLine(start, overflowed ? WithoutTrailingBlanks(start, end) : end);
            if (!overflowed) return wordsKept;
            start = end;
        }
    }

    int Shown(int start, int end)
    {
        var count = 0;
        for (var i = start; i < end; i++) count += Letters[i].Rune.Value == ' ' ? 0 : 1;
        return count;
    }

    float WidthOf(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++) width += Letters[i].Glyph.Advance;
        return width;
    }

    /// <summary>The distance from the start of the text to a place in it, counted in UTF-16 units.</summary>
    public float OffsetOf(int index)
    {
        var offset = 0f;
        foreach (var letter in Letters)
        {
            if (index <= 0) break;
            index -= letter.Rune.Utf16SequenceLength;
            offset += letter.Glyph.Advance;
        }
        return offset;
    }

    /// <summary>The place in the text nearest to a distance from its start.</summary>
    public int IndexAt(float offset)
    {
        var index = 0;
        foreach (var letter in Letters)
        {
            if (offset < letter.Glyph.Advance / 2) break;
            offset -= letter.Glyph.Advance;
            index += letter.Rune.Utf16SequenceLength;
        }
        return index;
    }

    void Add(ReadOnlySpan<char> text, bool bold, Color? color, FontWeight weight, Fonts fonts)
    {
        if (bold) weight = weight == FontWeight.Medium ? FontWeight.Bold : FontWeight.ExtraBold;
        foreach (var rune in text.EnumerateRunes())
        {
            var unseen = Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format
                || rune.Value is >= 0xFE00 and <= 0xFE0F;
            var glyph = unseen ? fonts.GlyphFor(new Rune(' '), weight) with { Advance = 0 } : fonts.GlyphFor(rune, weight);
            Letters.Add(new Letter(rune, glyph, color));
        }
    }

    int WithoutTrailingBlanks(int start, int end)
    {
        while (end > start && Letters[end - 1].Rune.Value == ' ') end--;
        return end;
    }

    void AddLine(int start, int end) => Lines.Add(new Line(start, end, WidthOf(start, end)));

    public readonly record struct Letter(Rune Rune, Glyph Glyph, Color? Color);

    public readonly record struct Line(int Start, int End, float Width);
}

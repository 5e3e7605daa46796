using System.Globalization;
using System.Text;

namespace Hearthwick.Engine;

/// <summary>A text as glyphs, measured in font sizes so that it can be broken into lines at any size.</summary>
sealed class ShapedText
{
    public List<Letter> Letters { get; } = [];
    public List<Line> Lines { get; } = [];

    /// <summary>The width of the longest line after the last <see cref="Break"/>.</summary>
    public float Width { get; private set; }

    public void Shape(string text, TextStyle style, Fonts fonts)
    {
        Letters.Clear();
        if (!style.RichText) Add(new TextSpan(text), style.Weight, fonts);
        else foreach (var span in RichText.Parse(text)) Add(span, style.Weight, fonts);
    }

    /// <summary>Fills <see cref="Lines"/>; false when a word had to be split.</summary>
    public bool Break(float maxWidth)
    {
        Lines.Clear();
        Width = 0;
        var wordsKept = true;
        for (var start = 0; start <= Letters.Count;)
        {
            var (end, lastBreak, width) = (start, start, 0f);
            for (; end < Letters.Count && Letters[end].Rune.Value != '\n'; end++)
            {
                if (end > start && LineBreaking.AllowsBreak(Letters[end - 1].Rune, Letters[end].Rune)) lastBreak = end;
                width += Letters[end].Glyph.Advance;
                if (width > maxWidth && end > start && Letters[end].Rune.Value != ' ') break;
            }
            var overflowed = end < Letters.Count && Letters[end].Rune.Value != '\n';
            if (overflowed && lastBreak > start) end = lastBreak;
            else if (overflowed) wordsKept = false;
            AddLine(start, overflowed ? WithoutTrailingBlanks(start, end) : end);
            start = overflowed ? end : end + 1;
        }
        return wordsKept;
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

    void Add(TextSpan span, FontWeight weight, Fonts fonts)
    {
        if (span.Bold) weight = weight == FontWeight.Medium ? FontWeight.Bold : FontWeight.ExtraBold;
        foreach (var rune in span.Text.EnumerateRunes())
        {
            var unseen = Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format
                || rune.Value is >= 0xFE00 and <= 0xFE0F;
            var glyph = unseen ? fonts.GlyphFor(new Rune(' '), weight) with { Advance = 0 } : fonts.GlyphFor(rune, weight);
            Letters.Add(new Letter(rune, glyph, span.Color));
        }
    }

    int WithoutTrailingBlanks(int start, int end)
    {
        while (end > start && Letters[end - 1].Rune.Value == ' ') end--;
        return end;
    }

    void AddLine(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++) width += Letters[i].Glyph.Advance;
        Lines.Add(new Line(start, end, width));
        Width = Math.Max(Width, width);
    }

    public readonly record struct Letter(Rune Rune, Glyph Glyph, Color? Color);

    public readonly record struct Line(int Start, int End, float Width);
}

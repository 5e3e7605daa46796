using System.Globalization;
using System.Numerics;
using System.Text;

namespace Hearthwick.Engine;

/// <summary>
/// A text as glyphs, measured in font sizes so that it can be broken into lines at any size. Lines are broken on the
/// letters in the order they were written; a text with runs right to left has each line put in the order it is seen by
/// the bidirectional algorithm, and each such run shaped in its own direction.
/// </summary>
sealed class ShapedText
{
    // A last line this short is a widow, worth narrowing the paragraph for.
    const int LoneLetters = 2;
    const int BalancingSteps = 12;

    // The glyphs that HarfBuzz made of the runs right to left, each run's from the left; a letter names its own.
    readonly List<ShapedGlyph> shapedGlyphs = [];
    // Set while the text has a run right to left.
    RightToLeft? directions;
    // A line's levels, and which of its letters shows at each place.
    byte[] levels = [];
    int[] order = [];

    public List<Letter> Letters { get; } = [];
    public List<Line> Lines { get; } = [];

    /// <summary>The width of the longest line after the last <see cref="Break"/>.</summary>
    public float Width { get; private set; }

    public void Shape(ReadOnlySpan<char> text, TextStyle style, Fonts fonts)
    {
        Letters.Clear();
        shapedGlyphs.Clear();
        directions = null;
        if (!style.RichText) Add(text, false, null, style.Weight, fonts);
        else foreach (var span in RichText.Parse(new string(text))) Add(span.Text, span.Bold, span.Color, style.Weight, fonts);
        if (RightToLeft.MayRunRightToLeft(text) && fonts.RightToLeft is { } rightToLeft && rightToLeft.Shape(Letters, shapedGlyphs))
            directions = rightToLeft;
    }

    /// <summary>The glyphs of a line from the left, each drawn at the pen moved by its offset, the pen then moving on by its advance.</summary>
    public void Place(Line line, List<Placed> glyphs)
    {
        glyphs.Clear();
        if (directions is null)
        {
            for (var i = line.Start; i < line.End; i++) glyphs.Add(new Placed(Letters[i].Glyph, Vector2.Zero, Letters[i].Color));
            return;
        }
        var logicalAt = OrderOf(line);
        for (var place = 0; place < logicalAt.Length; place++)
        {
            var letter = Letters[line.Start + logicalAt[place]];
            if (!letter.IsShaped) glyphs.Add(new Placed(letter.Glyph, Vector2.Zero, letter.Color));
            else
                for (var i = letter.FirstGlyph; i < letter.FirstGlyph + letter.Glyphs; i++)
                    glyphs.Add(new Placed(shapedGlyphs[i].Glyph, shapedGlyphs[i].Offset, letter.Color));
        }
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

    /// <summary>
    /// The distance from the left of a one-line text to a place in it, counted in UTF-16 units: at the left of the letter
    /// written there, or its right where it runs right to left.
    /// </summary>
    public float OffsetOf(int index)
    {
        var letter = 0;
        for (; letter < Letters.Count && index > 0; letter++) index -= Letters[letter].Rune.Utf16SequenceLength;
        var line = LineOf(letter);
        // The end of a line has the edge of its last letter that its direction ends on.
        var (edgeOf, end) = letter < line.End ? (letter, false) : (letter - 1, true);
        var logicalAt = OrderOf(line);
        var offset = 0f;
        for (var place = 0; place < logicalAt.Length; place++)
        {
            var (at, advance) = (line.Start + logicalAt[place], Letters[line.Start + logicalAt[place]].Glyph.Advance);
            if (at == edgeOf) return offset + (Letters[at].IsRightToLeft != end ? advance : 0);
            offset += advance;
        }
        return offset;
    }

    /// <summary>The place in a one-line text nearest to a distance from its left.</summary>
    public int IndexAt(float offset)
    {
        var line = LineOf(0);
        var logicalAt = OrderOf(line);
        var (left, last) = (0f, -1);
        for (var place = 0; place < logicalAt.Length; place++)
        {
            var at = line.Start + logicalAt[place];
            var (letter, advance) = (Letters[at], Letters[at].Glyph.Advance);
            if (offset < left + advance / 2) return letter.IsRightToLeft ? letter.End : letter.At;
            if (offset < left + advance) return letter.IsRightToLeft ? letter.At : letter.End;
            (left, last) = (left + advance, at);
        }
        return last < 0 ? 0 : Letters[last].IsRightToLeft ? Letters[last].At : Letters[last].End;
    }

    /// <summary>
    /// The next stretch, from the left, of a one-line text that shows the letters between two places in it, counted in UTF-16
    /// units: a range across runs of both directions shows in several. Start with a <paramref name="place"/> of 0; false
    /// past the last.
    /// </summary>
    public bool NextStretch(int start, int end, ref int place, out float left, out float right)
    {
        var line = LineOf(0);
        var logicalAt = OrderOf(line);
        var x = 0f;
        for (var i = 0; i < place; i++) x += Letters[line.Start + logicalAt[i]].Glyph.Advance;
        for (; place < logicalAt.Length && !Within(Letters[line.Start + logicalAt[place]]); place++)
            x += Letters[line.Start + logicalAt[place]].Glyph.Advance;
        left = x;
        for (; place < logicalAt.Length && Within(Letters[line.Start + logicalAt[place]]); place++)
            x += Letters[line.Start + logicalAt[place]].Glyph.Advance;
        right = x;
        return right > left;

        bool Within(Letter letter) => letter.At >= start && letter.At < end;
    }

    Line LineOf(int letter)
    {
        if (Lines.Count == 0) return new Line(0, Letters.Count, 0);
        foreach (var line in Lines)
            if (letter < line.End || letter == line.End && letter == Letters.Count) return line;
        return Lines[^1];
    }

    /// <summary>Which letter, counted from the start of the line, shows at each place from the left.</summary>
    public ReadOnlySpan<int> OrderOf(Line line)
    {
        var count = line.End - line.Start;
        var logicalAt = Room(ref order, count);
        if (directions is null)
        {
            for (var i = 0; i < count; i++) logicalAt[i] = i;
            return logicalAt;
        }
        var lineLevels = Room(ref levels, count);
        for (var i = 0; i < count; i++) lineLevels[i] = Letters[line.Start + i].Level;
        directions.Reorder(lineLevels, logicalAt);
        return logicalAt;
    }

    internal static Span<T> Room<T>(ref T[] room, int length)
    {
        if (room.Length < length) room = new T[Math.Max(16, (int)BitOperations.RoundUpToPowerOf2((uint)length))];
        return room.AsSpan(0, length);
    }

    void Add(ReadOnlySpan<char> text, bool bold, Color? color, FontWeight weight, Fonts fonts)
    {
        if (bold) weight = weight == FontWeight.Medium ? FontWeight.Bold : FontWeight.ExtraBold;
        var at = Letters.Count == 0 ? 0 : Letters[^1].End;
        foreach (var rune in text.EnumerateRunes())
        {
            var unseen = Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format
                || rune.Value is >= 0xFE00 and <= 0xFE0F;
            var glyph = unseen ? fonts.GlyphFor(new Rune(' '), weight) with { Advance = 0 } : fonts.GlyphFor(rune, weight);
            Letters.Add(new Letter(rune, glyph, color, at));
            at += rune.Utf16SequenceLength;
        }
    }

    int WithoutTrailingBlanks(int start, int end)
    {
        while (end > start && Letters[end - 1].Rune.Value == ' ') end--;
        return end;
    }

    void AddLine(int start, int end) => Lines.Add(new Line(start, end, WidthOf(start, end)));

    /// <summary>
    /// A character as written, <paramref name="At"/> its index in the text without tags. Where it was shaped with the
    /// run right to left that it stands in, its glyphs are those HarfBuzz made from it, and its advance is theirs.
    /// </summary>
    public readonly record struct Letter(Rune Rune, Glyph Glyph, Color? Color, int At, byte Level = 0, int FirstGlyph = 0, int Glyphs = -1)
    {
        public int End => At + Rune.Utf16SequenceLength;
        public bool IsRightToLeft => (Level & 1) == 1;
        public bool IsShaped => Glyphs >= 0;
    }

    /// <summary>A glyph at the pen moved by <paramref name="Offset"/> in font sizes, down being positive.</summary>
    public readonly record struct Placed(Glyph Glyph, Vector2 Offset, Color? Color);

    /// <summary>The glyphs that show a letter: those HarfBuzz made from it, or else its own.</summary>
    public IEnumerable<Glyph> GlyphsOf(Letter letter) =>
        letter.IsShaped ? shapedGlyphs.Skip(letter.FirstGlyph).Take(letter.Glyphs).Select(shaped => shaped.Glyph) : [letter.Glyph];

    /// <summary>A glyph that HarfBuzz made, <paramref name="Offset"/> from the pen in font sizes, down being positive.</summary>
    public readonly record struct ShapedGlyph(Glyph Glyph, Vector2 Offset);

    public readonly record struct Line(int Start, int End, float Width);
}

using System.Numerics;
using System.Text;
using SkiaSharp;

namespace Hearthwick.Engine;

/// <summary>A label's text fitted to its box. Each stage is kept until what it depends on changes.</summary>
sealed class TextLayout
{
    const float CapHeight = 0.714f;
    const float SmallestSize = 4;

    // A word is split only when shrinking this far has not made it fit.
    const float ShrinkBeforeSplitting = 0.6f;

    // Keeps a text from wrapping in a box of exactly its own width.
    const float Slack = 0.01f;

    // Past this, the drawings of characters kept for a text drawn letter by letter all go and those still shown come back.
    const int LettersKept = 128;

    readonly List<Run> runs = [];
    // The glyphs of one line from the left.
    readonly List<ShapedText.Placed> placed = [];
    // The drawing of each character of a text drawn letter by letter, at the size it was last fitted to.
    readonly Dictionary<(SKFont Font, ushort Id), SKTextBlob?> letters = [];
    float lettersSize;
    bool runsAreLetters;
    TextStyle style = null!;
    Fonts fonts = null!;
    // Kept as characters, so that a text written anew into the same room is compared and shaped without a string.
    CharacterRoom text;
    float size;
    float naturalWidth;
    (float Width, float Height)? measured;
    Vector2? runsFor;

    public ShapedText Shaped { get; } = new();
    public float NaturalWidth => naturalWidth * size;

    public void Set(ReadOnlySpan<char> newText, TextStyle newStyle, float newSize, Fonts fonts)
    {
        if (newText.SequenceEqual(text.Span) && ReferenceEquals(newStyle, style) && newSize == size) return;
        text.Set(newText);
        (style, size, this.fonts, measured, runsFor) = (newStyle, newSize, fonts, null, null);
        // A count that grows by a digit finds the room for it made.
        if (style.LetterByLetter)
        {
            Shaped.Letters.EnsureCapacity(text.Capacity);
            placed.EnsureCapacity(text.Capacity);
            runs.EnsureCapacity(text.Capacity);
        }
        Shaped.Shape(newText, style, fonts);
        Shaped.Break(float.PositiveInfinity);
        naturalWidth = Shaped.Width;
    }

    public float HeightAt(float width)
    {
        if (measured?.Width != width)
        {
            BreakAt(width, size);
            measured = (width, Shaped.Lines.Count * size * style.LineSpacing);
        }
        return measured.Value.Height;
    }

    /// <summary>The font size at which the text fits the box. A side of 0 sets no limit.</summary>
    public float SizeIn(Vector2 box)
    {
        for (var trial = size; ; trial *= 0.96f)
        {
            var wordsKept = BreakAt(box.X, trial) || trial < size * ShrinkBeforeSplitting;
            var fitsAcross = box.X <= 0 || Shaped.Width * trial <= box.X + Slack;
            var fitsDown = box.Y <= 0 || (1 + (Shaped.Lines.Count - 1) * style.LineSpacing) * trial <= box.Y + Slack;
            if (!style.Shrink || trial <= SmallestSize || (wordsKept && fitsAcross && fitsDown)) return trial;
        }
    }

    /// <summary>The runs of glyphs that show the text in the box, each to be drawn at its place in the box.</summary>
    public List<Run> RunsIn(Vector2 box)
    {
        if (runsFor == box) return runs;
        runsFor = box;
        if (!runsAreLetters)
            foreach (var run in runs) run.Blob.Dispose();
        runs.Clear();

        var fitted = SizeIn(box);
        var lineHeight = fitted * style.LineSpacing;
        var spare = box.Y - Shaped.Lines.Count * lineHeight;
        var top = spare < 0 && box.Y > 0 && style.Shrink ? spare / 2 : spare * Share(style.VerticalAlign);
        var baseline = top + (lineHeight + CapHeight * fitted) / 2;
        runsAreLetters = style.LetterByLetter;
        if (runsAreLetters) KeepLettersFor(fitted);
        using var builder = runsAreLetters ? null : new SKTextBlobBuilder();
        foreach (var line in Shaped.Lines)
        {
            var pen = new SKPoint((box.X - line.Width * fitted) * Share(style.Align), baseline);
            Shaped.Place(line, placed);
            if (builder is null) AddLetters(pen, fitted);
            else AddRuns(builder, pen, fitted);
            baseline += lineHeight;
        }
        return runs;
    }

    public static float Share(Align align) => (int)align / 2f;

    bool BreakAt(float width, float fontSize) =>
        Shaped.Break(style.Wrap && width > 0 ? (width + Slack) / fontSize : float.PositiveInfinity);

    void AddRuns(SKTextBlobBuilder builder, SKPoint pen, float fontSize)
    {
        for (int start = 0, end = start; start < placed.Count; start = end)
        {
            var (font, color) = (placed[start].Glyph.Font, placed[start].Color);
            var raised = false;
            for (; end < placed.Count && placed[end].Glyph.Font == font && placed[end].Color == color; end++)
                raised |= placed[end].Offset.Y != 0;

            font.Size = fontSize;
            // Only the marks of a run that HarfBuzz shaped sit above or below the line.
            if (raised) AddRaisedRun(builder, font, start, end, ref pen, fontSize);
            else
            {
                var run = builder.AllocateRawHorizontalRun(font, end - start, pen.Y);
                for (var i = start; i < end; i++)
                {
                    run.Glyphs[i - start] = placed[i].Glyph.Id;
                    run.Positions[i - start] = pen.X + placed[i].Offset.X * fontSize;
                    pen.X += placed[i].Glyph.Advance * fontSize;
                }
            }
            if (builder.Build() is { } blob) runs.Add(new Run(blob, color, Vector2.Zero));
        }
    }

    void AddRaisedRun(SKTextBlobBuilder builder, SKFont font, int start, int end, ref SKPoint pen, float fontSize)
    {
        var run = builder.AllocateRawPositionedRun(font, end - start);
        for (var i = start; i < end; i++)
        {
            run.Glyphs[i - start] = placed[i].Glyph.Id;
            run.Positions[i - start] = pen + new SKPoint(placed[i].Offset.X * fontSize, placed[i].Offset.Y * fontSize);
            pen.X += placed[i].Glyph.Advance * fontSize;
        }
    }

    // Kept only at the one size, since a text that changes every frame rarely changes size too. The digits are drawn as soon as
    // the size is known, since a count shows most of them within its first frames.
    void KeepLettersFor(float fontSize)
    {
        if (fontSize == lettersSize && letters.Count <= LettersKept) return;
        foreach (var blob in letters.Values) blob?.Dispose();
        letters.Clear();
        lettersSize = fontSize;
        for (var digit = '0'; digit <= '9'; digit++) LetterFor(fonts.GlyphFor(new Rune(digit), style.Weight), fontSize);
    }

    // Each glyph is drawn at the pen from a drawing of it at the box's origin, whose place the matrix then carries: the
    // same pixels as a run of them would give.
    void AddLetters(SKPoint pen, float fontSize)
    {
        foreach (var (glyph, offset, color) in placed)
        {
            var at = new Vector2(pen.X + offset.X * fontSize, pen.Y + offset.Y * fontSize);
            if (LetterFor(glyph, fontSize) is { } blob) runs.Add(new Run(blob, color, at));
            pen.X += glyph.Advance * fontSize;
        }
    }

    SKTextBlob? LetterFor(Glyph glyph, float fontSize)
    {
        if (letters.TryGetValue((glyph.Font, glyph.Id), out var known)) return known;
        using var builder = new SKTextBlobBuilder();
        glyph.Font.Size = fontSize;
        var run = builder.AllocateRawHorizontalRun(glyph.Font, 1, 0);
        (run.Glyphs[0], run.Positions[0]) = (glyph.Id, 0);
        return letters[(glyph.Font, glyph.Id)] = builder.Build();
    }

    public readonly record struct Run(SKTextBlob Blob, Color? Color, Vector2 At);
}

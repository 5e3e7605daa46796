using System.Numerics;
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

    readonly List<(SKTextBlob Blob, Color? Color)> runs = [];
    TextStyle style = null!;
    string? text;
    float size;
    float naturalWidth;
    (float Width, float Height)? measured;
    Vector2? runsFor;

    public ShapedText Shaped { get; } = new();
    public float NaturalWidth => naturalWidth * size;

    public void Set(string newText, TextStyle newStyle, float newSize, Fonts fonts)
    {
        if (newText == text && ReferenceEquals(newStyle, style) && newSize == size) return;
        (text, style, size, measured, runsFor) = (newText, newStyle, newSize, null, null);
        Shaped.Shape(text, style, fonts);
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

    public List<(SKTextBlob Blob, Color? Color)> RunsIn(Vector2 box)
    {
        if (runsFor == box) return runs;
        runsFor = box;
        foreach (var run in runs) run.Blob.Dispose();
        runs.Clear();

        var fitted = SizeIn(box);
        var lineHeight = fitted * style.LineSpacing;
        var spare = box.Y - Shaped.Lines.Count * lineHeight;
        var top = spare < 0 && box.Y > 0 && style.Shrink ? spare / 2 : spare * Share(style.VerticalAlign);
        var baseline = top + (lineHeight + CapHeight * fitted) / 2;
        using var builder = new SKTextBlobBuilder();
        foreach (var line in Shaped.Lines)
        {
            AddRuns(builder, line, new SKPoint((box.X - line.Width * fitted) * Share(style.Align), baseline), fitted);
            baseline += lineHeight;
        }
        return runs;
    }

    public static float Share(Align align) => (int)align / 2f;

    bool BreakAt(float width, float fontSize) =>
        Shaped.Break(style.Wrap && width > 0 ? (width + Slack) / fontSize : float.PositiveInfinity);

    void AddRuns(SKTextBlobBuilder builder, ShapedText.Line line, SKPoint pen, float fontSize)
    {
        var letters = Shaped.Letters;
        for (int start = line.Start, end = start; start < line.End; start = end)
        {
            var (font, color) = (letters[start].Glyph.Font, letters[start].Color);
            while (end < line.End && letters[end].Glyph.Font == font && letters[end].Color == color) end++;

            font.Size = fontSize;
            var run = builder.AllocateRawHorizontalRun(font, end - start, pen.Y);
            for (var i = start; i < end; i++)
            {
                run.Glyphs[i - start] = letters[i].Glyph.Id;
                run.Positions[i - start] = pen.X;
                pen.X += letters[i].Glyph.Advance * fontSize;
            }
            if (builder.Build() is { } blob) runs.Add((blob, color));
        }
    }
}

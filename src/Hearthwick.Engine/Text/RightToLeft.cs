using System.Runtime.InteropServices;
using HarfBuzzSharp;
using SkiaSharp;

namespace Hearthwick.Engine;

/// <summary>
/// What a text that runs right to left needs: ICU's levels and order of the bidirectional algorithm, and HarfBuzz, which
/// shapes each such run in its own direction, joining Arabic letters and mirroring brackets. Open only where ICU is found.
/// </summary>
sealed class RightToLeft : IDisposable
{
    // Glyph positions come back in these parts of a font size.
    const int Scale = 1 << 14;

    readonly Icu icu;
    readonly IntPtr bidi;
    readonly Dictionary<SKFont, HarfBuzzSharp.Font?> shapers = [];
    readonly HarfBuzzSharp.Buffer buffer = new();

    RightToLeft(Icu icu, IntPtr bidi) => (this.icu, this.bidi) = (icu, bidi);

    public static RightToLeft? Open() => Icu.OnThisSystem is { } icu && icu.Open() is { } bidi ? new RightToLeft(icu, bidi) : null;

    /// <summary>
    /// Whether a text has a character that runs right to left, or a control that turns others so. Only such characters
    /// (Hebrew, Arabic, Syriac, Thaana, N'Ko and the other scripts of those blocks, their presentation forms, and the old
    /// scripts of the planes above) give a level that is odd, so no other text need be asked about.
    /// </summary>
    public static bool MayRunRightToLeft(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            if (c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF'
                or '\u200F' or '\u202B' or '\u202E' or '\u2067' or '\u2068'
                or >= '\uD802' and <= '\uD803' or >= '\uD83A' and <= '\uD83B')
                return true;
        }
        return false;
    }

    public static float InFontSizes(int units) => units / (float)Scale;

    /// <inheritdoc cref="Icu.Levels"/>
    public bool Levels(ReadOnlySpan<char> text, Span<byte> levels) => icu.Levels(bidi, text, levels);

    /// <inheritdoc cref="Icu.Reorder"/>
    public void Reorder(ReadOnlySpan<byte> levels, Span<int> logicalAt) => icu.Reorder(levels, logicalAt);

    /// <summary>
    /// Shapes a run of the text right to left in a font, with the text around it as context, and gives its glyphs from the
    /// left; each glyph's cluster is the index in the text of the character it starts from. Empty when the font can't be read.
    /// </summary>
    public ReadOnlySpan<GlyphInfo> Shape(
        SKFont font, ReadOnlySpan<char> text, int start, int length, out ReadOnlySpan<GlyphPosition> positions)
    {
        buffer.ClearContents();
        if (ShaperFor(font) is not { } shaper)
        {
            positions = [];
            return [];
        }
        buffer.AddUtf16(text, start, length);
        buffer.Direction = Direction.RightToLeft;
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer);
        positions = buffer.GetGlyphPositionSpan();
        return buffer.GetGlyphInfoSpan();
    }

    HarfBuzzSharp.Font? ShaperFor(SKFont font)
    {
        if (shapers.TryGetValue(font, out var known)) return known;
        if (BlobOf(font.Typeface, out var index) is not { } blob) return shapers[font] = null;
        using var face = new Face(blob, index);
        blob.Dispose();
        var shaper = new HarfBuzzSharp.Font(face);
        shaper.SetScale(Scale, Scale);
        shaper.SetFunctionsOpenType();
        return shapers[font] = shaper;
    }

    // A font file that Skia has mapped into memory is read where it lies, as a system's large Chinese and Japanese ones are;
    // another is copied.
    static Blob? BlobOf(SKTypeface typeface, out int index)
    {
        var stream = typeface.OpenStream(out index);
        if (stream is null || stream.Length <= 0)
        {
            stream?.Dispose();
            return null;
        }
        var length = stream.Length;
        if (stream.GetMemoryBase() is var mapped && mapped != IntPtr.Zero)
            return new Blob(mapped, length, MemoryMode.ReadOnly, stream.Dispose);

        using (stream)
        {
            var data = Marshal.AllocHGlobal(length);
            if (stream.Read(data, length) == length) return new Blob(data, length, MemoryMode.ReadOnly, () => Marshal.FreeHGlobal(data));
            Marshal.FreeHGlobal(data);
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var shaper in shapers.Values) shaper?.Dispose();
        buffer.Dispose();
        icu.Close(bidi);
    }
}

using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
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
    // The text being shaped as shown, without tags; the letter that each of its UTF-16 units belongs to; their levels.
    char[] shown = [];
    int[] letterAt = [];
    byte[] levels = [];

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

    /// <inheritdoc cref="Icu.Reorder"/>
    public void Reorder(ReadOnlySpan<byte> levels, Span<int> logicalAt) => icu.Reorder(levels, logicalAt);

    /// <summary>
    /// Gives the letters of a text their levels and shapes each run of them that goes right to left, split where the font
    /// changes; false, leaving them as they were, when none runs so or ICU could not tell.
    /// </summary>
    public bool Shape(List<ShapedText.Letter> letters, List<ShapedText.ShapedGlyph> glyphs)
    {
        var length = 0;
        foreach (var letter in letters) length += letter.Rune.Utf16SequenceLength;
        var text = ShapedText.Room(ref shown, length);
        var owners = ShapedText.Room(ref letterAt, length);
        for (int i = 0, at = 0; i < letters.Count; i++)
        {
            var written = letters[i].Rune.EncodeToUtf16(text[at..]);
            owners.Slice(at, written).Fill(i);
            at += written;
        }
        var unitLevels = ShapedText.Room(ref levels, length);
        if (!icu.Levels(bidi, text, unitLevels)) return false;

        for (var i = 0; i < letters.Count; i++) letters[i] = letters[i] with { Level = (byte)(unitLevels[letters[i].At] & 0x7F) };
        for (var start = 0; start < letters.Count;)
        {
            var end = start + 1;
            if (letters[start].IsRightToLeft)
            {
                var (level, font) = (letters[start].Level, letters[start].Glyph.Font);
                while (end < letters.Count && letters[end].Level == level && (letters[end].Glyph.Font == font || Follows(letters[end].Rune)))
                    end++;
                ShapeRun(letters, glyphs, text, owners, start, end);
            }
            start = end;
        }
        return true;
    }

    // Shaped together, a run's letters take the glyphs that begin from them, whose advances they then measure.
    void ShapeRun(
        List<ShapedText.Letter> letters, List<ShapedText.ShapedGlyph> glyphs, ReadOnlySpan<char> text, ReadOnlySpan<int> owners,
        int start, int end)
    {
        var font = letters[start].Glyph.Font;
        var (from, to) = (letters[start].At, letters[end - 1].End);
        var infos = Shape(font, text, from, to - from, out var positions);
        if (infos.IsEmpty) return;
        for (var i = start; i < end; i++)
            letters[i] = letters[i] with { Glyph = letters[i].Glyph with { Advance = 0 }, FirstGlyph = glyphs.Count, Glyphs = 0 };
        for (var i = 0; i < infos.Length; i++)
        {
            var owner = owners[(int)infos[i].Cluster];
            var (advance, offset) = (InFontSizes(positions[i].XAdvance),
                new Vector2(InFontSizes(positions[i].XOffset), -InFontSizes(positions[i].YOffset)));
            var letter = letters[owner];
            if (letter.Glyphs == 0) letter = letter with { FirstGlyph = glyphs.Count };
            glyphs.Add(new ShapedText.ShapedGlyph(new Glyph(font, (ushort)infos[i].Codepoint, advance), offset));
            letters[owner] = letter with { Glyph = letter.Glyph with { Advance = letter.Glyph.Advance + advance }, Glyphs = letter.Glyphs + 1 };
        }
    }

    // Marks and joiners are shaped with the letter before them, whatever font their own code point would be found in.
    static bool Follows(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.EnclosingMark or UnicodeCategory.Format
        || rune.Value is >= 0xFE00 and <= 0xFE0F;

    // A run of the text shaped right to left in a font, with the text around it as context, as glyphs from the left; each
    // glyph's cluster is the index in the text of the character it starts from. Empty when the font can't be read.
    ReadOnlySpan<GlyphInfo> Shape(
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

    static float InFontSizes(int units) => units / (float)Scale;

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

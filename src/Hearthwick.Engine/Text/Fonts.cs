using System.Text;
using Microsoft.Extensions.Logging;
using SkiaSharp;

namespace Hearthwick.Engine;

/// <summary>
/// The app's typeface, and the system's for the characters that it lacks. Every character shown is measured once in each weight
/// and kept, up to <see cref="GlyphsKept"/>: the game's own texts in all their languages need a few thousand, and past the
/// bound, as when a chat runs through ever new characters, the table is emptied and fills again with those still shown.
/// </summary>
public sealed class Fonts(string folder, SystemLanguage language, ILogger log) : IDisposable
{
    public const int GlyphsKept = 16_384;

    // Enough to tell which characters lack a font; past it, further ones are not noted.
    const int MissingKept = 1024;
    const float MeasuringSize = 256;

    readonly Dictionary<(FontWeight, Rune), Glyph> glyphs = [];
    readonly Dictionary<FontWeight, List<SKFont>> faces = [];
    readonly HashSet<Rune> missing = [];
    bool warnedOfIdeographs;
    RightToLeft? rightToLeft;
    bool lookedForRightToLeft;

    // The same ideograph is written differently in Japan and in China. Some systems read only the first tag, and know
    // Simplified Chinese only by its country.
    readonly string[] languageTags = language == SystemLanguage.Chinese ? ["zh-CN"] : ["ja"];

    /// <summary>The characters that were asked for and that no font has, the first <see cref="MissingKept"/> of them.</summary>
    public IReadOnlyCollection<Rune> Missing => missing;

    public void Dispose()
    {
        rightToLeft?.Dispose();
        foreach (var font in faces.Values.SelectMany(list => list)) font.Dispose();
    }

    /// <summary>What lays out text that runs right to left, opened the first time such a text is shown; null without ICU.</summary>
    internal RightToLeft? RightToLeft
    {
        get
        {
            if (lookedForRightToLeft) return rightToLeft;
            lookedForRightToLeft = true;
            rightToLeft = RightToLeft.Open();
            if (rightToLeft is null) log.LogWarning("ICU was not found: text that runs right to left is drawn left to right");
            return rightToLeft;
        }
    }

    /// <summary>The characters and weights measured and kept, at most <see cref="GlyphsKept"/>.</summary>
    public int GlyphsKnown => glyphs.Count;

    internal Glyph GlyphFor(Rune rune, FontWeight weight)
    {
        if (glyphs.TryGetValue((weight, rune), out var known)) return known;
        // Letters already shaped hold their glyphs themselves, so none is lost.
        if (glyphs.Count >= GlyphsKept) glyphs.Clear();
        var font = FontFor(rune, weight);
        font.Size = MeasuringSize;
        var id = font.GetGlyph(rune.Value);
        return glyphs[(weight, rune)] = new Glyph(font, id, font.MeasureText([id]) / MeasuringSize);
    }

    SKFont FontFor(Rune rune, FontWeight weight)
    {
        if (!faces.TryGetValue(weight, out var fonts))
        {
            var own = SKTypeface.FromFile(Path.Combine(folder, $"OpenSans_SemiCondensed-{weight}.ttf"));
            faces[weight] = fonts = [Smooth(own ?? SKTypeface.Default)];
        }
        if (fonts.Find(font => font.ContainsGlyph(rune.Value)) is { } loaded) return loaded;

        if (SKFontManager.Default.MatchCharacter(null, StyleOf(weight), languageTags, rune.Value) is { } system)
        {
            // Most systems have no extra bold face for Chinese and Japanese, whose headings would then look lighter
            // than the Latin ones beside them.
            fonts.Add(Smooth(system));
            fonts[^1].Embolden = system.FontWeight < StyleOf(weight).Weight;
            return fonts[^1];
        }
        if (LineBreaking.IsIdeographic(rune) && !warnedOfIdeographs)
        {
            warnedOfIdeographs = true;
            log.LogWarning("No Chinese or Japanese font was found. Install Noto Sans CJK (on Debian and Ubuntu: fonts-noto-cjk)");
        }
        if (missing.Count < MissingKept) missing.Add(rune);
        return fonts[0];
    }

    static SKFontStyle StyleOf(FontWeight weight) => weight switch
    {
        FontWeight.Medium => SKFontStyle.Normal,
        FontWeight.Bold => SKFontStyle.Bold,
        _ => new SKFontStyle(SKFontStyleWeight.ExtraBold, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright),
    };

    // Unhinted, so that a text measured once is right at every scale.
    static SKFont Smooth(SKTypeface typeface) =>
        new(typeface) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
}

/// <summary><paramref name="Advance"/> is in font sizes.</summary>
readonly record struct Glyph(SKFont Font, ushort Id, float Advance);

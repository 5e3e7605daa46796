using System.Text;

namespace Hearthwick.Engine;

public static class ShownLines
{
    /// <summary>The lines that a label shows of its text in its box, as it is laid out now, each as it was written.</summary>
    public static IReadOnlyList<string> LinesShown(this Label label)
    {
        if (label.Layout is not { } layout || label.Characters.Length == 0) return [];
        layout.SizeIn(label.Size);
        var letters = layout.Shaped.Letters;
        return
        [
            .. layout.Shaped.Lines.Select(line =>
            {
                var text = new StringBuilder();
                for (var i = line.Start; i < line.End; i++) text.Append(letters[i].Rune.ToString());
                return text.ToString();
            }),
        ];
    }

    /// <summary>
    /// The letters of each line that a label shows, from the left as they are seen: where each starts across the box, how
    /// wide it is, and the glyphs that show it. A letter that shares the glyphs of the one before it has none of its own.
    /// </summary>
    public static IReadOnlyList<IReadOnlyList<ShownLetter>> LettersShown(this Label label)
    {
        if (label.Layout is not { } layout || label.Characters.Length == 0) return [];
        var size = layout.SizeIn(label.Size);
        var shaped = layout.Shaped;
        return
        [
            .. shaped.Lines.Select(line =>
            {
                var left = (label.Size.X - line.Width * size) * TextLayout.Share(label.Style.Align);
                List<ShownLetter> seen = [];
                foreach (var at in shaped.OrderOf(line).ToArray())
                {
                    var letter = shaped.Letters[line.Start + at];
                    var width = letter.Glyph.Advance * size;
                    seen.Add(new ShownLetter(letter.Rune.ToString(), left, width, [.. shaped.GlyphsOf(letter).Select(glyph => glyph.Id)]));
                    left += width;
                }
                return seen;
            }),
        ];
    }
}

/// <summary>A letter as a label shows it, <paramref name="Left"/> and <paramref name="Width"/> in the label's units.</summary>
public sealed record ShownLetter(string Text, float Left, float Width, IReadOnlyList<ushort> Glyphs);

/*
 * Turns tagged text into spans of one style each, in a single pass from one tag to the next. Parse
 * keeps a count of open bold tags and a stack of colors, so nested tags return to the style around
 * them and a surplus closing tag changes nothing. Escape writes the entities that Parse turns back
 * into characters.
 */
using System.Globalization;

namespace Hearthwick.Engine;

/// <summary>The tags <c>&lt;b&gt;</c> and <c>&lt;color=#rrggbb&gt;</c> (or #rrggbbaa) with their closing forms.</summary>
public static class RichText
{
    /// <summary>Makes a text show as it is inside rich text.</summary>
    public static string Escape(string text) =>
        text.Replace("&", "&amp;", StringComparison.Ordinal).Replace("<", "&lt;", StringComparison.Ordinal);

    /// <summary>What a reader sees of a rich text.</summary>
    public static string Strip(string text) => string.Concat(Parse(text).Select(span => span.Text));

    internal static List<TextSpan> Parse(string text)
    {
        List<TextSpan> spans = [];
        Stack<Color> colors = [];
        int bold = 0, start = 0;
        for (var open = text.IndexOf('<'); open >= 0; open = text.IndexOf('<', open + 1))
        {
            var close = text.IndexOf('>', open);
            if (close < 0) break;
            var tag = text[(open + 1)..close];
            var color = ColorOf(tag);
            // An unknown tag stays in the text, and the search goes on just after its bracket: "<x
            // <b>" still finds the "<b>".
            if (color is null && tag is not ("b" or "/b" or "/color")) continue;

            // The text before the tag must be added while the old style still holds.
            AddUpTo(open);
            start = close + 1;
            if (color is not null) colors.Push(color.Value);
            else if (tag == "/color") colors.TryPop(out _);
            else bold = Math.Max(0, bold + (tag == "b" ? 1 : -1));
        }
        AddUpTo(text.Length);
        return spans;

        void AddUpTo(int end)
        {
            // The ampersand comes last, so that "&amp;lt;" shows as "&lt;" and not as "<".
            var shown = text[start..end]
                .Replace("&lt;", "<", StringComparison.Ordinal)
                .Replace("&amp;", "&", StringComparison.Ordinal);
            spans.Add(new TextSpan(shown, bold > 0, colors.Count > 0 ? colors.Peek() : null));
        }
    }

    static Color? ColorOf(string tag)
    {
        const string Prefix = "color=#";
        if (!tag.StartsWith(Prefix, StringComparison.OrdinalIgnoreCase)) return null;
        var digits = tag.AsSpan(Prefix.Length);
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value)) return null;
        // With eight digits the last two are the opacity: ff000080 gives ff0000 at 128 / 255,
        // about 0.5.
        return digits.Length switch { 6 => Color.Hex(value), 8 => Color.Hex(value >> 8, (value & 255) / 255f), _ => null };
    }
}

readonly record struct TextSpan(string Text, bool Bold = false, Color? Color = null);

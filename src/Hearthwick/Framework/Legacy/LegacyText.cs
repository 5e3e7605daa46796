namespace Hearthwick.Framework.Legacy;

/// <summary>The older layer's labels don't wrap by themselves, so their texts carry the line breaks.</summary>
public static class LegacyText
{
    /// <summary>Breaks before the last blank that fits a line; the blank opens the next. Long words stay whole.</summary>
    public static string BreakText(string text, int LineLength)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(LineLength);
        var openingBlank = -1;
        for (var position = LineLength; position < text.Length; position += LineLength)
        {
            var blank = text.LastIndexOf(' ', position);
            if (blank > openingBlank)
                (text, position, openingBlank) = (text.Insert(blank, "\n"), blank, blank + 1);
        }

        return text;
    }

    public static string VerticalText(string TheText) => string.Join('\n', TheText.EnumerateRunes());
}

using System.Globalization;
using Hearthwick.Engine;

namespace Hearthwick.Dormant;

/// <summary>Names made fit to show, and numbers made short enough to record.</summary>
public static class MatchTexts
{
    private const string Filler = "fandrult";

    private static readonly string[] Offensive =
        ["fuck", "shit", "cunt", "bitch", "asshole", "bastard", "whore", "slut", "wanker"];

    /// <summary>A text with an offensive word comes back in lower case, that word replaced by harmless letters.</summary>
    public static string Profanity(string str, Rng rng)
    {
        foreach (var word in Offensive)
        {
            var lower = str.ToLowerInvariant();
            if (!lower.Contains(word, StringComparison.Ordinal))
                continue;

            var replacement = string.Concat(word.Select(_ => Filler[rng.Range(0, Filler.Length)]));
            str = lower.Replace(word, replacement, StringComparison.Ordinal);
        }
        return str;
    }

    public static string RoundToTenths(float Value) => Rounded(Value, 1);

    /// <summary>At most that many decimals, and no zero before the point.</summary>
    public static string MultiplayerTrimValue(float Variable, int SpotsAfterDecimal)
    {
        var text = Rounded(Variable, SpotsAfterDecimal);
        return text.StartsWith("0.", StringComparison.Ordinal) ? text[1..] : text;
    }

    private static string Rounded(float value, int decimals)
    {
        var scale = MathF.Pow(10, decimals);
        // Adding zero turns a negative zero into a plain one.
        var rounded = MathF.Round(value * scale) / scale + 0f;
        return rounded.ToString("0." + new string('#', Math.Max(0, decimals)), CultureInfo.InvariantCulture);
    }
}

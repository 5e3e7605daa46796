/*
 * Makes one to three random edits to a text, a later one working on the result of the one before.
 * All choices come from the given Rng, so the same seed and text give the same damage.
 */
using System.Text.RegularExpressions;

namespace Hearthwick.Trials;

/// <summary>Damages a text the way a bad disk, a bad server or a curious player might.</summary>
public static partial class Mutations
{
    private static readonly string[] Numbers =
    [
        "", "0", "-1", "-7", "0.5", "12", "999999", "2147483647", "-2147483648", "15032385529", "99999999999999999999", "3E+38",
        "-3E+38", "1E-40", "NaN", "Infinity", "x",
    ];

    private static readonly string[] Marks = ["`", ":", "~", ",", ";", "-", "\n", "\0", "%", "%ff", "<b>", "\ud83d", "龍", " "];

    public static string Mutate(string text, Rng rng)
    {
        for (var rounds = rng.Range(1, 4); rounds > 0; rounds--)
        {
            var at = rng.Range(0, text.Length + 1);
            // Cut to what is left of the text: with 10 characters and a start at 8, at most 2 are
            // taken. A start at the very end gives 0, and removing or doubling then changes
            // nothing.
            var length = Math.Min(text.Length - at, rng.Range(1, 12));
            // Half the rolls, 4 to 7, swap a number, as in "owned,12" to "owned,NaN". A text
            // without digits is replaced as a whole instead.
            text = rng.Range(0, 8) switch
            {
                0 => text[..at],
                1 => text.Remove(at, length),
                2 => text.Insert(at, text.Substring(at, length)),
                3 => text.Insert(at, rng.Pick(Marks)),
                _ when Number().Matches(text) is { Count: > 0 } numbers && rng.Pick(numbers) is var number =>
                    text.Remove(number.Index, number.Length).Insert(number.Index, rng.Pick(Numbers)),
                _ => rng.Pick(Numbers),
            };
        }
        return text;
    }

    [GeneratedRegex(@"-?\d+(\.\d+)?")]
    private static partial Regex Number();
}

namespace Hearthwick.Framework;

public static class Capitals
{
    /// <summary>A text for the player to read, in capitals. Plain upper-casing would leave German's "ß" small.</summary>
    public static string InCapitals(this string text) => text.ToUpperInvariant().Replace("ß", "SS", StringComparison.Ordinal);
}

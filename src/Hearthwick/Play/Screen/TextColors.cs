/*
 * Keeps the display colours as shared read-only values, each built once from byte channels, so
 * that displays switching a text back and forth use identical shades.
 */
using Hearthwick.Engine;

namespace Hearthwick.Play.Screen;

/// <summary>The colours that the displays switch their texts between.</summary>
public static class TextColors
{
    public static readonly Color DarkRed = Color.Bytes(186, 37, 37);
    public static readonly Color LightRed = Color.Bytes(229, 89, 89);
    public static readonly Color Green = Color.Bytes(89, 229, 95);
    public static readonly Color DarkTitle = Color.Bytes(66, 59, 48);
    public static readonly Color ResourceNameColor = Color.Bytes(195, 179, 154);
    public static readonly Color ResourceValueColor = Color.Bytes(255, 236, 206);
    /// <summary>
    /// The fourth byte makes this white slightly see-through: 226 of 255 is about 0.89.
    /// </summary>
    public static readonly Color AlmostWhite = Color.Bytes(255, 255, 255, 226);
}

using SkiaSharp;

namespace Hearthwick.Engine;

/// <summary>Channels from 0 to 1. Values outside are kept, and clamped only when shown.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => default;

    public static Color Bytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        Bytes((int)(rgb >> 16 & 255), (int)(rgb >> 8 & 255), (int)(rgb & 255)) with { A = alpha };

    public static Color Lerp(Color from, Color to, float t) => from + (to - from) * t;

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color operator -(Color a, Color b) => a + b * -1;
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    public static Color operator *(Color a, float factor) => a * new Color(factor, factor, factor, factor);

    /// <summary>The same colour, its opacity multiplied.</summary>
    public Color Faded(float opacity) => this with { A = A * opacity };

    /// <summary>The same opacity, the colour multiplied.</summary>
    public Color Shaded(float brightness) => new(R * brightness, G * brightness, B * brightness, A);

    /// <summary>The nearest colour that four bytes can hold.</summary>
    public Color Quantised() => Bytes(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}

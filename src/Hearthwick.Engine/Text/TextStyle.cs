namespace Hearthwick.Engine;

public enum FontWeight { Medium, Bold, ExtraBold }

/// <summary>Left or top, the middle, right or bottom.</summary>
public enum Align { Start, Centre, End }

/// <summary>How a label sets its text. A text too long for its box wraps, if it may, and then shrinks.</summary>
public sealed record TextStyle(float Size, Color Color)
{
    public FontWeight Weight { get; init; } = FontWeight.Bold;
    public Align Align { get; init; } = Align.Centre;
    public Align VerticalAlign { get; init; } = Align.Centre;
    public bool Wrap { get; init; }
    public bool Shrink { get; init; } = true;

    /// <summary>The distance between lines, in font sizes.</summary>
    public float LineSpacing { get; init; } = 1.25f;

    public Color Outline { get; init; }

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>Reads the tags of <see cref="Engine.RichText"/>. Off, every character is shown as it is.</summary>
    public bool RichText { get; init; }

    /// <summary>
    /// Draws each letter by itself, from a drawing of its character made once, for a text such as a running count that changes
    /// nearly every frame: showing a new one then allocates nothing. It looks the same, at two calls a letter.
    /// </summary>
    public bool LetterByLetter { get; init; }
}

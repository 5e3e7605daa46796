using System.Numerics;

namespace Hearthwick.Engine;

public sealed class Label(string name, TextStyle style, string text = "") : Node(name)
{
    TextLayout? layout;
    // What Write wrote last; the text is made a string of only when read.
    CharacterRoom written;
    string? text = text;

    public string Text
    {
        get => text ??= new string(written.Span);
        set
        {
            if (!Characters.SequenceEqual(value)) InvalidateLayout();
            text = value;
        }
    }

    /// <summary>
    /// Sets the text from characters, as a count written anew each frame: kept in the room of the last, so that, with a style
    /// that draws it <see cref="TextStyle.LetterByLetter"/>, showing it allocates nothing unless <see cref="Text"/> is read.
    /// </summary>
    public void Write(ReadOnlySpan<char> characters)
    {
        if (characters.SequenceEqual(Characters)) return;
        written.Set(characters);
        text = null;
        InvalidateLayout();
    }

    internal ReadOnlySpan<char> Characters => text is null ? written.Span : text;
    public float FontSize { get; set => Change(ref field, value); } = style.Size;
    public Color Color { get; set; } = style.Color;

    /// <summary>Setting it also resets <see cref="FontSize"/> and <see cref="Color"/>.</summary>
    public TextStyle Style
    {
        get;
        set
        {
            Change(ref field, value);
            (FontSize, Color) = (value.Size, value.Color);
        }
    } = style;

    /// <summary>When off, the text is not drawn; its room in a row stays.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The text without its tags.</summary>
    public string ShownText => Style.RichText ? RichText.Strip(Text) : Text;

    /// <summary>The font size after shrinking to fit.</summary>
    public float ShownFontSize => Layout?.SizeIn(Size) ?? FontSize;

    /// <summary>The width of the text unwrapped; 0 until the label is in a scene.</summary>
    public float PreferredWidth => Layout?.NaturalWidth ?? 0;

    internal TextLayout? Layout
    {
        get
        {
            if (Stage is null) return null;
            (layout ??= new TextLayout()).Set(Characters, Style, FontSize, Stage.Fonts);
            return layout;
        }
    }

    protected internal override float ContentWidth() => PreferredWidth;

    protected internal override float ContentHeight(float width) => Characters.Length == 0 ? 0 : Layout?.HeightAt(width) ?? 0;

    protected internal override void Draw(Painter painter, ref DrawContext context)
    {
        if (!Enabled || Characters.Length == 0 || Layout is not { } shown) return;
        var runs = shown.RunsIn(context.Size);
        if (Style.OutlineWidth > 0 && context.TextColor is null)
        {
            // Fades faster than the letters, which would otherwise darken as it shows through them.
            var outline = Style.Outline.Faded(Color.A * Color.A);
            foreach (var run in runs) painter.DrawText(run.Blob, At(context, run), outline, Style.OutlineWidth);
        }
        foreach (var run in runs)
            painter.DrawText(run.Blob, At(context, run), context.TextColor?.Faded(Color.A) ?? run.Color?.Faded(Color.A) ?? Color);
    }

    static DrawContext At(in DrawContext context, TextLayout.Run run) =>
        run.At == Vector2.Zero ? context : context.Part(run.At.X, run.At.Y, context.Size.X, context.Size.Y);

    // The copy writes into a room of its own.
    protected override void OnCopied() => (layout, text, written) = (null, Text, default);
}

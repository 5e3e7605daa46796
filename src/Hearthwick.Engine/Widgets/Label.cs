namespace Hearthwick.Engine;

public sealed class Label(string name, TextStyle style, string text = "") : Node(name)
{
    TextLayout? layout;

    public string Text { get; set => Change(ref field, value); } = text;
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
            (layout ??= new TextLayout()).Set(Text, Style, FontSize, Stage.Fonts);
            return layout;
        }
    }

    protected internal override float ContentWidth() => PreferredWidth;

    protected internal override float ContentHeight(float width) => Text.Length == 0 ? 0 : Layout?.HeightAt(width) ?? 0;

    protected internal override void Draw(Painter painter, ref DrawContext context)
    {
        if (!Enabled || Text.Length == 0 || Layout is not { } text) return;
        var runs = text.RunsIn(context.Size);
        if (Style.OutlineWidth > 0 && context.TextColor is null)
        {
            // Fades faster than the letters, which would otherwise darken as it shows through them.
            var outline = Style.Outline.Faded(Color.A * Color.A);
            foreach (var run in runs) painter.DrawText(run.Blob, context, outline, Style.OutlineWidth);
        }
        foreach (var run in runs)
            painter.DrawText(run.Blob, context, context.TextColor?.Faded(Color.A) ?? run.Color?.Faded(Color.A) ?? Color);
    }

    protected override void OnCopied() => layout = null;
}

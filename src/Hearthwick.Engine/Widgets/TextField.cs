/*
 * Shows and steers a TextEditor, which holds the text, the caret and the marked range. The
 * editor's ShownChanged event fills the text label, shows or hides the placeholder and asks for a
 * new layout. ArrangeChildren then places the label, and DrawOverChildren paints marks and caret
 * from that position. The scroll carries over from one layout to the next.
 */
using System.Numerics;

namespace Hearthwick.Engine;

/// <summary>One line of editable text. Its children are the placeholder and the label that shows the text.</summary>
public sealed class TextField : Image
{
    const float Margin = 14;

    float scroll;

    public TextField(string name, Sprite? background, TextStyle style, string placeholder = "") : base(name, background)
    {
        (BlocksPointer, ClipsChildren) = (true, true);
        var line = style with { Wrap = false, RichText = false };
        Add(new Label("Placeholder", line with { Color = style.Color.Faded(0.45f) }, placeholder).Fill(new Insets(Margin, 0)));
        // Stays second, since TextLabel finds it by index. Long text slides instead of shrinking,
        // so Shrink is off.
        Add(new Label("Text", line with { Shrink = false, Align = Align.Start }));
        Editor = CreateEditor();
    }

    /// <summary>Raised for every change of <see cref="Text"/>, typed or set.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised by Enter.</summary>
    public event Action<string>? Submitted;

    public Label Placeholder => (Label)Children[0];
    public Label TextLabel => (Label)Children[1];
    public bool IsFocused => Stage?.Input.Typing.Editor == Editor;

    public bool Interactable
    {
        get;
        set => (field, Alpha) = (value, value ? 1 : 0.55f);
    } = true;

    public string Text
    {
        get => Editor.Text;
        set => Editor.Text = value;
    }

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit
    {
        get => Editor.CharacterLimit;
        set => Editor.CharacterLimit = value;
    }

    TextEditor Editor { get; set; }

    /// <summary>Takes the keyboard.</summary>
    public void Select() => Stage?.Input.Typing.Focus(Editor, this);

    /// <summary>Marks the whole text, so that what is typed next replaces it.</summary>
    public void SelectAll()
    {
        // The first move drops any old mark and starts at 0; the second stretches the mark to the
        // end.
        Editor.MoveCaret(0, select: false);
        Editor.MoveCaret(Editor.Text.Length, select: true);
    }

    public void RemoveAllListeners() => (Changed, Submitted) = (null, null);

    protected internal override void OnPointer(PointerEvent happening, Vector2 position)
    {
        base.OnPointer(happening, position);
        if (!Interactable || happening is not (PointerEvent.Down or PointerEvent.Drag) || TextLabel.Layout is not { } layout)
            return;
        Select();
        // Pixels from the label's left edge, divided by the font size because the shaped text
        // measures in units of it; OffsetOf multiplies back.
        var offset = (FractionAt(position).X * Width - TextLabel.AnchoredPosition.X) / TextLabel.FontSize;
        Editor.MoveCaret(layout.Shaped.IndexAt(offset), select: happening == PointerEvent.Drag);
    }

    // The text keeps the alignment it was given while it fits, and past that slides to keep the caret in view.
    protected internal override void ArrangeChildren()
    {
        var room = Width - 2 * Margin;
        var spare = room - TextLabel.PreferredWidth;
        var caret = OffsetOf(Editor.ShownCaret);
        // With room 100, a text 150 wide and the caret at 120, a scroll of 0 becomes 20, which
        // puts the caret on the right edge. The outer clamp, 0 to 50 here, leaves no gap after the
        // text.
        scroll = spare >= 0 || room <= 0 ? 0 : Math.Clamp(Math.Clamp(scroll, caret - room, caret), 0, -spare);
        // The text label is made with Align.Start, so the alignment asked for is read from the
        // placeholder.
        var x = Margin - scroll + Math.Max(0, spare) * TextLayout.Share(Placeholder.Style.Align);
        TextLabel.Anchor(new(0, 0), new(0, 1), new(0, 0.5f), new(x, 0), new(TextLabel.PreferredWidth, 0));
    }

    protected internal override void DrawOverChildren(Painter painter, in DrawContext context)
    {
        if (!IsFocused) return;
        var height = TextLabel.FontSize * 1.2f;
        var (left, top) = (TextLabel.AnchoredPosition.X, (context.Size.Y - height) / 2);
        var (start, end) = Editor.Marked;
        var composing = Editor.Composition.Length > 0;
        var (size, shaped) = (TextLabel.FontSize, TextLabel.Layout?.Shaped);
        for (var place = 0; shaped is not null && shaped.NextStretch(start, end, ref place, out var from, out var to);)
        {
            var (x, width) = (left + from * size, (to - from) * size);
            if (composing) painter.Fill(context.Part(x, top + height, width, 2), TextLabel.Color);
            else painter.Fill(context.Part(x, top, width, height), TextLabel.Color.Faded(0.25f));
        }
        // IsFocused holds only with a Stage, hence the "!". The caret shows for the first 0.6 of
        // each second.
        if (Stage!.Clock.Time % 1 < 0.6)
            painter.Fill(context.Part(left + OffsetOf(Editor.ShownCaret), top, 2, height), TextLabel.Color);
    }

    protected override void OnCopied()
    {
        // Read before the editor is replaced. The listeners go before the text is set again, so
        // that copying notifies nobody.
        var (text, limit) = (Text, CharacterLimit);
        RemoveAllListeners();
        // The old editor's handlers write to the field that created it, so a copy needs its own.
        Editor = CreateEditor();
        (CharacterLimit, Text) = (limit, text);
    }

    float OffsetOf(int index) => (TextLabel.Layout?.Shaped.OffsetOf(index) ?? 0) * TextLabel.FontSize;

    TextEditor CreateEditor()
    {
        var editor = new TextEditor();
        editor.ShownChanged += () =>
        {
            TextLabel.Text = editor.ShownText;
            Placeholder.Enabled = editor.ShownText.Length == 0;
            InvalidateLayout();
        };
        editor.Changed += () => Changed?.Invoke(editor.Text);
        editor.Submitted += () => Submitted?.Invoke(editor.Text);
        return editor;
    }
}

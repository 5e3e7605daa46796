namespace Hearthwick.Engine;

/// <summary>One line of text with a caret, a selection and an input method's unfinished composition.</summary>
sealed class TextEditor
{
    // No field of the game is near this long; it keeps a stray paste from stalling a frame.
    const int LongestText = 4096;

    string text = "";
    int caret, anchor;

    public event Action? Changed;
    public event Action? ShownChanged;
    public event Action? Submitted;

    public int CharacterLimit { get; set; }
    public string Composition { get; private set; } = "";

    /// <summary>
    /// Setting it keeps the caret as far from the end as it was, which suits a filter that drops what was just typed.
    /// </summary>
    public string Text
    {
        get => text;
        set
        {
            var limited = Cut(value, Limit);
            if (limited != text) Apply(limited, limited.Length - (text.Length - caret));
        }
    }

    public string ShownText => text.Insert(caret, Composition);
    public int ShownCaret => caret + Composition.Length;

    /// <summary>The composition, or else the selection, as places in <see cref="ShownText"/>.</summary>
    public (int Start, int End) Marked => Composition.Length > 0 ? (caret, ShownCaret) : (Start, End);

    int Start => Math.Min(caret, anchor);
    int End => Math.Max(caret, anchor);
    int Limit => CharacterLimit > 0 ? CharacterLimit : LongestText;

    public void Insert(string typed)
    {
        var rest = text.Remove(Start, End - Start);
        var added = Cut(string.Concat(Cut(typed, LongestText).Where(c => !char.IsControl(c))), Limit - rest.Length);
        Composition = "";
        Apply(rest.Insert(Start, added), Start + added.Length);
    }

    public void Compose(string composition)
    {
        Composition = composition;
        ShownChanged?.Invoke();
    }

    public void MoveCaret(int index, bool select)
    {
        caret = WholeCharacter(text, index);
        if (!select) anchor = caret;
        ShownChanged?.Invoke();
    }

    public void Press(Key key, bool shift, IClipboard clipboard)
    {
        // While composing, the keys belong to the input method.
        if (Composition.Length > 0) return;
        var selected = End > Start;
        if (key is Key.Copy or Key.Cut && selected) clipboard.Text = text[Start..End];
        switch (key)
        {
            case Key.Enter: Submitted?.Invoke(); break;
            case Key.Left: MoveCaret(selected && !shift ? Start : caret - 1, shift); break;
            case Key.Right: MoveCaret(selected && !shift ? End : NextCharacter, shift); break;
            case Key.Home: MoveCaret(0, shift); break;
            case Key.End: MoveCaret(text.Length, shift); break;
            case Key.Paste: Insert(clipboard.Text); break;
            case Key.Cut: Insert(""); break;
            case Key.SelectAll:
                anchor = 0;
                MoveCaret(text.Length, select: true);
                break;
            case Key.Backspace or Key.Delete:
                if (!selected) MoveCaret(key == Key.Delete ? NextCharacter : caret - 1, select: true);
                Insert("");
                break;
        }
    }

    int NextCharacter => caret + (caret < text.Length && char.IsHighSurrogate(text[caret]) ? 2 : 1);

    void Apply(string newText, int newCaret)
    {
        var changed = newText != text;
        text = newText;
        MoveCaret(newCaret, select: false);
        if (changed) Changed?.Invoke();
    }

    static string Cut(string value, int length) => value[..WholeCharacter(value, length)];

    // The nearest place at or before the index that does not part a surrogate pair.
    static int WholeCharacter(string value, int index)
    {
        index = Math.Clamp(index, 0, value.Length);
        return index > 0 && index < value.Length && char.IsLowSurrogate(value[index]) ? index - 1 : index;
    }
}

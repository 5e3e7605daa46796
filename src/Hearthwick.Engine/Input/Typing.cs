namespace Hearthwick.Engine;

/// <summary>Who has the keyboard: a text field, a <see cref="SystemKeyboard"/>, or nobody.</summary>
public sealed class Typing(IClipboard clipboard)
{
    /// <summary>The focused field, beside which the host puts the input method's window.</summary>
    public TextField? Field { get; private set; }

    public bool IsActive => Editor is not null;

    /// <summary>The system's clipboard, which paste reads and copy writes.</summary>
    public IClipboard Clipboard => clipboard;

    internal TextEditor? Editor { get; private set; }

    /// <summary>Collects typed text without a field, until Enter or Escape.</summary>
    public SystemKeyboard OpenKeyboard(string text)
    {
        var editor = new TextEditor { Text = text };
        Focus(editor, null);
        return new SystemKeyboard(editor, this);
    }

    public void Release() => Focus(null, null);

    internal void Focus(TextEditor? editor, TextField? field)
    {
        if (Editor == editor) return;
        Editor?.Compose("");
        (Editor, Field) = (editor, field);
    }

    internal void PressedOn(Node? node)
    {
        if (Field is not null && node != Field) Release();
    }

    internal void DropHiddenFocus()
    {
        if (Field is { ActiveInHierarchy: false } or { Interactable: false }) Release();
    }

    internal void Press(Key key, bool shift)
    {
        if (key == Key.Escape) Release();
        else Editor?.Press(key, shift, clipboard);
    }
}

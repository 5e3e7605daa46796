namespace Hearthwick.Engine;

/// <summary>Text entry that the caller shows by itself. Enter finishes it; Escape or another entry cancels it.</summary>
public sealed class SystemKeyboard
{
    readonly TextEditor editor;
    readonly Typing typing;

    internal SystemKeyboard(TextEditor editor, Typing typing)
    {
        (this.editor, this.typing) = (editor, typing);
        editor.Submitted += () =>
        {
            Done = true;
            typing.Release();
        };
    }

    public string Text
    {
        get => editor.Text;
        set => editor.Text = value;
    }

    public bool Active => typing.Editor == editor;
    public bool Done { get; private set; }
    public bool WasCanceled => !Active && !Done;

    public void Close()
    {
        if (Active) typing.Release();
    }
}

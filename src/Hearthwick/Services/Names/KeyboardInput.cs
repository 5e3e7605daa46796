using Hearthwick.Engine;

namespace Hearthwick.Services;

/// <summary>Types into a plain label through the system's keyboard.</summary>
public sealed class KeyboardInput(Typing typing, AdHolds holds)
{
    /// <summary>The keyboard that was opened last.</summary>
    public SystemKeyboard? Keyboard { get; private set; }

    public Label? TargetText { get; private set; }

    public Func<string, string> CheckFunction { get; private set; } = KeyboardFilters.KeyboardAnything;

    public int MaxLength { get; private set; }

    /// <summary>Does nothing: the system's keyboard needs no setting up.</summary>
    public static void InitializeKeyboard()
    {
    }

    public bool KeyboardIsOpen() => Keyboard is { Active: true };

    public IEnumerator<Wait> KeyboardEntry(
        Label TheTargetText, int TheMaxLength, Func<string, string> TheCheckFunction, Action? TheUpdateFunction = null)
    {
        (TargetText, MaxLength, CheckFunction) = (TheTargetText, TheMaxLength, TheCheckFunction);
        holds.AdHold();
        var keyboard = Keyboard = typing.OpenKeyboard(TheTargetText.Text);
        string? previous = null;
        while (!keyboard.WasCanceled)
        {
            if (keyboard.Text != previous)
            {
                keyboard.Text = Accept(keyboard.Text);
                TheUpdateFunction?.Invoke();
            }

            // Copied before the test, so that what was typed in the same frame as Enter is not lost.
            TheTargetText.Text = previous = keyboard.Text;
            if (keyboard.Done)
                yield break;
            yield return Wait.Frame;
        }
    }

    /// <summary>What the current entry keeps of a text: filtered, then cut to length.</summary>
    public string Accept(string text)
    {
        var kept = CheckFunction(text);
        return kept.Length > MaxLength ? kept[..MaxLength] : kept;
    }
}

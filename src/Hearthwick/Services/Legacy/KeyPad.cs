/*
 * Turns the names of pressed keys into edits of the current entry's label, and switches between
 * the number and letter keys. The scene assigns the three nodes, and one left null is skipped.
 */
using Hearthwick.Engine;

namespace Hearthwick.Services;

/// <summary>
/// A scene's own on-screen keys, named like "KeyboardKeyQ". They type into the label of the latest keyboard entry.
/// </summary>
public sealed class KeyPad(KeyboardInput entry)
{
    private const string KeyPrefix = "KeyboardKey";

    public Node? CustomKeyboard { get; set; }

    public Node? KeyboardNumbers { get; set; }

    public Node? KeyboardLetters { get; set; }

    /// <summary>
    /// "KeyboardKeyQ" types "Q". Only the length is checked, so callers must pass names that start
    /// with the prefix.
    /// </summary>
    public void KeyboardWasPressed(string Name)
    {
        if (Name == "KeyboardExitX")
            CustomKeyboard?.Active = false;
        else if (Name.Length > KeyPrefix.Length)
            Press(Name[KeyPrefix.Length..]);
    }

    /// <summary>
    /// Accept is given the whole new text rather than the added key, and what it returns becomes
    /// the label's text. With no target, nothing happens.
    /// </summary>
    public void KeyboardAdd(string c) => entry.TargetText?.Text = entry.Accept(entry.TargetText.Text + c);

    public void KeyboardDelete()
    {
        // An empty text does not match the pattern, so there is nothing to cut.
        if (entry.TargetText is { Text: [.. var kept, _] } target)
            target.Text = kept;
    }

    private void Press(string key)
    {
        switch (key)
        {
            case "Numbers" or "Letters":
                KeyboardNumbers?.Active = key == "Numbers";
                KeyboardLetters?.Active = key == "Letters";
                break;
            case "Delete": KeyboardDelete(); break;
            case "Space": KeyboardAdd(" "); break;
            default: KeyboardAdd(key); break;
        }
    }
}

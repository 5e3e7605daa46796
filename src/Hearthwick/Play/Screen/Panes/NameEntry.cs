/*
 * Runs the text field inside the shared popup. Open shows and focuses the field, Preview lets the
 * caller set the message and whether it may be confirmed, and Close puts the popup back for other
 * uses.
 */
using Hearthwick.Engine;

namespace Hearthwick.Play.Screen;

public sealed class NameEntry : INameEntry
{
    private readonly Button PopupExit;
    private readonly Button PopupButton1;
    private readonly Label PopupText;
    private readonly TextField PopupNameEntry;

    public NameEntry(Node root)
    {
        PopupExit = root.Find<Button>("Popup");
        PopupButton1 = PopupExit.Find<Button>("PopupButtons/PopupTwo1");
        PopupText = PopupExit.Find<Label>("PopupImage/PopupText");
        PopupNameEntry = PopupExit.Find<TextField>("PopupNameEntry");
        // Submitting the field acts as a click on the first button, so both ways of confirming
        // take one path.
        PopupNameEntry.Submitted += _ => PopupButton1.Click();
        PopupExit.Find<Button>("PopupImage").Clicked += PopupSpeechBubblePressed;
    }

    public string Text => PopupNameEntry.Text;

    public void Open(string placeholder, int maxLength, string? text)
    {
        (PopupNameEntry.Placeholder.Text, PopupNameEntry.CharacterLimit, PopupNameEntry.Active) = (placeholder, maxLength, true);
        PopupNameEntry.Select();
        // Null leaves the field's present text alone; any other text replaces it and is selected,
        // ready to be typed over.
        if (text is not null)
        {
            PopupNameEntry.Text = text;
            PopupNameEntry.SelectAll();
        }
    }

    public void Preview(string text, bool canConfirm) => (PopupText.Text, PopupButton1.Interactable) = (text, canConfirm);

    /// <summary>
    /// Enables the button again, since Preview may have left it disabled.
    /// </summary>
    public void Close() => (PopupNameEntry.Active, PopupButton1.Interactable) = (false, true);

    public void PopupSpeechBubblePressed()
    {
        // While a name is being entered, a press on the bubble returns focus to the field;
        // otherwise it counts as a click on the popup itself.
        if (PopupNameEntry.Active)
            PopupNameEntry.Select();
        else
            PopupExit.Click();
    }
}

/*
 * Funnels the many ways to ask for a message box into two calls on the popup view: Inform for a
 * plain message and Ask for a choice of two buttons. The shorter overloads fill in an empty head,
 * the words for yes and no, and no icon, until they reach one of the two methods that raise
 * Opening and call the view. The methods that take an instance name go straight to the view
 * without raising Opening.
 */
using Hearthwick.Engine;

namespace Hearthwick.Framework;

/// <summary>
/// Every message box of the game. An information popup closes on a tap; a choice popup answers true for its first button.
/// Either ignores taps for its first <c>Delay</c> seconds.
/// </summary>
public sealed class Popups(IPopupView view, Loc loc)
{
    /// <summary>Raised just before a popup is shown, while the one it replaces is still up.</summary>
    public event Action? Opening;

    public Node PopupMenu => view.PopupMenu;

    /// <summary>
    /// Looked up at each use, so a popup takes the word that Loc gives at that moment.
    /// </summary>
    private string Yes => loc.L("Yes");

    private string No => loc.L("No");

    public void Popup(string TheText, float Delay = 0) => Popup("", TheText, Delay);

    /// <summary>
    /// Passes an empty callback rather than null, because UiPopup closes on a tap only if it was
    /// given one.
    /// </summary>
    public void Popup(string TheHead, string TheText, float Delay = 0) => Popup(TheHead, TheText, static () => { }, Delay);

    public void Popup(string TheText, Action? Callback, float Delay = 0) => Popup("", TheText, Callback, Delay);

    /// <summary>
    /// With a null callback UiPopup attaches no tap handler, so the message stays until other code
    /// hides or replaces it.
    /// </summary>
    public void Popup(string TheHead, string TheText, Action? Callback, float Delay)
    {
        Opening?.Invoke();
        view.Inform(TheHead, TheText, Callback, Delay);
    }

    /// <summary>
    /// The callback's type picks the kind of popup: one that takes a bool gets the two buttons, one
    /// without parameters gets the plain message.
    /// </summary>
    public void Popup(string TheText, Action<bool>? Callback, float Delay = 0) => Popup("", TheText, Callback, Delay);

    public void Popup(string TheHead, string TheText, Action<bool>? Callback, float Delay = 0) =>
        Popup(TheHead, TheText, Yes, No, Callback, Delay);

    /// <summary>
    /// With three strings the first is the text; with four, as in the next overload, the first is
    /// the head.
    /// </summary>
    public void Popup(string TheText, string Button0, string Button1, Action<bool>? Callback, float Delay = 0) =>
        Popup("", TheText, Button0, Button1, Callback, Delay);

    public void Popup(string TheHead, string TheText, string Button0, string Button1, Action<bool>? Callback, float Delay = 0) =>
        Popup(TheHead, TheText, Button0, Button1, Img: null, Callback, Delay);

    public void Popup(
        string TheHead, string TheText, string Button0, string Button1, Sprite? Img, Action<bool>? Callback, float Delay = 0)
    {
        Opening?.Invoke();
        view.Ask(TheHead, TheText, Button0, Button1, Img, Callback, Delay);
    }

    public void ShowPopup(string TheHeadText, string TheText, string Instance, bool DontBreakText) =>
        view.ShowPopup(TheHeadText, TheText, Instance, DontBreakText);

    public void Popup1(string TheHeadText, string TheText, string Instance, string ButtonOne) =>
        view.Popup1(TheHeadText, TheText, Instance, ButtonOne);

    /// <summary>
    /// The answer does not come through a callback: Unlocks, for one, waits for the router's
    /// SelectedButton instead.
    /// </summary>
    public void Popup2(string TheHeadText, string TheText, string Instance) => Popup2(TheHeadText, TheText, Instance, Yes, No);

    public void Popup2(string TheHeadText, string TheText, string Instance, string ButtonOne, string ButtonTwo) =>
        view.Popup2(TheHeadText, TheText, Instance, ButtonOne, ButtonTwo);

    public void PopupShare(string TheHeadText, string TheText, string Instance) =>
        view.PopupShare(TheHeadText, TheText, Instance);

    public void PopupWasPressed(string Name) => view.PopupWasPressed(Name);
}

using Hearthwick.Engine;

namespace Hearthwick.Framework;

/// <summary>
/// A menu layer's popup. There is one on screen at a time; a new one replaces it, and its callback is never called.
/// </summary>
public interface IPopupView
{
    Node PopupMenu { get; }

    void Inform(string head, string text, Action? callback, float delay);

    void Ask(string head, string text, string button0, string button1, Sprite? icon, Action<bool>? callback, float delay);

    // The rest are the older layer's popups, which name an instance and are answered through the button router.

    void ShowPopup(string TheHeadText, string TheText, string Instance, bool DontBreakText);

    void Popup1(string TheHeadText, string TheText, string Instance, string ButtonOne);

    void Popup2(string TheHeadText, string TheText, string Instance, string ButtonOne, string ButtonTwo);

    void PopupShare(string TheHeadText, string TheText, string Instance);

    void PopupWasPressed(string Name);
}

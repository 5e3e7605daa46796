using Hearthwick.Engine;

namespace Hearthwick.Framework.Legacy;

/// <summary>
/// The menu "Popup", with a sub-menu for each kind of popup. It knows no callbacks, icons or delays: its buttons come back
/// through the router, and the instance name says what was asked.
/// </summary>
internal sealed class LegacyPopup(IMenuTree tree, LegacySetup setup, MenuAudio audio, Messages messages, Action<string> confirmed)
    : IPopupView
{
    private const string Menu = "Popup";

    private readonly Label? PopupHeadText = tree.GetText("PopupHeadText");
    private readonly Label? PopupText = tree.GetText("PopupText");
    private readonly Label? Popup1Text = tree.GetText("Popup1Text");
    private readonly Label? PopupTwo1Text = tree.GetText("PopupTwo1Text");
    private readonly Label? PopupTwo2Text = tree.GetText("PopupTwo2Text");
    private readonly Node? PopupShareHolder = tree.Root.Child("Popup/PopupShare");
    private string PopupInstance = "";
    private Kind PopupType;

    private enum Kind { Zero, One, Two, Share }

    public Node PopupMenu => tree.GetTransform(Menu) ?? throw new InvalidOperationException("The scene has no popup");

    public void Inform(string head, string text, Action? callback, float delay) => Open(Kind.Zero, head, text, "");

    // Without an instance of its own, a "yes" here would answer the last popup that had one.
    public void Ask(
        string head, string text, string button0, string button1, Sprite? icon, Action<bool>? callback, float delay) =>
        Popup2(head, text, "", button0, button1);

    public void ShowPopup(string TheHeadText, string TheText, string Instance, bool DontBreakText)
    {
        if (PopupType != Kind.Share)
            PopupShareHolder?.Active = false;
        PopupInstance = Instance;
        tree.Sho(Menu);
        PopupHeadText?.Text = TheHeadText.InCapitals();
        PopupText?.Text = (DontBreakText ? TheText : LegacyText.BreakText(TheText, setup.PopupBreakLength)).InCapitals();
        audio.PlayEffect(setup.BackSound, setup.BackVolume);
    }

    public void Popup1(string TheHeadText, string TheText, string Instance, string ButtonOne)
    {
        Popup1Text?.Text = ButtonOne.InCapitals();
        Open(Kind.One, TheHeadText, TheText, Instance);
    }

    public void Popup2(string TheHeadText, string TheText, string Instance, string ButtonOne, string ButtonTwo)
    {
        PopupTwo1Text?.Text = ButtonOne.InCapitals();
        PopupTwo2Text?.Text = ButtonTwo.InCapitals();
        Open(Kind.Two, TheHeadText, TheText, Instance);
    }

    public void PopupShare(string TheHeadText, string TheText, string Instance) =>
        Open(Kind.Share, TheHeadText, TheText, Instance);

    public void PopupWasPressed(string Name)
    {
        if (Name == "PopupTwo1" && PopupInstance == "UnlockNotEnough")
            messages.Send("ShowStore");
        else if (Name == "PopupTwo1")
            confirmed(PopupInstance);

        if (Name is "PopupTwo1" or "PopupTwo2" or "Popup1" or "PopupShareFacebook" or "PopupShareTwitter")
            tree.HidRec(Menu);
    }

    private void Open(Kind kind, string head, string text, string instance)
    {
        // The last popup's buttons are still up when it was replaced, or closed by its backdrop.
        tree.HidRec(Menu + PopupType);
        PopupType = kind;
        tree.ShoRec(Menu + kind);
        ShowPopup(head, text, instance, DontBreakText: false);
    }
}

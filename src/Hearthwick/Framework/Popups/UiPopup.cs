/*
 * Drives one popup node that serves both as a plain message and as a choice of two buttons. Inform
 * and Ask each undo what the other may have left behind, set up their handlers and tap delays, and
 * end in Show, which fills in the text and makes the popup visible. The delays run as named tasks
 * on the shared runner, so a new popup can replace or stop the delay of an earlier one.
 */
using Hearthwick.Engine;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Framework;

/// <summary>
/// The popup under the root "UI". <paramref name="popup"/> is its background, which closes an information popup.
/// </summary>
public sealed class UiPopup(Button popup, TaskRunner tasks, ButtonRouter router, ILogger log) : IPopupView
{
    private const string SingleDelay = "PopupExitDelaySingle";
    private const string MultiDelay = "PopupExitDelayMulti";

    private readonly Button PopupButton1 = popup.Find<Button>("PopupButtons/PopupTwo1");
    private readonly Button PopupButton2 = popup.Find<Button>("PopupButtons/PopupTwo2");
    private readonly Label PopupButton1Text = popup.Find<Label>("PopupButton1Text");
    private readonly Label PopupButton2Text = popup.Find<Label>("PopupButton2Text");
    private readonly Image PopupButtonIcon = popup.Find<Image>("PopupButtonIcon");
    private readonly Label PopupUIText = popup.Find<Label>("PopupText");
    /// <summary>
    /// May be missing from the scene, in which case Show puts the head in front of the text.
    /// </summary>
    private readonly Label? PopupUIHeadText = popup.TryFind<Label>("PopupHeadText");

    public Node PopupMenu => popup;

    public void Inform(string head, string text, Action? callback, float delay)
    {
        // Drops the previous popup's handler, or its callback would run on this popup's tap as
        // well.
        popup.RemoveAllListeners();
        if (callback is not null)
        {
            popup.Clicked += () =>
            {
                // Hidden before the callback runs, so that a callback may open another popup
                // without having it hidden again.
                popup.Active = false;
                callback();
            };
        }

        PopupButtonIcon.Active = PopupButton1.Active = PopupButton2.Active = false;
        // Runs even for a delay of 0, because its last step makes the background tappable again
        // after Ask has turned that off.
        tasks.Restart(SingleDelay, IgnoreTaps(delay, popup));
        Show(head, text);
    }

    public void Ask(string head, string text, string button0, string button1, Sprite? icon, Action<bool>? callback, float delay)
    {
        PopupButtonIcon.Active = icon is not null;
        PopupButtonIcon.Sprite = icon;
        Offer(PopupButton1, PopupButton1Text, button0, callback, answer: true);
        Offer(PopupButton2, PopupButton2Text, button1, callback, answer: false);
        // A delay still pending from an information popup would otherwise switch the background on
        // again in the middle of the question.
        tasks.Stop(SingleDelay);
        popup.Interactable = false;
        if (delay > 0)
            tasks.Restart(MultiDelay, IgnoreTaps(delay, PopupButton1, PopupButton2));
        Show(head, text);
    }

    public void ShowPopup(string TheHeadText, string TheText, string Instance, bool DontBreakText)
    {
    }

    public void Popup1(string TheHeadText, string TheText, string Instance, string ButtonOne) => Refuse(nameof(Popup1));

    public void Popup2(string TheHeadText, string TheText, string Instance, string ButtonOne, string ButtonTwo) =>
        Refuse(nameof(Popup2));

    public void PopupShare(string TheHeadText, string TheText, string Instance) => Refuse(nameof(PopupShare));

    public void PopupWasPressed(string Name)
    {
    }

    private static IEnumerator<Wait> IgnoreTaps(float seconds, params Button[] buttons)
    {
        Array.ForEach(buttons, button => button.Interactable = false);
        // If the task is stopped during this wait, the buttons stay off until other code enables
        // them.
        yield return Wait.Seconds(seconds);
        Array.ForEach(buttons, button => button.Interactable = true);
    }

    private void Offer(Button button, Label label, string text, Action<bool>? callback, bool answer)
    {
        button.Active = true;
        label.Text = text.InCapitals();
        button.RemoveAllListeners();
        // Without a callback the button is shown but has no handler, so pressing it does not close
        // the popup.
        if (callback is null)
            return;

        button.Clicked += () =>
        {
            popup.Active = false;
            // The listeners were cleared above, so the press is reported to the router here,
            // before the callback hears the answer.
            router.ButtonWasPressedBroadcast(button.Name);
            callback(answer);
        };
    }

    private void Show(string head, string text)
    {
        PopupUIHeadText?.Text = head;
        // Without a head label, the head "Sorry" and the text "Try later" become "Sorry. Try
        // later"; an empty head adds nothing.
        PopupUIText.Text = PopupUIHeadText is null && head.Length > 0 ? $"{head}. {text}" : text;
        popup.Active = true;
        popup.PlayAnimation();
        foreach (var part in popup)
            part.PlayAnimation();
    }

    private void Refuse(string operation) => log.LogError("{Operation}() not supported in new UI system", operation);
}

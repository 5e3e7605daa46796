/*
 * Opens the menu for one text at a time and reports the result through the callback given to
 * TextInput. Each opening wraps its filter, check and minimum in changeStep and its callback in
 * submitStep, replacing those of the opening before. Every change filters the field and decides
 * whether the button can be pressed, and both the button and Enter rely on that decision before
 * the text is submitted.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Services;

/// <summary>Drives the "Login" menu: one line of text with a length range, a filter and a check.</summary>
public sealed class TextInputDialog(Node LoginMenu, Loc loc)
{
    private readonly TextField LoginInput = LoginMenu.Find<TextField>("LoginBox");
    private readonly Label LoginHead = LoginMenu.Find<Label>("LoginHead");
    private readonly Label LoginError = LoginMenu.Find<Label>("LoginError");
    private readonly Button LoginSubmit = LoginMenu.Find<Button>("LoginSubmit");
    /// <summary>
    /// Remembered because unsubscribing needs the same delegate that was subscribed; a new lambda
    /// would not match it.
    /// </summary>
    private Action<string>? changeStep;
    private Action? submitStep;

    public void TextInput(
        string InitialText, string HeadText, int Min, int Max, Func<string, string> ParseFunction,
        Action<string> SubmitFunction) =>
        TextInput(InitialText, HeadText, Min, Max, _ => true, ParseFunction, SubmitFunction);

    public void TextInput(
        string InitialText, string HeadText, int Min, int Max, Func<string, bool> CheckFunction,
        Func<string, string> ParseFunction, Action<string> SubmitFunction)
    {
        // The last opening's filter and limit must not get at this one's text.
        LoginInput.Changed -= changeStep;
        LoginInput.CharacterLimit = Max;

        LoginMenu.Active = true;
        LoginInput.Text = InitialText;
        LoginHead.Text = HeadText;
        LoginInput.Changed += changeStep = _ => TextInputChange(CheckFunction, ParseFunction, Min);
        // Called once by hand, so that the initial text is filtered and the button and error are
        // right before anything is typed.
        changeStep(InitialText);

        // Removed before it is added, so that Enter submits once however often the dialog has been
        // opened.
        LoginInput.Submitted -= OnEnter;
        LoginInput.Submitted += OnEnter;
        submitStep = () => TextInputSubmit(SubmitFunction);
        // Drops the earlier opening's step, whose callback would otherwise run as well.
        LoginSubmit.RemoveAllListeners();
        LoginSubmit.Clicked += submitStep;
        LoginInput.Select();
    }

    private void TextInputChange(Func<string, bool> check, Func<string, string> filter, int min)
    {
        var text = LoginInput.Text = filter(LoginInput.Text);
        LoginSubmit.Interactable = text.Length >= min && check(text);
        // An empty field shows no error, though the button stays off. With a minimum of 4, "Bob"
        // brings up the message and "Anna" clears it.
        LoginError.Text = text.Length == 0 || text.Length >= min ? "" : $"{loc.L("MinCharacters")}: {min}";
    }

    private void TextInputSubmit(Action<string> submit)
    {
        // Closed before the callback runs, so that a callback which opens the dialog again does
        // not have it shut afterwards.
        LoginMenu.Active = false;
        submit(LoginInput.Text);
    }

    private void OnEnter(string text)
    {
        // Enter does not pass through the button, so its state is tested here. A refused text
        // keeps the field selected for more typing.
        if (LoginSubmit.Interactable)
            submitStep?.Invoke();
        else
            LoginInput.Select();
    }
}

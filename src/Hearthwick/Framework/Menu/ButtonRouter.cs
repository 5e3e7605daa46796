using Hearthwick.Engine;

namespace Hearthwick.Framework;

/// <summary>
/// Announces presses and changes as messages, and hands each press to the module that its name's prefix stands for.
/// </summary>
public sealed class ButtonRouter
{
    private readonly List<(string Prefix, Action<string> Handler)> routes = [];
    private readonly Messages messages;
    private readonly Action playTapSound;

    public ButtonRouter(Messages messages, Action playTapSound)
    {
        (this.messages, this.playTapSound) = (messages, playTapSound);
        messages.Register<string>("ButtonWasPressed", ButtonWasPressed);
    }

    public string SelectedButton { get; set; } = "";

    public float SliderChangedValue { get; private set; }

    /// <summary>While on, only the button <see cref="TutorialAllow"/> gets through, or every one when that is empty.</summary>
    public bool IsTutorial { get; set; }

    public string? TutorialAllow { get; set; }

    /// <summary>Counts the presses of <see cref="TutorialAllow"/>.</summary>
    public int TutorialState { get; set; }

    /// <summary>Whether <paramref name="BeginningString"/> begins with <paramref name="Name"/> and goes on after it.</summary>
    public static bool Begins(string Name, string BeginningString) =>
        BeginningString.Length > Name.Length && BeginningString.StartsWith(Name, StringComparison.Ordinal);

    public bool Begins(string Name) => Begins(Name, SelectedButton);

    /// <summary>The one or two digits that end the selected button's name; 0 when there are none.</summary>
    public int Trim() => EndingNumber(2) ?? EndingNumber(1) ?? 0;

    public void Route(string prefix, Action<string> handler) => routes.Add((prefix, handler));

    public void ButtonWasPressedBroadcast(string Name)
    {
        SelectedButton = Name;
        playTapSound();
        if (PassTutorialGate(Name))
            messages.Send("ButtonWasPressed", Name);
    }

    /// <summary>Whether the tutorial lets this press through. The press it is waiting for is counted.</summary>
    public bool PassTutorialGate(string name)
    {
        if (IsTutorial && name == TutorialAllow)
            TutorialState++;
        return !IsTutorial || TutorialAllow == "" || name == TutorialAllow;
    }

    public void InputFieldChangedBroadcast(string Name) => messages.Send("InputFieldChanged", Name);

    public void SliderChangedBroadcast(string Name, float Value)
    {
        SliderChangedValue = Value;
        messages.Send("SliderChanged", Name);
    }

    // The popup's background is the one button named exactly like its prefix.
    private void ButtonWasPressed(string Name) =>
        routes.Find(route => Begins(route.Prefix) || (Name == "Popup" && route.Prefix == Name)).Handler?.Invoke(Name);

    private int? EndingNumber(int length) =>
        SelectedButton.Length >= length && Invariant.TryInt(SelectedButton[^length..], out var number) ? number : null;
}

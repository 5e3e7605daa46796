using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Protocol;

namespace Hearthwick.Play;

/// <summary>
/// A choice popup with a text field, which repeats the name back while it is typed. A name that the server would refuse,
/// because it shows nothing, can't be confirmed, and the popup says why.
/// </summary>
public sealed class NamePrompt(Stage stage, Popups popups, INameEntry entry, Loc loc) : Component(stage)
{
    private const int ShortestName = 3;
    private const int LongestName = 12;

    private string lead = "";
    private Action? onInterrupted;

    public bool EnteringPopupName { get; private set; }

    public string Text => entry.Text;

    public bool IsAcceptable => Text.Length >= ShortestName && Names.IsShowable(Text);

    /// <param name="opening">What the popup says before the name.</param>
    /// <param name="text">What the field starts from, or null to keep the name entered last.</param>
    /// <param name="answer">Told whether the name in <see cref="Text"/> was confirmed.</param>
    /// <param name="interrupted">Runs in place of the answer when another popup takes over.</param>
    public void Ask(string opening, string? text, Action<bool> answer, Action? interrupted = null)
    {
        popups.Popup("", (bool confirmed) =>
        {
            End();
            answer(confirmed);
        });
        (lead, onInterrupted, EnteringPopupName) = (opening, interrupted, true);
        popups.Opening += Interrupt;
        entry.Open("...", LongestName, text);
        Preview();
    }

    protected override void Update()
    {
        if (EnteringPopupName)
            Preview();
    }

    private void Preview()
    {
        bool invisible = Text.Length > 0 && !Names.IsShowable(Text);
        entry.Preview(
            lead + (Text.Length > 0 && !invisible ? Text : "...?") + (invisible ? "\n" + loc.L("NameShowsNothing") : ""),
            canConfirm: IsAcceptable);
    }

    private void Interrupt()
    {
        End();
        onInterrupted?.Invoke();
    }

    private void End()
    {
        EnteringPopupName = false;
        popups.Opening -= Interrupt;
        entry.Close();
    }
}

using Hearthwick.Framework;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Play;

/// <summary>
/// Tells the player when saving starts to fail, and why, and again when it works. The store keeps trying meanwhile. It waits
/// for another popup on screen to close, so that no question goes unanswered, but replaces its own.
/// </summary>
public sealed class SaveWatch
{
    private readonly Saver saver;
    private readonly Herald herald;
    private readonly ILogger log;
    private bool failing;
    private bool ownPopupIsUp;

    public SaveWatch(Saver saver, Herald herald, ILogger log)
    {
        (this.saver, this.herald, this.log) = (saver, herald, log);
        herald.Popups.Opening += () => ownPopupIsUp = false;
    }

    public void Check()
    {
        var fault = saver.SaveFault;
        if ((fault is not null) == failing || (herald.Popups.PopupMenu.Active && !ownPopupIsUp))
            return;

        failing = fault is not null;
        if (fault is null)
        {
            Show(herald.L("SaveWorksAgain"));
            log.LogInformation("Saving works again, as the player has been told");
            return;
        }

        Show(Explain(fault));
        log.LogWarning("The player has been told that saving fails: {Reason}", fault.Message);
    }

    private void Show(string text)
    {
        herald.Popups.Popup(text);
        ownPopupIsUp = true;
    }

    private string Explain(StoreFault fault)
    {
        var text = herald.L(fault.Kind switch
        {
            StoreFaultKind.DiskFull => "SaveFailsFull",
            StoreFaultKind.ReadOnly => "SaveFailsReadOnly",
            StoreFaultKind.NotAllowed => "SaveFailsNotAllowed",
            _ => "SaveFailsOther",
        });
        return text.Replace("_XXX_", saver.GetPath(), StringComparison.Ordinal)
            .Replace("_YYY_", fault.Message, StringComparison.Ordinal);
    }
}

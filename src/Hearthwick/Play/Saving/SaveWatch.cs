using Hearthwick.Framework;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Play;

/// <summary>
/// Tells the player when saving starts to fail, and why, and again when it works. The store keeps trying meanwhile. It waits
/// for the popup on screen to close, so that no question goes unanswered.
/// </summary>
public sealed class SaveWatch(Saver saver, Herald herald, ILogger log)
{
    private bool failing;

    public void Check()
    {
        var fault = saver.SaveFault;
        if ((fault is not null) == failing || herald.Popups.PopupMenu.Active)
            return;

        failing = fault is not null;
        if (fault is null)
        {
            herald.Popups.Popup(herald.L("SaveWorksAgain"));
            log.LogInformation("Saving works again, as the player has been told");
            return;
        }

        herald.Popups.Popup(Explain(fault));
        log.LogWarning("The player has been told that saving fails: {Reason}", fault.Message);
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

using Hearthwick.Play;

namespace Hearthwick.Crews;

/// <summary>What a failed request does to the clan pane, and how the player is told.</summary>
public sealed class CrewErrors(CrewViews views, Membership membership, CrewCounters counters, Herald herald)
{
    public void CrewConnectionError()
    {
        GiveUp();
        ShowTryLater();
    }

    public void CrewFormatError(string ErrorCode)
    {
        GiveUp();
        herald.Popups.Popup($"{herald.L("Error")}. {herald.L("TryLater")}. ({ErrorCode})");
    }

    public void ShowTryLater() => herald.Popups.Popup(herald.L($"Error. {herald.L("TryLater")}."));

    private void GiveUp()
    {
        membership.NeedToSubtractCost = false;
        counters.RetrySoon();
        views.ShowFailure();
    }
}

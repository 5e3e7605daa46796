using Hearthwick.Framework;

namespace Hearthwick.Dormant;

/// <summary>The loading screens and popups of match play, under either menu layer.</summary>
public sealed class MatchNotices(
    IMenuTree tree, ButtonRouter router, Popups popups, LoadingScreen loading, Settings settings, Loc loc)
{
    /// <summary>The older layer's loading screen has a button to leave by; the current one hides itself on a tap.</summary>
    public bool PlayerLeftSearch => router.SelectedButton == "EXIT" || loading.LoadingMenu is { Active: false };

    public void ShowSearch() => loading.LoadingExit(loc.L("Finding match"));

    public void ClearSearchProgress() => loading.LoadingMatchTextSet("");

    public void HideSearch() => tree.Hid("Loading");

    public void HideMatchmaker() => tree.Hid("GoogleGameServices");

    public void MatchmakingFailed() => popups.Popup(loc.L("MatchmakingFailed"), loc.L("TryLater"));

    public void OpponentDisconnected() => popups.Popup(loc.L("OpponentDisconnected"), loc.L("SoreLoser"));

    public void YouDisconnected(bool afterTheMatch)
    {
        if (!tree.IsLegacy)
            popups.Popup(loc.L("YouDisconnected"), Delay: 1);
        else if (afterTheMatch && settings.IsEnglish)
            popups.Popup(loc.L("Disconnected"), "The connection to your opponent has been interrupted");
        else
            popups.Popup(loc.L("Disconnected"), loc.L("YouDisconnected"));
    }
}

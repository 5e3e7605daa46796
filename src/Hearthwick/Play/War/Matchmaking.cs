using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Play;

/// <summary>Asks the server for someone to raid, behind an overlay that the player may dismiss to call it off.</summary>
public sealed class Matchmaking(
    Realm realm, Invasion invasion, Herald herald, LoadingScreen loading, ServerCalls server, Stage stage, TaskRunner tasks)
{
    private const string FailedKey = "MatchmakingFailed";

    // Restarted by name: the overlay belongs to the latest search alone.
    public void RaidButtonEvent(int ButtonIndex) =>
        tasks.Restart(nameof(StartRaid), StartRaid(ButtonIndexToRaidIndex(ButtonIndex)));

    /// <summary>The buttons begin one size below the largest that may be raided.</summary>
    public int ButtonIndexToRaidIndex(int ButtonIndex) => ButtonIndex + Math.Max(0, realm.RaidTargetMax - 1);

    private IEnumerator<Wait> StartRaid(int CivSize)
    {
        var search = new MatchSearch(stage.Rng);
        loading.LoadingExit(herald.L("Finding match"), search.Text.ToString());
        var request = server.Send(server.Requests.Raid());

        while (request.Error is null && !search.IsDone)
        {
            yield return Wait.Frame;
            if (loading.LoadingMenu is { Active: false })
                yield break;
            if (!request.IsDone)
                continue;

            search.Advance(stage.Clock.DeltaTime);
            loading.LoadingMatchTextSet(search.Text);
        }

        if (request.Error is not null)
        {
            herald.Popups.Popup(
                herald.Word("Matchmaking failed. Please check your internet connection and try again later.", FailedKey));
        }
        else if (Opponent.Parse(request.Text) is { } opponent)
        {
            invasion.invade(CivSize, opponent);
        }
        else
        {
            herald.Popups.Popup(herald.L(FailedKey));
        }

        loading.Hide();
    }
}

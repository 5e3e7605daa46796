/*
 * Sends the finished story to the server under a loading screen and handles the reply in a
 * callback. The reply is split at colons into a verdict, a new secret and, on success, the tower's
 * height. Only CountStory resets the saved progress.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Play;
using Hearthwick.Protocol;

namespace Hearthwick.Crews;

/// <summary>Hands a finished story to the server. One that isn't accepted stays finished, and the next tap tries again.</summary>
public sealed class TowerDelivery(
    CrewServer server, Saver saver, LoadingScreen loading, CrewErrors errors, Herald herald, TaskRunner tasks, TowerPanel panel)
{
    public void TowerSubmit()
    {
        loading.LoadingDark(herald.L("Loading"));
        tasks.Start(server.Ask(server.Requests.CrewTower(server.Secret), reply =>
        {
            loading.Hide();
            // For example, "1:abc:57" counts the story, renews the secret to "abc" and passes on
            // "57" as the height. A lone "1" has no secret, so it falls through to error 94.
            switch (reply?.Split(':'))
            {
                case null:
                    errors.ShowTryLater();
                    break;
                case ["-1", var secret, ..]:
                    errors.ShowTryLater();
                    server.RenewSecret(secret);
                    break;
                case ["1", var secret, .. var rest]:
                    CountStory(height: rest.FirstOrDefault());
                    server.RenewSecret(secret);
                    break;
                case { Length: var pieces }:
                    herald.Popups.Popup(herald.L("Error") + (pieces < 2 ? " 94" : " 107"));
                    break;
            }
        }));
    }

    private void CountStory(string? height)
    {
        herald.Popups.Popup("Tower level complete!");
        saver.Set(CrewKeys.TowerProgress, 0f);
        saver.Set(CrewKeys.TowerLevels, saver.GetInt(CrewKeys.TowerLevels) + 1);
        // The player's own levels are counted locally, but the height is the whole clan's and
        // comes from the server. If it can't be parsed, the saved height stays.
        if (Wire.TryParseInt(height, out var stories))
            saver.Set(CrewKeys.YourCrewTowerHeight, stories);
        // Comes after the saves, because the panel reads them and a new height can bring a goal's
        // prize.
        panel.UpdateTower();
    }
}

using Hearthwick.Engine;

namespace Hearthwick.Framework;

/// <summary>
/// Holds the splash until the server's clock is known, offering to try again or to play offline after each failure.
/// </summary>
public sealed class ServerCheck
{
    private readonly Node PopupMenu;
    private readonly Remotes remotes;
    private readonly TaskRunner tasks;

    /// <param name="trouble">What the popup says when the server can't be used.</param>
    public ServerCheck(Node popup, Remotes remotes, Loc loc, string trouble, TaskRunner tasks, bool allowOfflinePlay)
    {
        (PopupMenu, this.remotes, this.tasks) = (popup, remotes, tasks);
        (popup as Button)?.Interactable = false;

        var playOffline = popup.Find<Button>("PopupButtons/PopupTwo1");
        playOffline.Active = allowOfflinePlay;
        playOffline.Clicked += ChoosePlayOffline;
        popup.Find<Button>("PopupButtons/PopupTwo2").Clicked += ChooseReCheckConnection;
        popup.Find<Label>("PopupButton1Text").Text = loc.L("PlayOffline").InCapitals();
        popup.Find<Label>("PopupButton2Text").Text = loc.L("TRY AGAIN").InCapitals();
        popup.Find<Label>("PopupText").Text = trouble;
    }

    public IEnumerator<Wait> WaitForServer()
    {
        while (!remotes.PlayOffline && !remotes.ServerTimeSynced)
        {
            yield return Wait.Seconds(0.5);
            yield return Wait.Until(() => remotes.FinishedCheckUnlocksProcess);
            PopupMenu.Active = !remotes.ServerTimeSynced;
            yield return Wait.Until(() => !PopupMenu.Active);
        }
    }

    private void ChoosePlayOffline()
    {
        PopupMenu.Active = false;
        remotes.PlayOffline = true;
    }

    private void ChooseReCheckConnection()
    {
        PopupMenu.Active = false;
        tasks.Start(remotes.CheckUnlocks());
    }
}

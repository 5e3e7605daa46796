using Hearthwick.Engine;

namespace Hearthwick.Dormant;

/// <summary>The offer of another match. A recorded opponent dithers, and now and then refuses, as a live one would.</summary>
public sealed class Rematch(
    MatchState match, GameOverMenu menu, SimMatches recordings, MatchStart start, RealtimeLobby lobby, MatchMessages messages,
    TaskRunner tasks, Rng rng)
{
    private const string RecordBreak = ",,,,,,,,";
    private const string Denied = nameof(RematchDeniedByOpponent);

    private int rematchesStarted;

    /// <summary>1 when the opponent asks for a rematch, −1 when they have refused.</summary>
    public int RematchResponse { get; private set; }

    /// <summary>This player has asked for one.</summary>
    public bool WaitingForRematch { get; private set; }

    /// <summary>While on, the rematch button does nothing.</summary>
    public bool WaitForRematchCue { get; set; }

    public void RematchWasPressed(string Name)
    {
        if (Name == "GameOverRematch" && !WaitingForRematch && !WaitForRematchCue)
        {
            WaitingForRematch = true;
            messages.GameCenterSend(MatchMessages.Camera, nameof(RematchRequestedByOpponent), "", important: false);
            tasks.Start(RematchHideButton());
        }
        else if (Name == "GameOverQuit")
        {
            messages.GameCenterSend(MatchMessages.Camera, Denied, "", important: false);
            menu.Hide();
        }
    }

    public IEnumerator<Wait> RematchProcessBegan()
    {
        (RematchResponse, WaitingForRematch) = (0, false);
        var request = match.IsSim && match.RematchData.Count == 0 ? recordings.Retrieve(match.OpponentDatabaseID) : null;
        var (answerDelay, giveUpDelay, willingness) = (rng.Range(0.5f, 10), rng.Range(6f, 25), rng.Value);
        if (!match.IsSim)
            yield break;

        yield return Wait.Seconds(answerDelay);
        if (willingness < 0.2f)
        {
            messages.Tell(Denied);
            yield break;
        }

        if (match.RematchData.Count == 0 && request is not null)
        {
            yield return Wait.For(request);
            if (request is { Error: null, Text.Length: > 0 })
                match.RematchData.AddRange(request.Text.Split(RecordBreak).Where(IsPlayable));
        }

        var startedBefore = rematchesStarted;
        if (match.RematchData is [var next, ..])
        {
            match.RematchData.RemoveAt(0);
            tasks.Start(RematchRequestedByOpponent(next));
        }
        else
        {
            messages.Tell(Denied);
        }

        yield return Wait.Seconds(giveUpDelay);
        // An offer that was taken up can't be withdrawn: by now the refusal would land on the next match's menu.
        if (match.IsSim && rematchesStarted == startedBefore)
            messages.Tell(Denied);
    }

    public IEnumerator<Wait> RematchRequestedByOpponent(string Message)
    {
        RematchResponse = 1;
        menu.Say("GO_PlayAgain");
        // Ends with the offer, so that a withdrawn one isn't taken up together with a later one.
        yield return Wait.Until(() => WaitingForRematch || RematchResponse != 1);
        if (RematchResponse == 1)
            RematchStart(Message);
    }

    public void RematchDeniedByOpponent()
    {
        (match.IsRematch, RematchResponse) = (false, -1);
        menu.Say("GO_GiveUp");
        menu.GreyRematchButton();
    }

    public void RematchStart(string Message)
    {
        menu.Hide();
        match.IsRematch = true;
        rematchesStarted++;
        if (match.IsSim && Message.Length > 0)
            start.StartMatch(Message);
        else
            lobby.GatherAgain();
    }

    private bool IsPlayable(string record)
    {
        if (OnlinePlayer.Parse(record) is { Actions: not null })
            return true;

        messages.Ignore("recording");
        return false;
    }

    private IEnumerator<Wait> RematchHideButton()
    {
        yield return Wait.Frame;
        menu.GreyRematchButton();
    }
}

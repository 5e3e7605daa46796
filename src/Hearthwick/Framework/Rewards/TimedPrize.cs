/*
 * Counts the time since the last prize and handles the press that claims the next one.
 * PrizeCounter refreshes the times and the label each second, and ClaimPrizeHit refuses a claim
 * while time remains on that countdown. The very first claim is granted locally and later ones ask
 * the server, but both go through DataLoaded, which announces the prize and stores the new date.
 * FirstPrize is set by the claim and read there.
 */
using Hearthwick.Engine;

namespace Hearthwick.Framework;

/// <summary>A prize that may be claimed from the server once a period. The game hears of it as "PrizeClaimed".</summary>
public sealed class TimedPrize(
    Foundation app, IMenuLayer layer, Popups popups, LoadingScreen loading, ButtonRouter router, Messages messages)
{
    private const string LastPrizeKey = "LastPrize";
    private const string ClaimedBeforeKey = "ClaimedPrizeBefore";
    private const int Hour = 3600;

    private readonly Label? StorePrizeText = layer.FindPrizeTimer();

    public required int TimeBetweenPrizes { get; init; }

    public float TimeSinceLastPrize { get; private set; }

    /// <summary>Kept up only where there is a label to show it.</summary>
    public float TimeUntilNextPrize { get; private set; }

    public bool FirstPrize { get; private set; }

    /// <summary>
    /// Never ends by itself, so it has to run as a task.
    /// </summary>
    public IEnumerator<Wait> PrizeCounter()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            // Worked out from the saved date rather than added up, so time spent with the app
            // closed counts too.
            TimeSinceLastPrize = (float)(app.Stage.Clock.Now - app.Saver.GetDate(LastPrizeKey)).TotalSeconds;
            if (StorePrizeText is null)
                continue;

            var isDue = TimeSinceLastPrize > TimeBetweenPrizes;
            // With a period of 3600 and 600 seconds gone, 3000 remain and the label shows "50:00"
            // at half opacity.
            TimeUntilNextPrize = isDue ? 0 : TimeBetweenPrizes - TimeSinceLastPrize;
            StorePrizeText.Text = isDue ? app.Loc.L("CLAIM") : CountDown(Invariant.RoundToInt(TimeUntilNextPrize));
            StorePrizeText.colorA(isDue ? 1 : 0.5f);
        }
    }

    public IEnumerator<Wait> ClaimPrizeHit()
    {
        if (TimeUntilNextPrize > 0)
            yield break;

        loading.LoadingDark(app.Loc.L("Connecting to store"));
        FirstPrize = !app.Saver.GetBoolean(ClaimedBeforeKey);
        if (FirstPrize)
        {
            // Set before the wait, so that another press in the meantime does not count as a first
            // claim.
            app.Saver.Set(ClaimedBeforeKey, true);
            yield return Wait.Seconds(1.5);
            // Stands in for a server reply with status 1, so the first prize takes the same path
            // as later ones.
            DataLoaded(["1"]);
            router.TutorialState++;
            yield break;
        }

        using var call = app.Server.CallScript(app.Server.Requests.Claiming(), DataLoaded, RequestFailed);
        // Steps the server call by hand and hands on its waits, so this routine finishes only when
        // the call does.
        while (call.MoveNext())
            yield return call.Current;
    }

    private void DataLoaded(string[] data)
    {
        loading.Hide();
        // A status that is unreadable or not 1 only closes the loading screen, and the saved dates
        // stay as they were.
        if (!Invariant.TryInt(data[0], out var status) || status != 1)
            return;

        using var batch = app.Saver.Batch();
        messages.SendRequired("PrizeClaimed", FirstPrize, app.Log);
        app.Saver.Set("NextPrize", app.Stage.Clock.Now.AddSeconds(TimeBetweenPrizes));
        app.Saver.Set(LastPrizeKey, app.Stage.Clock.Now);
        if (layer.IsLegacy)
            popups.Popup(app.Loc.L("PR_Claimed"), app.Loc.L("PR_ComeBack"));
        app.Saver.Save();
    }

    private void RequestFailed() => loading.Hide();

    /// <summary>
    /// For a two-hour period, 3725 seconds give "1:02:05". Periods of an hour or less leave out the
    /// hours, so 125 seconds give "02:05".
    /// </summary>
    private string CountDown(int seconds)
    {
        var minutesAndSeconds = FormattableString.Invariant($"{seconds / 60 % 60:00}:{seconds % 60:00}");
        return TimeBetweenPrizes > Hour ? $"{Invariant.Text(seconds / Hour)}:{minutesAndSeconds}" : minutesAndSeconds;
    }
}

/*
 * Holds at most one future raider, as the server's reply and a due time in the saver, so that he
 * outlasts a restart. CheckAsyncRaid either weighs the stored raider or, with none in store, asks
 * the server for one when its counter stands at the right mark. A raider strikes after enough
 * seconds of play or once his time has passed, whichever is first. He is then fought live through
 * Invasion or, if the time was missed, settled by RaidLosses, and the next round is scheduled.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Play;

/// <summary>Keeps the next raider in store, and lets him strike after some minutes of play or when his day has come.</summary>
public sealed class RaidsByOthers(
    Realm realm, TickCounters counters, Invasion invasion, RaidLosses losses, Tutorials tutorials, Herald herald, IBadges badges,
    IRaidPanel raidPanel, ServerCalls server, IServerClock remotes, Tunes tunes, Saver saver, Stage stage)
{
    private const string DataKey = "NextRaidData";
    private const string TimeKey = "NextRaidTime";
    private const int SecondsADay = 86_400;

    /// <summary>A raid found later than this after its time was missed.</summary>
    private const int GraceSeconds = 20;

    private readonly RaidingClass raiding = realm.raiding;

    /// <summary>The seconds of play after which the stored raider comes.</summary>
    public int AsyncSessionRaidTrigger { get; private set; }

    public void ScheduleAsyncSessionRaid()
    {
        // With a tune of 1 this is 1 to 20 minutes; the counter restarts so that the wait is
        // measured from now.
        AsyncSessionRaidTrigger = (int)(tunes.Tune("TuneAsyncRaidSession") * stage.Rng.Range(60, 1200));
        counters.AsyncSessionRaidCounter = 0;
    }

    public IEnumerator<Wait> CheckAsyncRaid()
    {
        if (saver.Get(DataKey) is { Length: > 0 } stored)
        {
            Consider(Opponent.Parse(stored));
            yield break;
        }

        // The counter must equal the mark exactly, 45 with a standard and 0 without; a call that
        // finds any other value asks for nothing.
        if (counters.AsyncRaidDataGrabCounter != (realm.civData.Owns("standard") ? 45 : 0))
            yield break;

        // Moved off the mark before the wait, so that a later call does not send a second request
        // while this one is pending.
        counters.AsyncRaidDataGrabCounter = -120;
        var request = server.Send(server.Requests.Raid(saver.GetInt("CrewID")));
        yield return Wait.For(request);
        // Parsed only as a check, since the reply is stored as it came and parsed again when it is
        // considered.
        if (request.Error is null && Opponent.Parse(request.Text) is not null)
            Store(request.Text);
    }

    private void Store(string raider)
    {
        ClearRaidNotification();
        var delay = (int)(tunes.Tune("TuneAsyncRaidNotification") * stage.Rng.Range(SecondsADay, 3 * SecondsADay));
        saver.Set(DataKey, raider);
        saver.Set(TimeKey, stage.Clock.Now.AddSeconds(delay));
        saver.Save();
    }

    /// <summary>The place to withdraw a system notification of the last raid; a desktop posts none.</summary>
    private static void ClearRaidNotification()
    {
    }

    private void Consider(Opponent? raider)
    {
        var triggered = counters.AsyncSessionRaidCounter > AsyncSessionRaidTrigger;
        var overdue = (stage.Clock.Now - saver.GetDate(TimeKey)).TotalSeconds;
        // A stored reply that cannot be parsed goes on to be discarded instead of waiting for its
        // time.
        if (raider is not null && !triggered && overdue <= 0)
            return;

        if (raider is null || remotes.PlayOffline)
        {
            ResetAsyncRaid();
        }
        else if (raidPanel.RaidButtonsShown)
        {
            // Play time overrides lateness: a triggered raid is fought live however overdue.
            // Otherwise 15 seconds late is still live, and 30 is missed.
            Strike(raider, missed: !triggered && overdue > GraceSeconds);
            ResetAsyncRaid();
        }
        else if (triggered)
        {
            // The raider stays in store and only the wait in play starts again, whereas one whose
            // time has come is dropped below.
            ScheduleAsyncSessionRaid();
        }
        else
        {
            ResetAsyncRaid();
        }
    }

    private void Strike(Opponent raider, bool missed)
    {
        // Comes first because YouGotPlundered reads the raider's names from the raiding state.
        GatherAsyncRaidData(raider);
        if (missed)
            losses.YouGotPlundered();
        else
            ExecuteAsyncRaid(raider);
    }

    private void GatherAsyncRaidData(Opponent raider)
    {
        raiding.AsyncRaidPlayerName = raider.RulerName;
        raiding.AsyncRaidCivName = raider.CivName;
        raiding.AsyncRaidTag = raider.Tag;
    }

    private void ExecuteAsyncRaid(Opponent raider)
    {
        raiding.AsyncRaid = true;
        if (herald.IsEnglish)
            tutorials.TutorialTrigger("AsyncRaid");
        herald.TickerLog(herald.IsEnglish ? "You are being raided!" : herald.L("Raided") + "!");
        badges.ShowUnlessActive(Pane.Conquest);
        // Attacks with the size below the largest the player may raid, or the smallest when there
        // is none below.
        invasion.invade(Math.Max(0, realm.RaidTargetMax - 1), raider);
    }

    private void ResetAsyncRaid()
    {
        ScheduleAsyncSessionRaid();
        // Zero is the mark itself without a standard, so the search can begin at once; with one,
        // the counter must first reach 45.
        counters.AsyncRaidDataGrabCounter = 0;
        saver.Set(DataKey, "");
        saver.Save();
    }
}

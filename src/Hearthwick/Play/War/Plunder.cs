using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Services;

namespace Hearthwick.Play;

/// <summary>Reports a won raid to the server and pays its prize, whatever the server says.</summary>
public sealed class Plunder(
    Realm realm, Invasion invasion, RaidScores scores, Costs costs, Mood mood, Goals goals, Herald herald, IRaidDisplay display,
    IResourceDisplay resources, IRaidPanel raidPanel, ICrews crews, User user, SavedGame savedGame, ServerCalls server,
    Saver saver, TaskRunner tasks)
{
    private const int ClanHallGoal = 21;

    private readonly RaidingClass raiding = realm.raiding;
    private TimedTask? plundering;

    public void PlunderButtonWasPressed()
    {
        if (raiding.victory && plundering is not { IsDone: false })
            plundering = tasks.Start(plunder());
    }

    public string ConvertStringToPlunderAmount(string Str) =>
        Invariant.Text((float)Array.Find(raiding.plunderLoot, prize => prize.id == Str).Amount);

    private IEnumerator<Wait> plunder()
    {
        display.TakePlunder();
        // Paid before the report, with the mark that it was taken, so that the window may close at any moment and the
        // prize is paid once.
        using (saver.Batch())
        {
            scores.Award();
            Pay();
            savedGame.SaveGame();
        }

        crews.ExpireCrewCheck();

        var (skulls, trophies) = (scores.SkullsFromRaid, scores.TrophiesFromRaid);
        var report = Report(skulls, trophies);
        yield return Wait.For(report);

        // A lost reply leaves the game a token that the server has since retired. The refusal brings the live one, and
        // the report goes again, once, with that.
        if (Refusal(report) is { Length: > 0 } live)
        {
            RenewSecret(live);
            report = Report(skulls, trophies);
            yield return Wait.For(report);
        }

        Renew(report);

        var skullsLine = skulls == 0 && herald.IsEnglish ? "NO CLAN" : "+" + Invariant.Text(skulls);
        display.ShowPlunder(trophies, skullsLine, ConvertStringToPlunderAmount);
        invasion.resetRaiding();
        raidPanel.UpdateRaidMenu();
    }

    /// <summary>The token that a refused report brought, or null when the report wasn't refused.</summary>
    private static string? Refusal(WebRequest report) =>
        report is { Error: null, Text: var text } && text.Split(':') is ["-1", var token] ? token : null;

    private void Renew(WebRequest report)
    {
        switch (Refusal(report))
        {
            case { Length: > 0 } token:
                RenewSecret(token);
                break;
            case null when report is { Error: null, Text: not ("" or "0" or "00" or "000") }:
                RenewSecret(report.Text);
                break;
        }
    }

    private WebRequest Report(int skulls, int trophies) =>
        server.Send(server.Requests.Plunder(user.PlayerName, realm.CivName, skulls, trophies, server.Secret));

    private void RenewSecret(string secret)
    {
        server.Secret = secret;
        saver.Save();
    }

    private void Pay()
    {
        if (raiding.last == realm.RaidTargetMax && realm.RaidTargetMax < realm.civData.civSizes.Count - 1)
            realm.RaidTargetMax++;
        mood.mood((raiding.last + 1) / 100f);
        // What the stores could not keep is neither paid nor shown.
        raiding.plunderLoot =
            [.. raiding.plunderLoot.Select(line => line with { Amount = Storage.Arriving(realm.civData[line.id], line.Amount) })];
        costs.payFor(raiding.plunderLoot, -1);
        invasion.ForgetUntakenPlunder();
        goals.AdvanceGoal(ClanHallGoal);
        resources.UpdateResourceTotals();
    }
}

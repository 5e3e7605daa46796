using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Services;

namespace Hearthwick.Play;

/// <summary>Reports a won raid to the server and pays its prize, whatever the server says.</summary>
public sealed class Plunder(
    Realm realm, Invasion invasion, RaidScores scores, Costs costs, Mood mood, Goals goals, Herald herald, IRaidDisplay display,
    IResourceDisplay resources, IRaidPanel raidPanel, ICrews crews, User user, ServerCalls server, Saver saver, TaskRunner tasks)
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
        scores.Award();
        crews.ExpireCrewCheck();

        var (skulls, trophies) = (scores.SkullsFromRaid, scores.TrophiesFromRaid);
        var report = server.Send(server.Requests.Plunder(user.PlayerName, realm.CivName, skulls, trophies, server.Secret));
        yield return Wait.For(report);
        if (report is { Error: null, Text: not ("" or "0" or "00" or "000") })
        {
            server.Secret = report.Text;
            saver.Save();
        }

        var skullsLine = skulls == 0 && herald.IsEnglish ? "NO CLAN" : "+" + Invariant.Text(skulls);
        display.ShowPlunder(trophies, skullsLine, ConvertStringToPlunderAmount);
        Pay();
    }

    private void Pay()
    {
        if (raiding.last == realm.RaidTargetMax && realm.RaidTargetMax < realm.civData.civSizes.Count - 1)
            realm.RaidTargetMax++;
        mood.mood((raiding.last + 1) / 100f);
        costs.payFor(raiding.plunderLoot, -1);
        goals.AdvanceGoal(ClanHallGoal);
        invasion.resetRaiding();
        resources.UpdateResourceTotals();
        raidPanel.UpdateRaidMenu();
    }
}

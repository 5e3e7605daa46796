using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Protocol;

namespace Hearthwick.Crews;

/// <summary>
/// The player's name as the clan knows it. The server takes a new name from the next request that brings one, and a clan
/// check brings none; so after a rename a report of a raid that won nothing carries it. Within a clan the server tells
/// namesakes apart by a number, so the player's own row is the one under the name the server gave, not under the one typed.
/// </summary>
public sealed class CrewName(CrewServer server, Saver saver)
{
    private const string ToldKey = "CrewNameTold", ListedKey = "CrewNameListed";

    private string Current => server.PlayerName + "\n" + server.CivName;

    /// <summary>Whether the server has the ruler's and the land's names as they are now.</summary>
    public bool IsTold => saver.Get(ToldKey) == Current;

    /// <summary>A request that carries the names is on its way to join or found a clan.</summary>
    public void Sending()
    {
        saver.Set(ToldKey, Current);
        Forget();
    }

    public void Forget() => saver.Set(ListedKey, "");

    /// <summary>Sends the names, and works out the one the server lists the player under among the others.</summary>
    public IEnumerator<Wait> Tell(Crew crew, int self)
    {
        var (told, name) = (Current, server.PlayerName);
        var report = Report();
        yield return Wait.For(report);

        // A lost reply leaves a token that the server has since retired; the refusal brings the live one.
        if (Refused(report) is { Length: > 0 } live)
        {
            server.RenewSecret(live);
            report = Report();
            yield return Wait.For(report);
        }

        if (report is not { Error: null, Text: var token } || Refused(report) is not null || token is "" or "0" or "00")
            yield break;
        server.RenewSecret(token);
        saver.Set(ToldKey, told);
        saver.Set(ListedKey, self < 0 ? "" : Names.TellApart(name, [.. crew.Members.Where((_, i) => i != self).Select(m => m.Name)]));
    }

    /// <summary>
    /// The player's place among the members, or -1. Without the name the server gave, it is a member whom the server would
    /// have given the player's name, with the player's own scores; of several alike, the one who came last.
    /// </summary>
    public int FindSelf(IReadOnlyList<CrewMember> members, int skulls, int trophies)
    {
        var listed = saver.Get(ListedKey);
        int self = listed.Length == 0 ? -1 : members.ToList().FindIndex(member => member.Name == listed);
        if (self < 0)
        {
            var named = Enumerable.Range(0, members.Count).Where(i => members[i].Name == Names.TellApart(
                server.PlayerName, [.. members.Where((_, other) => other != i).Select(member => member.Name)])).ToList();
            var scored = named.Where(i => members[i].Skulls == skulls && members[i].Trophies == trophies).ToList();
            self = (scored.Count > 0 ? scored : named).DefaultIfEmpty(-1).Last();
        }
        saver.Set(ListedKey, self < 0 ? "" : members[self].Name);
        return self;
    }

    private WebRequest Report() =>
        server.Send(server.Requests.Plunder(server.PlayerName, server.CivName, skulls: 0, trophies: 0, server.Secret));

    private static string? Refused(WebRequest report) =>
        report is { Error: null, Text: var text } && text.Split(':') is ["-1", var token] ? token : null;
}

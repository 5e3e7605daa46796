using Hearthwick.Framework;
using Hearthwick.Protocol;

namespace Hearthwick.Crews;

/// <summary>
/// Which member of the clan is the player. The server says so in the clan record; an older server doesn't, and then it is
/// worked out from the names, since within a clan the server tells namesakes apart by a number.
/// </summary>
public sealed class OwnRow(CrewServer server, Saver saver)
{
    // The name that the player was last listed under, which an older server keeps after a rename until a chat line.
    private const string ListedKey = "CrewNameListed";

    public void Forget() => saver.Set(ListedKey, "");

    /// <summary>The row that the server says is the player's.</summary>
    public int Found(IReadOnlyList<CrewMember> members, int self)
    {
        saver.Set(ListedKey, members[self].Name);
        return self;
    }

    /// <summary>
    /// The player's place among the members, or -1, where the server didn't say: the member listed under the player's last
    /// name, or else one whom the server would have given the player's name, with the player's own scores; of several
    /// alike, the one who came last.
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
        if (self < 0)
            Forget();
        return self < 0 ? -1 : Found(members, self);
    }
}

using static Hearthwick.Protocol.Escaping;

namespace Hearthwick.Server;

sealed record Crew
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public string Tag { get; init; } = "";
    public int Icon { get; init; }
    public string Motto { get; init; } = "";
    public bool IsPrivate { get; init; }
    public string InviteCode { get; init; } = "";
    public int LordId { get; init; }
    public string LordName { get; init; } = "";
    public long FoundedAt { get; init; }
    public long ActiveAt { get; init; }
    public long Tower { get; init; }
    public int Members { get; init; }
    public long Skulls { get; init; }
    public long Trophies { get; init; }

    /// <summary>What anyone may see of the clan: no invite code.</summary>
    public string ListEntry() => string.Join(
        ',', NEscapeURL(LordName), NEscapeURL(Name), Count(Skulls), Count(Members), Count(Icon), NEscapeURL(Tag),
        NEscapeURL(Motto), Count(Trophies), Count(Id), Wire.Text(IsPrivate), Count(Tower));

    /// <summary>What one of its members sees. The last field is the asker's place in the roll; older games stop before it.</summary>
    public string Record(IReadOnlyList<CrewMember> members, int playerId, int conquestSecondsLeft)
    {
        int place = members.ToList().FindIndex(member => member.Id == playerId);
        var self = members[place];
        var roll = members.Select(member => $"{NEscapeURL(member.Name)},{Count(member.Skulls)},{Count(member.Trophies)}");
        return string.Join(
            '~', Count(Id), NEscapeURL(Name), Count(self.Skulls), string.Join(',', roll), InviteCode, Count(Icon),
            NEscapeURL(Tag), NEscapeURL(Motto), Count(Members), NEscapeURL(LordName), Wire.Text(LordId == playerId),
            Count(self.Trophies), Wire.FoundingDate(DateTimeOffset.FromUnixTimeSeconds(FoundedAt)), Count(conquestSecondsLeft),
            Wire.Text(IsPrivate), Count(Tower), Count(place));
    }

    // Games read 32 bits, and one number they can't read spoils the whole reply for everyone on the board.
    static string Count(long number) => Wire.Text(Math.Min(number, int.MaxValue));
}

sealed record CrewMember(long Id, string Name, long Skulls, long Trophies);

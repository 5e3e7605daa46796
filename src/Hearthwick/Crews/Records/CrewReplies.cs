using Hearthwick.Protocol;
using static Hearthwick.Protocol.Escaping;

namespace Hearthwick.Crews;

/// <summary>Reads the server's replies. A reply with anything wrong in it gives null, never half a result.</summary>
public static class CrewReplies
{
    public static CrewRecord? ParseRecord(string Data)
    {
        var record = new Pieces(Data, '~');
        if (record.Count < 16 || ParseMembers(record[3]) is not { } roll)
            return null;

        // The server's roll is in its own order. A newer server adds the asker's place in it; an older one, nothing.
        int place = record.Count > 16 && Wire.TryParseInt(record[16], out var number) ? number : -1;
        var order = Enumerable.Range(0, roll.Count).OrderBy(i => roll[i], new CrewMemberOrder()).ToList();
        var members = order.ConvertAll(i => roll[i]);

        var crew = new Crew
        {
            ID = record.Number(0),
            Name = record.Text(1),
            Members = members,
            MemberCount = members.Count,
            Skulls = Total(members, member => member.Skulls),
            Trophies = Total(members, member => member.Trophies),
            InviteCode = record[4],
            Icon = ClampIcon(record.Number(5)),
            Tag = record.Text(6),
            Motto = record.Text(7),
            AdminName = record.Text(9),
            IsAdmin = record[10] == "1",
            FoundingDate = record[12],
            IsPrivate = record.Number(14) == 1,
            Tower = record.Number(15),
        };
        return record.IfSound(new CrewRecord(crew, record.Number(2), record.Number(11), record.Number(13), order.IndexOf(place)));
    }

    /// <summary>A list of at least one clan; the entry "0" is a blank one.</summary>
    public static List<Crew>? ParseUnfilled(string Data)
    {
        List<Crew> ParsedUnfilledCrew = [];
        foreach (var entry in Data.Split('~'))
        {
            if ((entry == "0" ? new Crew() : ParseEntry(entry)) is not { } crew)
                return null;
            ParsedUnfilledCrew.Add(crew);
        }

        return ParsedUnfilledCrew;
    }

    public static Board? ParseBoards(string Data)
    {
        if (Data.Split('`') is not [var topList, var nearList, var rankText] || !Wire.TryParseInt(rankText, out var rank)
            || ParseUnfilled(topList) is not { } top || ParseUnfilled(nearList) is not [var own, .. var neighbours])
            return null;

        // A row's number follows from its place, so a missing entry leaves a blank one. The server lists the own clan first.
        var blank = new Crew();
        var leaders = top.Concat(Enumerable.Repeat(blank, Board.TopRows)).Take(Board.TopRows);
        return new Board([.. leaders, neighbours.FirstOrDefault(blank), own, .. neighbours.Skip(1).Take(1)], rank);
    }

    /// <summary>Skips whatever is not a sender and a text.</summary>
    public static IEnumerable<ChatMessage> ParseMessages(string Mess) =>
        from record in Mess.Split(';')
        let pieces = new Pieces(record, ',')
        where pieces.Count == 2
        select new ChatMessage(pieces.Text(0), pieces.Text(1));

    public static int ClampIcon(int icon) => Math.Clamp(icon, 0, Limits.CrewIcons - 1);

    private static Crew? ParseEntry(string text)
    {
        var entry = new Pieces(text, ',');
        return entry.Count < 11 ? null : entry.IfSound(new Crew
        {
            AdminName = entry.Text(0),
            Name = entry.Text(1),
            Skulls = entry.Number(2),
            MemberCount = entry.Number(3),
            Icon = ClampIcon(entry.Number(4)),
            Tag = entry.Text(5),
            Motto = entry.Text(6),
            Trophies = entry.Number(7),
            ID = entry.Number(8),
            Tower = entry.Number(10),
        });
    }

    private static List<CrewMember>? ParseMembers(string text)
    {
        var roll = new Pieces(text, ',');
        var members = Enumerable.Range(0, roll.Count / 3)
            .Select(i => new CrewMember(roll.Text(3 * i), roll.Number(3 * i + 1), roll.Number(3 * i + 2)));
        return roll.IfSound(members.ToList());
    }

    private static int Total(List<CrewMember> members, Func<CrewMember, long> score) => int.CreateSaturating(members.Sum(score));

    /// <summary>A split text that remembers whether every number asked of it was one.</summary>
    private sealed class Pieces(string text, char separator)
    {
        private readonly string[] pieces = text.Split(separator);
        private bool malformed;

        public int Count => pieces.Length;

        public string this[int index] => pieces[index];

        public string Text(int index) => NUnEscapeURL(pieces[index]);

        public int Number(int index)
        {
            malformed |= !Wire.TryParseInt(pieces[index], out var number);
            return number;
        }

        public T? IfSound<T>(T result) where T : class => malformed ? null : result;
    }
}

namespace Hearthwick.Server;

/// <summary>The replies that list clans: open ones, a search result and the boards.</summary>
static class CrewListScripts
{
    const int TopRows = 10;

    // Also stands for a list with nothing in it: games take an empty reply for an error.
    const string Blank = "0";

    /// <summary>Open clans with room, the liveliest first.</summary>
    public static string Unfilled(SqliteConnection db, Fields fields) => List(
        db.Query<Crew>($"{CrewTable.Select} WHERE IsPrivate = 0 AND Members < 20 ORDER BY ActiveAt DESC LIMIT 5")
            .DefaultIfEmpty());

    public static string Search(SqliteConnection db, Fields fields) => List([db.FindCrewByInvite(fields["InviteCode"])]);

    public static string Boards(SqliteConnection db, Fields fields)
    {
        string column = fields["IsTower"] == "1" ? "Tower" : fields["IsCareer"] == "1" ? "Trophies" : "Skulls";
        var leaders = Ranked(db, column, skip: 0, take: TopRows);
        string top = List(Enumerable.Range(0, TopRows).Select(leaders.ElementAtOrDefault));
        if (db.FindPlayer(fields.DeviceId)?.CrewId is not { } crewId)
            return $"{top}`{List([null, null, null])}`0";

        // Of clans with the same score the older ranks higher.
        int ahead = db.ExecuteScalar<int>(
            $"""
            SELECT (SELECT count(*) FROM Crews WHERE {column} > own.{column})
                 + (SELECT count(*) FROM Crews WHERE {column} = own.{column} AND Id < own.Id)
            FROM Crews own WHERE Id = @crewId
            """, new { crewId });
        var near = Ranked(db, column, skip: Math.Max(ahead - 1, 0), take: 3);
        int own = Math.Min(ahead, 1);

        // The own clan comes first, then the one above, then the one below.
        string around = List([near[own], near.ElementAtOrDefault(own - 1), near.ElementAtOrDefault(own + 1)]);
        return $"{top}`{around}`{Wire.Text(ahead + 1)}";
    }

    static List<Crew> Ranked(SqliteConnection db, string column, int skip, int take) =>
        db.Query<Crew>($"{CrewTable.Select} ORDER BY {column} DESC, Id LIMIT @take OFFSET @skip", new { skip, take }).AsList();

    static string List(IEnumerable<Crew?> crews) => string.Join('~', crews.Select(crew => crew?.ListEntry() ?? Blank));
}

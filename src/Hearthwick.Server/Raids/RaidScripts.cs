using System.Security.Cryptography;

namespace Hearthwick.Server;

static class RaidScripts
{
    sealed record Opponent
    {
        public string Name { get; init; } = "";
        public string CivName { get; init; } = "";
        public string? Tag { get; init; }
        public int? Icon { get; init; }
    }

    // Raids are how a realm wins land, so even a world without rivals has someone to fight.
    static readonly Opponent Outlaws = new() { Name = "Blackthorn", CivName = "Outlaw Fen" };

    /// <summary>Someone to raid, or, when the form names a clan, someone to be raided by: clanmates don't do that.</summary>
    public static string FindOpponent(SqliteConnection db, Fields fields)
    {
        if (fields.DeviceId == "")
            return "0";

        var player = db.FindPlayer(fields.DeviceId);
        int self = player?.Id ?? 0;
        int sparedCrew = fields["CrewID"] == "" ? 0 : player?.CrewId ?? 0;
        var opponent = Draw(db, rivals: false, self, sparedCrew) ?? Draw(db, rivals: true, self, sparedCrew) ?? Outlaws;

        // The game shows these fields as they come, so they can't be escaped.
        string[] reply = ["1", opponent.Name, opponent.CivName, opponent.Tag ?? "", Wire.Text(opponent.Icon ?? 0)];
        return string.Join('`', reply.Select(field => field.Replace('`', '\'')));
    }

    // Ids drawn before counting the candidates instead: enough that a world where most have named their realm rarely counts.
    const int Draws = 32;

    /// <summary>
    /// A candidate drawn alike from all of them, whoever comes before them in the table. An id drawn at random from the
    /// candidates' range is taken when it is one, so that each is as likely as another, and in a world where few of the ids
    /// are candidates, they are counted and one of them is taken at random.
    /// </summary>
    static Opponent? Draw(SqliteConnection db, bool rivals, int self, int sparedCrew)
    {
        var (lowest, highest) = db.QueryFirst<(int?, int?)>(
            """
            SELECT (SELECT min(Id) FROM Players WHERE CivName <> '' AND IsRival = @rivals),
                   (SELECT max(Id) FROM Players WHERE CivName <> '' AND IsRival = @rivals)
            """, new { rivals });
        if (lowest is not { } first || highest is not { } last)
            return null;

        for (int draw = 0; draw < Draws; draw++)
        {
            if (db.QueryFirstOrDefault<Opponent>(
                $"{Candidates} AND p.Id = @id", new { rivals, self, sparedCrew, id = RandomNumberGenerator.GetInt32(first, last + 1) })
                is { } drawn)
                return drawn;
        }

        int count = db.ExecuteScalar<int>($"SELECT count(*) FROM ({Candidates})", new { rivals, self, sparedCrew });
        return count == 0
            ? null
            : db.QueryFirst<Opponent>(
                $"{Candidates} ORDER BY p.Id LIMIT 1 OFFSET @skip",
                new { rivals, self, sparedCrew, skip = RandomNumberGenerator.GetInt32(count) });
    }

    const string Candidates =
        """
        SELECT p.Name, p.CivName, c.Tag, c.Icon
        FROM Players p LEFT JOIN Crews c ON c.Id = p.CrewId
        WHERE p.CivName <> '' AND p.IsRival = @rivals AND p.Id <> @self AND p.CrewId IS NOT @sparedCrew
        """;
}

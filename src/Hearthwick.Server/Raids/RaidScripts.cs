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

    /// <summary>The first candidate from a random id on, wrapping around: one index lookup however large the world is.</summary>
    static Opponent? Draw(SqliteConnection db, bool rivals, int self, int sparedCrew)
    {
        var (lowest, highest) = db.QueryFirst<(int?, int?)>(
            """
            SELECT (SELECT min(Id) FROM Players WHERE CivName <> '' AND IsRival = @rivals),
                   (SELECT max(Id) FROM Players WHERE CivName <> '' AND IsRival = @rivals)
            """, new { rivals });
        if (lowest is not { } first || highest is not { } last)
            return null;

        return From(RandomNumberGenerator.GetInt32(first, last + 1)) ?? From(first);

        Opponent? From(int start) => db.QueryFirstOrDefault<Opponent>(
            """
            SELECT p.Name, p.CivName, c.Tag, c.Icon
            FROM Players p LEFT JOIN Crews c ON c.Id = p.CrewId
            WHERE p.CivName <> '' AND p.IsRival = @rivals AND p.Id >= @start AND p.Id <> @self AND p.CrewId IS NOT @sparedCrew
            ORDER BY p.Id LIMIT 1
            """, new { rivals, start, self, sparedCrew });
    }
}

namespace Hearthwick.Server;

/// <summary>The players' own boards: trophies, dragons, prestiges, population and trades.</summary>
sealed class ScoreScripts(Signatures sign)
{
    const int Rows = 10;

    // Games highlight the seventh row of the second list.
    const int RowsAbovePlayer = 6;

    const string Refused = "0";

    sealed record Entry(string Name, long Score);

    /// <summary>Keeps the best score, so a post that comes late or twice does no harm.</summary>
    public string Post(SqliteConnection db, Fields fields)
    {
        if (Category(fields) is not { } category
            || fields.Int("score", min: 0) is not { } score
            || fields.Int("vcode") != sign.ScoreCode(fields["tag"], fields["game"], category, score)
            || db.FindPlayer(fields["uID"]) is not { } player)
            return Refused;

        int raised = db.Execute(
            """
            INSERT INTO Scores (PlayerId, Category, Score) VALUES (@Id, @category, @score)
            ON CONFLICT DO UPDATE SET Score = @score WHERE Score < @score
            """, new { player.Id, category, score });
        if (raised == 1)
            db.Rename(player, fields.Name("tag"));
        return "1";
    }

    public static string Board(SqliteConnection db, Fields fields)
    {
        if (Category(fields) is not { } category)
            return Refused;

        // A player without a score stands below everyone.
        int id = db.FindPlayer(fields["uID"])?.Id ?? 0;
        int ahead = db.ExecuteScalar<int>(
            """
            WITH own AS (SELECT ifnull(max(Score), -1) AS Score FROM Scores WHERE PlayerId = @id AND Category = @category)
            SELECT (SELECT count(*) FROM Scores WHERE Category = @category AND Score > own.Score)
                 + (SELECT count(*) FROM Scores WHERE Category = @category AND Score = own.Score AND PlayerId < @id)
            FROM own
            """, new { id, category });
        int offset = Math.Max(ahead - RowsAbovePlayer, 0);
        return $"{List(db, category, 0)}:{List(db, category, offset)}:{Wire.Text(offset)}";
    }

    static int? Category(Fields fields) =>
        fields["game"] == Scripts.SystemName ? fields.Int("cat", 1, Limits.ScoreCategories) : null;

    static string List(SqliteConnection db, int category, int offset)
    {
        var entries = db.Query<Entry>(
            """
            SELECT p.Name, s.Score
            FROM (SELECT PlayerId, Score FROM Scores WHERE Category = @category
                  ORDER BY Score DESC, PlayerId LIMIT @Rows OFFSET @offset) s
            CROSS JOIN Players p ON p.Id = s.PlayerId
            ORDER BY s.Score DESC, s.PlayerId
            """, new { category, Rows, offset });

        // A hyphen ends the name, and games take a list without one for an error.
        return string.Join(',', entries.DefaultIfEmpty(new Entry("", 0))
            .Select(entry => $"{Escaping.EscapeURL(entry.Name).Replace("-", "%2d")}-{Wire.Text(entry.Score)}"));
    }
}

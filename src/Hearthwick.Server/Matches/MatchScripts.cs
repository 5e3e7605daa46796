using System.Text;

namespace Hearthwick.Server;

/// <summary>Keeps the matches that players record and hands them out as opponents to be replayed.</summary>
static class MatchScripts
{
    const int KeptPerMode = 5, LongestPrefix = 1024, LongestActions = 32 * 1024;

    // Games keep the modes of their matches between 1 and this; 0 is playing alone.
    const int HighestMode = 999;

    // However many modes a player reports, the oldest of their matches go beyond these: so many matches, so many bytes.
    const int KeptPerPlayer = 20, BytesPerPlayer = 5 * (LongestPrefix + LongestActions);

    const string SectionBreak = ",,,,", RecordBreak = SectionBreak + SectionBreak;
    const string Select = "SELECT PlayerId, Mode, Level, PlayerName, Seed, Prefix, Actions FROM Matches";

    sealed record Match(long PlayerId, long Mode, long Level, string PlayerName, long Seed, string Prefix, string Actions)
    {
        public string Text =>
            $"{Wire.Text(Mode)},{Wire.Text(PlayerId)},{Escaping.EscapeURL(PlayerName)},{Wire.Text(Seed)}"
            + SectionBreak + Prefix + SectionBreak + Actions;
    }

    public static string Report(SqliteConnection db, Fields fields)
    {
        // A comma at the end of the prefix would run into the break after it.
        string prefix = fields["MatchPrefix"].TrimEnd(','), actions = fields["MatchAction"];
        if (!Fits(prefix, LongestPrefix) || !Fits(actions, LongestActions) || actions.Trim(',') == ""
            || fields.Int("GameMode", 0, HighestMode) is not { } mode
            || fields.Int("Level", min: 0) is not { } level
            || fields.Int("RandomSeed", min: -int.MaxValue) is not { } seed
            || FindPlayer(db, fields) is not { } player)
            return "0";

        db.Execute(
            $"""
            INSERT INTO Matches (PlayerId, Mode, Level, PlayerName, Seed, Prefix, Actions)
            SELECT @PlayerId, @Mode, @Level, @PlayerName, @Seed, @Prefix, @Actions
            WHERE NOT EXISTS (
                SELECT 1 FROM Matches WHERE PlayerId = @PlayerId AND Mode = @Mode AND Seed = @Seed AND Actions = @Actions);
            DELETE FROM Matches WHERE Id IN (
                SELECT Id FROM Matches WHERE PlayerId = @PlayerId AND Mode = @Mode
                ORDER BY Id DESC LIMIT -1 OFFSET {Wire.Text(KeptPerMode)});
            DELETE FROM Matches WHERE Id IN (
                SELECT Id FROM (
                    SELECT Id, row_number() OVER newest AS Place,
                        sum(length(CAST(PlayerName AS BLOB)) + length(CAST(Prefix AS BLOB)) + length(CAST(Actions AS BLOB)))
                            OVER newest AS Held
                    FROM Matches WHERE PlayerId = @PlayerId
                    WINDOW newest AS (ORDER BY Id DESC))
                WHERE Place > {Wire.Text(KeptPerPlayer)} OR Held > {Wire.Text(BytesPerPlayer)})
            """, new Match(player.Id, mode, level, fields.Name("PlayerName"), seed, prefix, actions));
        return "1";
    }

    /// <summary>The reply is empty when there is nothing to play against.</summary>
    public static string Retrieve(SqliteConnection db, Fields fields)
    {
        if (fields.Int("GameMode", min: -int.MaxValue) is not { } mode
            || fields.Int("OpponentDatabaseID") is not { } opponentId
            || fields.Int("Level", min: 0) is not { } level
            || FindPlayer(db, fields) is not { } player)
            return "";

        return opponentId == 0
            ? Nearest(db, player, Math.Abs(mode), level)?.Text ?? ""
            : Rematches(db, opponentId, Math.Abs(mode));
    }

    static Match? Nearest(SqliteConnection db, Player player, int mode, int level) => db.Query<Match>(
        $"""
        SELECT * FROM ({Select} WHERE Mode = @mode AND Level <= @level AND PlayerId <> @Id ORDER BY Level DESC, Id DESC LIMIT 1)
        UNION ALL
        SELECT * FROM ({Select} WHERE Mode = @mode AND Level > @level AND PlayerId <> @Id ORDER BY Level LIMIT 1)
        """, new { mode, level, player.Id }).MinBy(match => Math.Abs(match.Level - level));

    // Records are separated by eight commas. An empty prefix would put eight in the middle of one, so it becomes a blank;
    // commas that end the actions would be counted in, so they go.
    static string Rematches(SqliteConnection db, int opponentId, int mode) => string.Join(
        RecordBreak,
        db.Query<Match>($"{Select} WHERE PlayerId = @opponentId AND Mode = @mode ORDER BY Id DESC", new { opponentId, mode })
            .Select(match => (match with { Prefix = match.Prefix == "" ? " " : match.Prefix }).Text.TrimEnd(',')));

    static bool Fits(string section, int longest) =>
        Encoding.UTF8.GetByteCount(section) <= longest && !section.Contains(SectionBreak, StringComparison.Ordinal);

    static Player? FindPlayer(SqliteConnection db, Fields fields) =>
        fields["SystemName"] == Scripts.SystemName ? db.FindPlayer(fields.DeviceId) : null;
}

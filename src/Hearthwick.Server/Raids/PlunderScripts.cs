namespace Hearthwick.Server;

/// <summary>Credits the skulls and trophies of a won raid.</summary>
sealed class PlunderScripts(Signatures sign, TimeProvider time)
{
    const string Malformed = "0", Forged = "00";

    delegate string Signature(string deviceId, string playerName, int skulls, int trophies, string secret);

    /// <summary>
    /// A game whose last reply was lost holds a token that was retired with it. The refusal hands over the live one, so that
    /// the game can send its report again; the spent token still stops a copy of any earlier request.
    /// </summary>
    public string Report(SqliteConnection db, Fields fields) => Credit(db, fields, sign.Plunder, onCredited: token => token);

    /// <summary>The older script: the same report with another signature and another reply.</summary>
    public string Advance(SqliteConnection db, Fields fields) =>
        Credit(db, fields, sign.Advance, onCredited: token => $"1:{token}");

    string Credit(SqliteConnection db, Fields fields, Signature signature, Func<string, string> onCredited)
    {
        if (fields.Int("Progress", 0, Limits.PlunderScore) is not { } skulls
            || fields.Int("Progress2", 0, Limits.PlunderScore) is not { } trophies
            || db.FindPlayer(fields.DeviceId) is not { } player)
            return Malformed;
        if (!fields.IsSigned(signature(fields.DeviceId, fields["PlayerName"], skulls, trophies, fields["Secret"])))
            return Forged;
        if (!player.SentToken(fields))
            return player.Refusal;

        db.Rename(player, fields.Name("PlayerName"), fields.Name("CivName"));
        db.Execute(
            """
            UPDATE Players SET Skulls = Skulls + @skulls, Trophies = Trophies + @trophies WHERE Id = @Id;
            UPDATE Crews SET Skulls = Skulls + @skulls, Trophies = Trophies + @trophies, ActiveAt = @now WHERE Id = @CrewId
            """,
            new
            {
                // A game may not know yet that its player was kicked.
                skulls = player.CrewId is null ? 0 : skulls,
                trophies,
                now = time.GetUtcNow().ToUnixTimeSeconds(),
                player.Id,
                player.CrewId,
            });
        return onCredited(db.RotateToken(player));
    }
}

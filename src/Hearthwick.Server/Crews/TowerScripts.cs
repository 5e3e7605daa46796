/*
 * Answers a member's report of a finished tower level by raising the clan's tower and handing out
 * a new token. A bad signature or unknown device gets "0", and a known player whose report doesn't
 * hold gets that player's refusal.
 */
namespace Hearthwick.Server;

sealed class TowerScripts(Signatures sign, TimeProvider time)
{
    /// <summary>Adds one member's finished level to the clan's tower.</summary>
    public string Build(SqliteConnection db, Fields fields)
    {
        if (fields.Int("Progress") is not { } levels
            || !fields.IsSigned(sign.Tower(fields.DeviceId, levels, fields["Secret"]))
            || db.FindPlayer(fields.DeviceId) is not { } player)
            return "0";
        // The update adds exactly one level, so a report of any other number is refused even when
        // its signature fits.
        if (levels != 1 || player.CrewId is null || !player.SentToken(fields))
            return player.Refusal;

        // RETURNING gives the height after the addition, so a tower of 41 is reported as 42.
        long height = db.ExecuteScalar<long>(
            "UPDATE Crews SET Tower = Tower + 1, ActiveAt = @now WHERE Id = @CrewId RETURNING Tower",
            new { now = time.GetUtcNow().ToUnixTimeSeconds(), player.CrewId });
        return $"1:{db.RotateToken(player)}:{Wire.Text(height)}";
    }
}

using System.Globalization;

namespace Hearthwick.Server;

sealed class CheckInScripts(ServerOptions options, Calendar calendar, Newcomers newcomers, TimeProvider time)
{
    readonly Dictionary<string, float> overrides = new(options.Tunes, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Greets a player, making them one at their first visit, and hands over any gold that has been waiting. An address that
    /// has brought too many new players lately is refused another.
    /// </summary>
    public string CheckUnlocks(SqliteConnection db, Fields fields)
    {
        if (fields.DeviceId.Length is 0 or > Limits.DeviceIdLength
            || (db.FindPlayer(fields.DeviceId) ?? (newcomers.MayArrive(fields) ? db.AddPlayer(fields.DeviceId) : null))
                is not { } player)
            return "0";

        string greeting = $"{player.FriendCode}:{db.RotateToken(player)}:{Wire.ServerTime(time.GetUtcNow())}";
        if (player.GoldDue == 0)
            return $"3:{greeting}:{Tunes()}";

        // The list's first item is a purchase flag and its second is gold; the game data after it stays empty.
        db.Execute("UPDATE Players SET GoldDue = 0 WHERE Id = @Id", new { player.Id });
        return $"10:{greeting}:0,{Wire.Text(player.GoldDue)}::{Tunes()}";
    }

    public string Clock() => $"1:{Wire.ServerTime(time.GetUtcNow())}";

    string Tunes() => string.Join(':', TuneTable.All.Select(tune => ValueOf(tune).ToString(CultureInfo.InvariantCulture)));

    float ValueOf(TuneDefault tune) =>
        tune.Key == TuneTable.ConquestWeek ? calendar.Week : overrides.GetValueOrDefault(tune.Key, tune.Value);
}

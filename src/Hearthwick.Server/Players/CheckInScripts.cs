using System.Globalization;

namespace Hearthwick.Server;

sealed class CheckInScripts(ServerOptions options, Calendar calendar, Newcomers newcomers, Refusals refusals, TimeProvider time)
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

        string greeting = Greeting(player, db.RotateToken(player));
        if (player.GoldDue == 0)
            return $"3:{greeting}:{Tunes()}";

        // The list's first item is a purchase flag and its second is gold; the game data after it stays empty.
        db.Execute("UPDATE Players SET GoldDue = 0 WHERE Id = @Id", new { player.Id });
        return $"10:{greeting}:0,{Wire.Text(player.GoldDue)}::{Tunes()}";
    }

    /// <summary>
    /// Plays the days that have passed and checks the player in as <see cref="CheckUnlocks"/> does. When the disk has no
    /// room for that, a player who is already here is greeted all the same with the token they hold, and their gold waits
    /// for a check-in that can hand it over, so that no game goes offline while the server is short of space.
    /// </summary>
    public async Task<string> CheckUnlocksAsync(Database database, Fields fields)
    {
        try
        {
            await calendar.CatchUpAsync();
            string reply = await database.WriteAsync(db => CheckUnlocks(db, fields));
            refusals.Wrote();
            return reply;
        }
        catch (Exception error) when (Refusals.IsOutOfRoom(error))
        {
            if (await database.ReadAsync(db => db.FindPlayer(fields.DeviceId)) is not { } player)
                throw;
            refusals.OutOfRoomFound();
            return $"3:{Greeting(player, player.Token)}:{Tunes()}";
        }
    }

    string Greeting(Player player, string token) => $"{player.FriendCode}:{token}:{Wire.ServerTime(time.GetUtcNow())}";

    public string Clock() => $"1:{Wire.ServerTime(time.GetUtcNow())}";

    string Tunes() => string.Join(':', TuneTable.All.Select(tune => ValueOf(tune).ToString(CultureInfo.InvariantCulture)));

    float ValueOf(TuneDefault tune) =>
        tune.Key == TuneTable.ConquestWeek ? calendar.Week : overrides.GetValueOrDefault(tune.Key, tune.Value);
}

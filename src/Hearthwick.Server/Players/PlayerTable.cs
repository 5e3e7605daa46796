namespace Hearthwick.Server;

static class PlayerTable
{
    public static Player? FindPlayer(this SqliteConnection db, string deviceId) =>
        db.QueryFirstOrDefault<Player>(
            "SELECT Id, FriendCode, TokenSeed, Name, CivName, CrewId, GoldDue FROM Players WHERE DeviceHash = @hash",
            new { hash = Secrets.DeviceHash(deviceId) }) is { } player
            ? player with { DeviceId = deviceId }
            : null;

    public static int? FindFriend(this SqliteConnection db, string code) =>
        db.ExecuteScalar<int?>("SELECT Id FROM Players WHERE FriendCode = @code", new { code });

    public static Player AddPlayer(this SqliteConnection db, string deviceId)
    {
        string code = Secrets.NewCode(Limits.FriendCodeLength, code => db.FindFriend(code) is not null);
        int id = db.ExecuteScalar<int>(
            "INSERT INTO Players (DeviceHash, FriendCode) VALUES (@hash, @code) RETURNING Id",
            new { hash = Secrets.DeviceHash(deviceId), code });
        return new Player { Id = id, DeviceId = deviceId, FriendCode = code };
    }

    /// <summary>Retires the player's token, and with it every copy of the request that spent it.</summary>
    public static string RotateToken(this SqliteConnection db, Player player)
    {
        long seed = Secrets.NewTokenSeed();
        db.Execute("UPDATE Players SET TokenSeed = @seed WHERE Id = @Id", new { seed, player.Id });
        return Secrets.Token(player.DeviceId, seed);
    }

    /// <summary>
    /// Games never announce a new name; it is picked up from whichever request carries it next. A name that wouldn't show
    /// is ignored. Within a clan, a name that another member holds is told apart by a number, so that nobody speaks or is
    /// marked as someone else; <paramref name="crewId"/> is the clan that the player is joining, if not the own one.
    /// </summary>
    public static Player Rename(this SqliteConnection db, Player player, string name, string civName = "", int? crewId = null)
    {
        var renamed = db.Renamed(player, name, civName, crewId);
        if (renamed != player)
        {
            db.Execute(
                "UPDATE Players SET Name = @Name, CivName = @CivName WHERE Id = @Id",
                new { renamed.Name, renamed.CivName, renamed.Id });
        }
        return renamed;
    }

    /// <summary>The player as <see cref="Rename"/> would leave it, without writing.</summary>
    public static Player Renamed(this SqliteConnection db, Player player, string name, string civName = "", int? crewId = null)
    {
        string wanted = Names.IsShowable(name) ? name : player.Name;
        crewId ??= player.CrewId;
        if (crewId is not null && Names.IsShowable(wanted) && (wanted != player.Name || crewId != player.CrewId))
        {
            var others = db.Query<string>(
                "SELECT Name FROM Players WHERE CrewId = @crewId AND Id <> @Id", new { crewId, player.Id }).AsList();
            wanted = Names.TellApart(wanted, others);
        }

        return player with { Name = wanted, CivName = Names.IsShowable(civName) ? civName : player.CivName };
    }
}

using System.Net;

namespace Hearthwick.Server;

/// <summary>
/// How many players and clans one address may start. It holds wherever the rate limit does, so the built-in server and a
/// server on loopback alone are left as they are.
/// </summary>
sealed class Newcomers(ServerOptions options, TimeProvider time)
{
    /// <summary>A household or a classroom behind one address arrives together; a script that makes devices doesn't stop.</summary>
    const int PlayersAtOnce = 20, ClansAtOnce = 5;

    static readonly TimeSpan PlayerEvery = TimeSpan.FromMinutes(3), ClanEvery = TimeSpan.FromMinutes(12);

    readonly Quota<IPAddress> players = new(PlayersAtOnce, PlayerEvery, time);
    readonly Quota<IPAddress> clans = new(ClansAtOnce, ClanEvery, time);

    public bool MayArrive(Fields fields) => Allows(players, fields.Sender);

    public bool MayFound(Fields fields) => Allows(clans, fields.Sender);

    bool Allows(Quota<IPAddress> quota, IPAddress? sender)
    {
        var address = sender ?? IPAddress.None;
        if (options.RequestsPerMinute == 0 || (options.Proxy == "" && IPAddress.IsLoopback(address)))
            return true;
        return quota.TryTake(Senders.Network(address));
    }
}

using System.Net;

namespace Hearthwick.Server;

/// <summary>
/// How many players and clans one address may start. It holds wherever the rate limit does, so the built-in server and a
/// server on loopback alone are left as they are.
/// </summary>
sealed class Newcomers(ServerOptions options, TimeProvider time)
{
    // A household or a classroom behind one address arrives together, as many as the settings say; a script that makes
    // devices doesn't stop, and after them gets one every few minutes.
    static readonly TimeSpan PlayerEvery = TimeSpan.FromMinutes(3), ClanEvery = TimeSpan.FromMinutes(12);

    readonly Quota<IPAddress> players = new(options.NewPlayersAtOnce, PlayerEvery, time);
    readonly Quota<IPAddress> clans = new(options.NewClansAtOnce, ClanEvery, time);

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

/*
 * Speaks to the server as a second player: it builds the game's own requests, sends them over HTTP
 * and blocks until the reply text is back. Found or Join has to come first, because Enter stores
 * the clan id that Say and Token send along. Say, Plunder and RaiseTower fetch a token just before
 * they send, so they don't depend on one from an earlier reply.
 */
using Hearthwick.Engine;
using Hearthwick.Protocol;

namespace Hearthwick.Tests.Crews;

/// <summary>Another player of the world, who speaks to the server without running a game.</summary>
internal sealed class Stranger
{
    private readonly World world;
    private readonly Requests requests;
    private readonly string name;
    private int crewId;

    public Stranger(World world, string name)
    {
        (this.world, this.name) = (world, name);
        requests = new Requests(world.NewDeviceId(), new Signatures(new SigningSettings()));
        Send(requests.CheckUnlocks());
    }

    public string InviteCode => Send(requests.CrewCheck()).Split('~')[4];

    /// <summary>
    /// The token is the last colon-separated field of the message list, so reading it costs a
    /// request of its own.
    /// </summary>
    private string Token => Send(requests.GetMessages(crewId, 0)).Split(':')[^1];

    /// <returns>The new clan's id.</returns>
    public int Found(string clan, string tag = "TAG", int icon = 0, string motto = "") =>
        Enter(requests.CrewCreate(name, "Elsewhere", clan, tag, icon, motto, isPrivate: false));

    public Stranger Join(int clan)
    {
        Enter(requests.CrewJoin(name, "Elsewhere", clan, ""));
        return this;
    }

    public void Say(string message) => Send(requests.SendMessage(crewId, name, message, Token, 0));

    public void Plunder(int skulls, int trophies) => Send(requests.Plunder(name, "Elsewhere", skulls, trophies, Token));

    public void RaiseTower() => Send(requests.CrewTower(Token));

    private int Enter(ScriptRequest request)
    {
        // A refusal fails the test here, before a useless id can reach later requests.
        Assert.True(Wire.TryParseInt(Send(request).Split('~')[0], out crewId) && crewId > 0);
        return crewId;
    }

    private string Send(ScriptRequest request)
    {
        using var network = new HttpNetwork();
        var form = request.Form?.Select(pair => (pair.Key, pair.Value)).ToList();
        var call = new WebCall(world.Address.TrimEnd('/') + request.Path, form);
        return network.SendAsync(call, CancellationToken.None).GetAwaiter().GetResult().Text;
    }
}

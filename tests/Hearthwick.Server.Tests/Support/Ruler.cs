/*
 * Plays one player against the server and remembers what the next request needs. ArriveAsync
 * builds the ruler and checks in, which fills in the friend code and the first token. Plunder, Say
 * and BuildTower spend the current token and store the one in the reply, so they must run one
 * after another for a given ruler. Clan requests go through Record, which picks up the clan's id.
 */
using System.Globalization;

namespace Hearthwick.Server.Tests;

/// <summary>A player who keeps their token and clan up to date from the replies, as the game does.</summary>
sealed class Ruler
{
    public static readonly Signatures Sign = new(new SigningSettings());

    readonly Func<ScriptRequest, Task<string>> send;

    Ruler(Func<ScriptRequest, Task<string>> send, string name)
    {
        this.send = send;
        Name = name;
        // DeviceId's initializer has run before this body, so the id is ready to use.
        Requests = new Requests(DeviceId, Sign);
    }

    public string DeviceId { get; } = Guid.NewGuid().ToString("N");
    public Requests Requests { get; }
    public string Name { get; }
    public string Civ => $"{Name}land";
    public string FriendCode { get; private set; } = "";
    public string Token { get; private set; } = "";
    public int CrewId { get; private set; }

    public static async Task<Ruler> ArriveAsync(Func<ScriptRequest, Task<string>> send, string name)
    {
        var ruler = new Ruler(send, name);
        await ruler.CheckIn();
        return ruler;
    }

    /// <summary>
    /// Returns the raw reply and stores nothing from it: a token or clan id that it brings is not
    /// remembered.
    /// </summary>
    public Task<string> Send(Func<Requests, ScriptRequest> request) => send(request(Requests));

    public async Task<string[]> CheckIn()
    {
        string[] reply = (await send(Requests.CheckUnlocks())).Split(':');
        (FriendCode, Token) = (reply[1], reply[2]);
        return reply;
    }

    public Task<string[]> Check() => Record(Requests.CrewCheck());

    public Task<string[]> Create(string name, string motto = "", bool isPrivate = false, string tag = "TAG") =>
        Record(Requests.CrewCreate(Name, Civ, name, tag, 7, motto, isPrivate));

    public Task<string[]> Join(int crewId, string inviteCode = "") => Record(Requests.CrewJoin(Name, Civ, crewId, inviteCode));

    public async Task Plunder(int skulls, int trophies)
    {
        Token = await send(Requests.Plunder(Name, Civ, skulls, trophies, Token));
        // The whole reply is the new token, so another length means that the plunder was answered
        // with something else.
        Assert.Equal(32, Token.Length);
    }

    public async Task<string[]> Say(string message, int lastMessageId = 0)
    {
        string[] reply = (await send(Requests.SendMessage(CrewId, Name, message, Token, lastMessageId))).Split(':');
        // The token comes last, after however many messages the reply holds.
        Token = reply[^1];
        return reply;
    }

    public async Task<string[]> BuildTower()
    {
        string[] reply = (await send(Requests.CrewTower(Token))).Split(':');
        Token = reply[1];
        return reply;
    }

    /// <summary>
    /// The name is escaped here, before it goes into the request; the other requests take it as it
    /// is.
    /// </summary>
    public Task<string> PostScore(int category, int score) => send(Requests.PostScore(Escaping.EscapeURL(Name), category, score));

    async Task<string[]> Record(ScriptRequest request)
    {
        string[] record = (await send(request)).Split('~');
        // A clan record has more than 15 fields and starts with the clan's id. A shorter answer
        // leaves CrewId as it was.
        if (record.Length > 15)
            CrewId = int.Parse(record[0], CultureInfo.InvariantCulture);
        return record;
    }
}

/*
 * Sends altered, replayed, malformed and badly timed requests to a running test world and checks
 * that the replies stay well formed and the stored state stays put. Tests start a World, get
 * rulers from it, build signed requests through a ruler's Requests and post them with world.Http.
 * World.Dump, taken before and after, is how a test proves that nothing was written. EveryScript
 * supplies a broad list of requests to the two tests that care about status codes and logs rather
 * than about single replies.
 */
using System.Net;
using static Hearthwick.Protocol.Escaping;

namespace Hearthwick.Server.Tests;

public class HostileInputTests
{
    [Fact]
    public async Task AForgedRequestChangesNothingAndLearnsNoToken()
    {
        await using var world = await World.StartAsync();
        var crew = await world.CrewAsync("Oaks", "Ann", "Bob");
        // Ann comes first in the list; her device, clan id and token go into the forgeries, so
        // what is refused is the altered part and not an unknown sender.
        var (ann, id, token) = (crew[0], crew[0].CrewId, crew[0].Token);
        var own = ann.Requests;
        // Signs with the same signer as the real rulers, but for a device the world has not met,
        // so a good signature alone must not be enough.
        var stranger = new Requests("never-checked-in", Ruler.Sign);
        // Ann's real device with two signing settings changed. It is used for Claiming and
        // Friends, the two requests in the list that are built this way.
        var miscounting = new Requests(ann.DeviceId, new Signatures(new SigningSettings { ClaimAddend = 1, FriendAddend = 1 }));
        // Taken before the first forgery is sent. With changes a field after the request has been
        // built, while entries such as the plunder of 1000 or -3 and the score of -5 are built
        // normally and must fail on their values.
        string before = world.Dump();

        (ScriptRequest Request, string Refusal)[] forgeries =
        [
            (own.Plunder("Ann", "Civ", 5, 3, token).With("Progress", "6"), "00"),
            (own.Plunder("Ann", "Civ", 5, 3, token).With("Progress2", "4"), "00"),
            (own.Plunder("Ann", "Civ", 1000, 3, token), "0"),
            (own.Plunder("Ann", "Civ", 5, -3, token), "0"),
            (own.CrewAdvance("Ann", "Civ", 5, 3, token).With("PlayerName", "Eve"), "00"),
            (own.CrewLeave().With("DeviceID", crew[1].DeviceId), "-1"),
            (own.CrewKick(id, "Cy").With("MemberToKick", "Bob"), "-1"),
            (own.CrewMotto(id, "Ours").With("CrewMotto", "Theirs"), "-1"),
            (own.GetMessages(id, 0).With("scra", ""), "0"),
            (own.SendMessage(id, "Ann", "Hi", token, 0).With("Message", "Bye"), "0"),
            (own.CrewTower(token).With("Progress", "50"), "0"),
            (own.PostScore("Ann", 1, 5).With("score", "500"), "0"),
            (own.PostScore("Ann", 6, 5), "0"),
            (own.PostScore("Ann", 1, -5), "0"),
            (miscounting.Claiming(), "0"),
            (miscounting.Friends(crew[1].FriendCode), "0"),
            (stranger.CrewCheck(), "00"),
            (stranger.CrewJoin("Eve", "Civ", id, ""), "-1"),
            (stranger.GetMessages(id, 0), "0"),
        ];
        // The refusal differs by script ("00", "0" or "-1"), so it is listed beside the request.
        // Putting the request into both strings makes a failure name the forgery that caused it.
        foreach (var (request, refusal) in forgeries)
            Assert.Equal($"{request} {refusal}", $"{request} {await world.Http.Send(request)}");
        // One comparison covers the whole list: a refusal that still wrote something would show
        // here.
        Assert.Equal(before, world.Dump());
    }

    [Fact]
    public async Task AReplayChangesNothingAndAStaleTokenIsPutRight()
    {
        await using var world = await World.StartAsync();
        var ann = (await world.CrewAsync("Oaks", "Ann"))[0];
        // These are functions rather than finished requests, because the token for the second and
        // third is known only once the replay before it has been refused.
        Func<string, ScriptRequest>[] spenders =
        [
            token => ann.Requests.CrewTower(token),
            token => ann.Requests.SendMessage(ann.CrewId, "Ann", "Hi", token, 0),
            token => ann.Requests.CrewAdvance("Ann", "Civ", 5, 3, token),
        ];

        string token = ann.Token;
        // The first send spends the token and the second repeats it. The replay is answered "-1:"
        // plus the live token, which feeds the next round, so the three rounds form a chain.
        foreach (var spend in spenders)
        {
            Assert.StartsWith("1:", await world.Http.Send(spend(token)));
            string before = world.Dump();
            string[] refusal = (await world.Http.Send(spend(token))).Split(':');
            // The dump is taken between the two sends, so it includes the accepted request and
            // isolates what the replay did.
            Assert.Equal(("-1", before), (refusal[0], world.Dump()));
            token = refusal[1];
        }

        var plunder = ann.Requests.Plunder("Ann", "Civ", 5, 3, token);
        var replies = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => world.Http.Send(plunder)));
        // Eight identical requests race for one token. One may win, and its reply is the bare new
        // token; the other seven must report that same token after "-1:".
        string live = Assert.Single(replies, reply => !reply.StartsWith("-1:", StringComparison.Ordinal));
        Assert.Equal(Enumerable.Repeat($"-1:{live}", 7), replies.Where(reply => reply != live));

        string after = world.Dump();
        Assert.Equal($"-1:{live}", await world.Http.Send(ann.Requests.Plunder("Ann", "Civ", 5, 3, new string('0', 32))));
        Assert.Equal(after, world.Dump());
        // The accepted CrewAdvance and the accepted Plunder carry 5 and 3 apiece, giving 10 and 6.
        // Had one replay counted, the sums would be higher.
        Assert.Equal("Ann,10,6", (await ann.Check())[3]);
    }

    [Fact]
    public async Task NoTextBreaksAReply()
    {
        // Holds the separators that replies are split on, along with quotes, a percent sign and
        // non-ASCII letters. Nasty is 16 characters and Long is 48, so Long overruns the 20 kept
        // of a clan name.
        const string Nasty = "`:;,-%+'\"); --é王", Long = Nasty + Nasty + Nasty;
        await using var world = await World.StartAsync();
        Ruler eve = await world.RulerAsync(Nasty), bob = await world.RulerAsync("Bob");

        // The game strips tildes, but a hand-made request needn't.
        string[] record = (await world.Http.Send(eve.Requests.CrewCreate(Nasty, Nasty, Long, "`,:;", 0, "", false)
            .With("CrewMotto", "a~b%7e%0a%00" + new string('c', 97) + "😀"))).Split('~');

        Assert.Equal(17, record.Length);
        // The clan name is cut to 20 characters and the tag to 3. The motto loses its tilde and
        // the escaped characters, leaving 2 + 97 = 99; the emoji takes two UTF-16 units and is
        // dropped whole, not split in half.
        Assert.Equal(
            [Long[..20], "`,:", "ab" + new string('c', 97), Nasty, Nasty],
            new[] { record[1], record[6], record[7], record[9], record[3].Split(',')[0] }.Select(NUnEscapeURL));
        // Counting the pieces is enough here: a separator left unescaped in a name would raise the
        // number above 11.
        Assert.Equal(11, (await bob.Send(r => r.CrewUnfilled())).Split(',', '~', '`').Length);

        // The raid reply is separated by backticks and carries its texts unescaped, so a backtick
        // inside a name has to arrive as an apostrophe.
        string shown = Nasty.Replace('`', '\'');
        Assert.Equal(["1", shown, shown, "',:", "0"], (await bob.Send(r => r.Raid())).Split('`'));

        // The clan was made by a request sent past the Ruler helper, so Check comes before Say,
        // which speaks in the ruler's clan.
        await eve.Check();
        Assert.Equal([Nasty, Long], (await eve.Say(Long))[2].Split(',', ';').Select(NUnEscapeURL));
    }

    [Fact]
    public async Task ScoresBeyondThirtyTwoBitsStayReadable()
    {
        await using var world = await World.StartAsync();
        var ann = (await world.CrewAsync("Oaks", "Ann"))[0];
        // Starts both totals at the largest 32-bit value, so that the plunder below has no room to
        // add to them. The replies must then show that value, not a larger or a wrapped one.
        world.Sql("UPDATE Players SET Trophies = 2147483647; UPDATE Crews SET Trophies = 2147483647");

        await ann.Plunder(1, 999);

        Assert.Equal("2147483647", (await ann.Check())[11]);
        Assert.Equal("2147483647", (await ann.Send(r => r.CrewBoards(1))).Split(',')[7]);
    }

    [Fact]
    public async Task NoMissingOrMalformedFieldIsAServerError()
    {
        await using var world = await World.StartAsync(new ServerOptions());
        // Ann is in a clan and Loner is not, so the scripts are run down both paths.
        Ruler ann = (await world.CrewAsync("Oaks", "Ann"))[0], loner = await world.RulerAsync("Loner");
        string[] junk =
            ["", "-1", "2147483647", "-2147483648", "99999999999", "%", "%ff%fe", "%00", "'+OR+1=1;--", new('9', 3000)];

        foreach (var request in EveryScript(ann).Concat(EveryScript(loner)))
        {
            string path = request.ToString();
            // Form fields are escaped here because they are held as plain values. A request
            // without a form has its fields in the query, already escaped, after the script path
            // that ToString returns.
            string[] pairs = request.Form?.Select(pair => $"{pair.Key}={EscapeURL(pair.Value)}").ToArray()
                ?? request.Path[path.Length..].TrimStart('?').Split('&');
            for (int i = 0; i < pairs.Length; i++)
            {
                var spoiled = junk.Select(value => $"{pairs[i].Split('=')[0]}={value}");
                // Beside the ten junk values, the field is also left out and sent twice, which
                // makes twelve variants for a field while its neighbours keep their good values.
                foreach (string changed in spoiled.Append("").Append($"{pairs[i]}&{pairs[i]}"))
                {
                    string fields = string.Join('&', [.. pairs[..i], changed, .. pairs[(i + 1)..]]);
                    // StringContent sends the body as it stands. FormUrlEncodedContent would turn
                    // a broken escape such as "%" into "%25" and the server would not see it.
                    using var response = request.Form is null
                        ? await world.Http.GetAsync($"{path}?{fields}")
                        : await world.Http.PostAsync(path, new StringContent(fields));
                    Assert.True(response.IsSuccessStatusCode, $"{path} with {changed}: {string.Join('\n', world.Log)}");
                }
            }
        }
    }

    [Fact]
    public async Task CredentialsReachNeitherTheLogNorTheDatabaseEvenWhenARequestFails()
    {
        await using var world = await World.StartAsync();
        var ann = (await world.CrewAsync("Oaks", "Ann"))[0];
        // Keeps the token and the stored data from before the scripts run, since sending them can
        // replace the token and take Ann out of her clan.
        string token = ann.Token, stored = world.Dump();
        foreach (var request in EveryScript(ann))
            await world.Http.Send(request);

        // Makes updates of Players fail inside SQLite with a recognisable message, so that the
        // next request ends in an unhandled error and goes through the logging of failures.
        world.Sql("CREATE TRIGGER Broken BEFORE UPDATE ON Players BEGIN SELECT raise(FAIL, 'disk trouble'); END");
        using var failed = await world.Http.GetAsync(ann.Requests.CheckUnlocks().Path);
        await world.RestartAsync();

        Assert.Equal(HttpStatusCode.InternalServerError, failed.StatusCode);
        // Proves that the failure did reach the log; without it, the search for credentials below
        // could pass on a log that recorded nothing.
        Assert.Contains(world.Log, line => line.Contains("disk trouble"));
        Assert.DoesNotContain(world.Log.Append(stored), text => text.Contains(ann.DeviceId) || text.Contains(token));
    }

    /// <summary>
    /// The id and token are read once, so the requests share one token and after the first accepted
    /// spend the rest are answered as stale. Callers therefore look at status codes and logs, not
    /// at success. CrewLeave stands after the requests that act within the clan.
    /// </summary>
    static ScriptRequest[] EveryScript(Ruler ruler)
    {
        var (r, id, token) = (ruler.Requests, ruler.CrewId, ruler.Token);
        return
        [
            r.SendMessage(id, "Ann", "Hi", token, 0), r.Plunder("Ann", "Civ", 5, 3, token),
            r.CrewAdvance("Ann", "Civ", 5, 3, token), r.CrewTower(token), r.GetMessages(id, 0),
            r.CrewMotto(id, "Motto"), r.CrewKick(id, "Bob"), r.CrewBoards(0), r.Raid(id),
            r.CrewCheck(), r.CrewUnfilled(), r.CrewSearch("ABCDEFGH"), r.CrewCreate("Ann", "Civ", "Oaks", "OAK", 1, "", false),
            r.CrewLeave(), r.CrewJoin("Ann", "Civ", 1, ""), r.PostScore("Ann", 1, 5), r.GetScores(1), r.Claiming(),
            r.Friends("ABCDEF"), r.GameReport(0, 1, 1, "Ann", 5, "p", "a"), r.GameRetrieve(1, 0, 0, 1, 0, 0), r.FirstScript(),
            r.CheckUnlocks(),
        ];
    }
}

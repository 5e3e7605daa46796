/*
 * Pushes the server past its limits on stored matches, new players, clans, chat lines, names, disk
 * space and waiting writes, and checks both the refusal and that other players are unharmed. Most
 * tests speak HTTP through a World and its rulers; those about addresses combine the Proxied
 * options with From, which gives a client a sender address of its own. The clock is moved by hand,
 * so an allowance refills only when a test advances it. The constants state the limits that the
 * loops and expected replies are built on, and must change together with the server's. Two tests
 * imitate a full disk with temporary SQLite triggers.
 */
using System.Net;
using Dapper;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using static Hearthwick.Protocol.Escaping;

namespace Hearthwick.Server.Tests;

/// <summary>What one device, one address or one member can do to what everyone else shares.</summary>
public class LimitTests
{
    // Behind a proxy on loopback the limits hold, and the forwarded address names the sender.
    static readonly ServerOptions Proxied = new() { Rivals = false, Proxy = "127.0.0.1" };

    // Twenty new players from one address at once, then one every three minutes; five clans, then one every twelve.
    const int PlayersAtOnce = 20, ClansAtOnce = 5;
    static readonly TimeSpan PlayerEvery = TimeSpan.FromMinutes(3);

    // Twenty lines from one member at once, then one every five seconds.
    const int LinesAtOnce = 20, MessagesKept = 100;
    static readonly TimeSpan LineEvery = TimeSpan.FromSeconds(5);

    [Fact]
    public async Task APlayerKeepsFewMatchesHoweverManyModesTheyReport()
    {
        await using var world = await World.StartAsync();
        Ruler ann = await world.RulerAsync("Ann"), bob = await world.RulerAsync("Bob");
        // Exactly 32,768 bytes, the largest size these reports show being accepted.
        string actions = new('7', 32 * 1024);

        // The same actions are accepted with mode 999 in the loop below, so it is the mode of 1000
        // that is refused here.
        Assert.Equal("0", await ann.Send(r => r.GameReport(0, 1, 1000, "Ann", 5, "p", actions)));
        // 16,385 letters of two bytes each make 32,770 bytes in UTF-8. The refusal shows that the
        // size is counted in bytes, not characters.
        Assert.Equal("0", await ann.Send(r => r.GameReport(0, 1, 1, "Ann", 5, "p", new string('é', 16 * 1024 + 1))));
        // Modes run from 999 down to 940 and scores from 1 up to 60, so the newest match has the
        // lowest mode. A rule that kept the highest modes instead of the newest reports would be
        // caught.
        for (int mode = 0; mode < 60; mode++)
            Assert.Equal("1", await ann.Send(r => r.GameReport(0, 1, 999 - mode, "Ann", mode + 1, "p", actions)));

        string[] held = world.Sql(
            "SELECT count(*), sum(length(Actions)), min(Mode) FROM Matches WHERE PlayerId = 1")[0].Split('|');
        // Five matches of 32,768 bytes make 163,840. The five newest are modes 944 to 940.
        Assert.Equal(["5", "163840", "940"], held);
        Assert.StartsWith("940,1,Ann,60,,,,p,,,,777", await bob.Send(r => r.GameRetrieve(940, 0, 0, 1, 0, 0)));
        // Mode 945 is the sixth newest, so it is the first one that must be gone.
        Assert.Equal("", await bob.Send(r => r.GameRetrieve(945, 0, 0, 1, 0, 0)));

        // Small ones are kept by the count.
        for (int seed = 1; seed <= 30; seed++)
            await ann.Send(r => r.GameReport(0, 1, seed, "Ann", seed, "p", "1,2,3"));
        // Of seeds 1 to 30 the last twenty remain, 11 to 30. The large matches from before have
        // been pushed out as well.
        Assert.Equal(["20", "11"], world.Sql("SELECT count(*), min(Mode) FROM Matches WHERE PlayerId = 1")[0].Split('|'));
    }

    [Fact]
    public async Task OneAddressStartsSoManyPlayersAndClansAndTheRestWait()
    {
        await using var world = await World.StartAsync(Proxied);
        using HttpClient home = From(world, "203.0.113.7"), phone = From(world, "2001:db8:1:2::5"),
            samePhone = From(world, "2001:db8:1:2:ffff::9"), hall = From(world, "192.0.2.50"),
            elsewhere = From(world, "198.51.100.1");

        var household = new List<string[]>();
        // One more than the allowance, sent one after another so that it is certain which newcomer
        // is refused.
        for (int n = 0; n < PlayersAtOnce + 1; n++)
            household.Add((await home.Send(new Requests($"home-{n}", Ruler.Sign).CheckUnlocks())).Split(':'));
        Assert.All(household[..^1], reply => Assert.Equal("3", reply[0]));
        Assert.Equal(["0"], household[^1]);

        // The allowance is for new players. A device that is already known checks in even while
        // its address has none left.
        Assert.Equal("3", (await home.Send(new Requests("home-0", Ruler.Sign).CheckUnlocks())).Split(':')[0]);
        Assert.StartsWith("3:", await elsewhere.Send(new Requests("elsewhere", Ruler.Sign).CheckUnlocks()));
        // Three minutes give back one place: the first newcomer takes it and the second is
        // refused.
        world.Clock.Advance(PlayerEvery);
        Assert.StartsWith("3:", await home.Send(new Requests("home-late", Ruler.Sign).CheckUnlocks()));
        Assert.Equal("0", await home.Send(new Requests("home-later", Ruler.Sign).CheckUnlocks()));

        // A network of IPv6 is one address.
        for (int n = 0; n < PlayersAtOnce; n++)
            await phone.Send(new Requests($"phone-{n}", Ruler.Sign).CheckUnlocks());
        // This client's address differs from the phone's only after the first 64 bits, so it finds
        // the allowance already used up.
        Assert.Equal("0", await samePhone.Send(new Requests("phone-more", Ruler.Sign).CheckUnlocks()));

        // Six players arrive at once, well within the twenty, so the clan limit is what stops the
        // last of them. WhenAll keeps the order, so founders[n] is Lord n.
        var founders = await Task.WhenAll(Enumerable.Range(0, ClansAtOnce + 1)
            .Select(n => Ruler.ArriveAsync(request => hall.Send(request), $"Lord{n}")));
        var founded = new List<string[]>();
        // Clans are founded in turn, not together, so that the refusal falls on the sixth.
        foreach (var founder in founders)
            founded.Add(await founder.Create($"Clan {founder.Name}"));
        // A founded clan is answered with its record of 17 fields, a refusal with "-1" alone.
        Assert.All(founded[..^1], record => Assert.Equal(17, record.Length));
        Assert.Equal(["-1"], founded[^1]);
        Assert.Equal(17, (await (await Ruler.ArriveAsync(request => elsewhere.Send(request), "Away")).Create("Far Off")).Length);
    }

    [Fact]
    public async Task AHostRaisesTheNumberOfNewPlayersThatOneAddressBringsAtOnce()
    {
        await using var world = await World.StartAsync(Proxied with { NewPlayersAtOnce = 25 });
        using HttpClient party = From(world, "203.0.113.7");

        var replies = new List<string>();
        for (int n = 0; n < 26; n++)
            replies.Add((await party.Send(new Requests($"guest-{n}", Ruler.Sign).CheckUnlocks())).Split(':')[0]);

        // The 26th guest is refused, so the setting moves the limit and doesn't lift it.
        Assert.Equal([.. Enumerable.Repeat("3", 25), "0"], replies);
    }

    [Fact]
    public async Task AMemberCanFloodTheChatOnlySlowly()
    {
        await using var world = await World.StartAsync();
        var crew = await world.CrewAsync("Oaks", "Ann", "Eve");
        var (ann, eve) = (crew[0], crew[1]);
        await ann.Say("Keep the gate shut");

        var replies = new List<string[]>();
        // The clock stands still during the loop, so no line is given back while it runs.
        for (int line = 0; line < 200; line++)
            replies.Add(await eve.Say("Spam"));

        Assert.Equal(LinesAtOnce, replies.Count(reply => reply[0] == "1"));
        // The 180 refused lines report one and the same token: a refusal doesn't spend it, and Eve
        // can go on without checking in again.
        Assert.All(replies.Skip(LinesAtOnce), reply => Assert.Equal(["-1", eve.Token], reply));
        Assert.Contains("Ann,Keep%20the%20gate%20shut", await ann.Send(r => r.GetMessages(ann.CrewId, 0)));
        // Ann can still speak, so the allowance belongs to the member and not to the clan.
        Assert.Equal("1", (await ann.Say("Enough"))[0]);

        // Five seconds are worth one line, so the first of the next two is accepted and the second
        // is not.
        world.Clock.Advance(LineEvery);
        Assert.Equal("1", (await eve.Say("Sorry"))[0]);
        Assert.Equal("-1", (await eve.Say("Really"))[0]);
    }

    [Fact]
    public async Task OneNetworkCantPushOutTheOthersLinesHoweverManyDevicesItClaims()
    {
        await using var world = await World.StartAsync(Proxied);
        using HttpClient home = From(world, "198.51.100.1"), flood = From(world, "2001:db8:1:2::5");
        var lord = await Ruler.ArriveAsync(request => home.Send(request), "Ann");
        await lord.Create("Oaks");
        await lord.Say("Keep the gate shut");

        // Nineteen devices stay within the twenty new players that one address may bring, so the
        // flood is held back by the chat's rules alone.
        var devices = await Task.WhenAll(Enumerable.Range(0, 19).Select(n => Ruler.ArriveAsync(request => flood.Send(request), $"Bot{n}")));
        var said = new List<string>();
        foreach (var device in devices)
        {
            await device.Join(lord.CrewId);
            // said.Count numbers the lines across devices, from 0 to 379, which lets the checks
            // below tell which ones were kept.
            for (int line = 0; line < LinesAtOnce; line++)
                said.Add((await device.Say($"Spam {said.Count}"))[0]);
        }

        // Nobody was refused, and the flood pushed out only its own lines.
        Assert.Equal(Enumerable.Repeat("1", 380), said);
        string[] kept = (await lord.Send(r => r.GetMessages(lord.CrewId, 0))).Split(':')[2].Split(';');
        Assert.Equal(MessagesKept, kept.Length);
        Assert.Equal("Ann,Keep%20the%20gate%20shut", kept[0]);
        Assert.EndsWith("Spam%20379", kept[^1]);
        // Ann's line takes one of the 100 places, leaving 99 for the flood: numbers 281 to 379.
        // Dropping simply the oldest line would have lost Ann's first of all.
        Assert.EndsWith("Spam%20281", kept[1]);

        // Once it holds half, the flood's lines go first whoever writes, even after a restart has forgotten where they came from.
        await lord.Say("Hold fast");
        // Removes four of the bots before four new devices join from the same network.
        foreach (var device in devices[..4])
            await lord.Send(r => r.CrewKick(lord.CrewId, device.Name));
        // From reads the world's base address when it is called, so the flood gets a new client
        // after the restart, and the clients made before it are not used again.
        await world.RestartAsync();
        using HttpClient floodAgain = From(world, "2001:db8:1:2::5");
        var late = await Task.WhenAll(Enumerable.Range(0, 4).Select(n => Ruler.ArriveAsync(request => floodAgain.Send(request), $"Late{n}")));
        foreach (var device in late)
        {
            await device.Join(lord.CrewId);
            // Four devices with 20 lines apiece write 80 more into a full chat. If the oldest
            // simply went first, Ann's opening line would be among those lost.
            for (int line = 0; line < LinesAtOnce; line++)
                await device.Say("Spam again");
        }
        kept = (await late[0].Send(r => r.GetMessages(lord.CrewId, 0))).Split(':')[2].Split(';');
        Assert.Equal(["Ann,Keep%20the%20gate%20shut", "Ann,Hold%20fast"], kept.Where(line => line.StartsWith("Ann,")));
        Assert.Equal(MessagesKept, kept.Length);
    }

    [Fact]
    public async Task ANameThatAnotherMemberHoldsIsToldApart()
    {
        await using var world = await World.StartAsync();
        var crew = await world.CrewAsync("Oaks", "Ann", "Bob");
        var (ann, bob) = (crew[0], crew[1]);
        // The same name in three disguises: identical, in lower case with spaces around it, and in
        // full-width letters.
        Ruler[] strangers = [await world.RulerAsync("Ann"), await world.RulerAsync(" ann "), await world.RulerAsync("Ａｎｎ")];

        // Joins run one at a time, because the numbers asserted below follow the order of joining.
        foreach (var stranger in strangers)
            await stranger.Join(ann.CrewId);
        await bob.Plunder(1, 1);
        // Bob writes under Ann's name with an invisible joiner at the end. He must go on being
        // shown as Bob, both in the list of members and beside the message.
        await bob.Send(r => r.SendMessage(ann.CrewId, "Ann\u200D", "It is I, your lord", bob.Token, 0));

        string[] record = await ann.Check();
        // The first holder keeps the bare name and later ones get 2, 3 and 4. The player's own
        // letter case and width are kept, but the outer spaces go when a number is added.
        Assert.Equal(["Ann", "Bob", "Ann 2", "ann 3", "Ａｎｎ 4"], Names(record));
        // Field 9 names the lord. Exactly one member may be shown under that name, or the others
        // could not tell who leads.
        Assert.Equal(1, Names(record).Count(name => name == NUnEscapeURL(record[9])));

        await strangers[0].Say("Hello");
        Assert.Equal(["Bob", "Ann 2"], Senders(await ann.Send(r => r.GetMessages(ann.CrewId, 0))));
        // A kick goes by the name shown, so "Ann 2" removes the first stranger. If it matched the
        // name he arrived with, it could hit Ann herself.
        Assert.Equal(
            ["Ann", "Bob", "ann 3", "Ａｎｎ 4"], Names((await ann.Send(r => r.CrewKick(ann.CrewId, "Ann 2"))).Split('~')));

        // Once the lord has gone, the name is free again.
        await ann.Send(r => r.CrewLeave());
        await strangers[1].Say("Mine now", 0);
        // The second stranger is shown under his own spelling again, spaces included, after his
        // next message. The third keeps the number he was given.
        Assert.Equal(["Bob", " ann ", "Ａｎｎ 4"], Names(await bob.Check()));

        // The list holds three values for a member, as in "Ann,10,6", so every third piece is a
        // name. Names are escaped, which keeps a comma inside one from shifting the count.
        static string[] Names(string[] record) => [.. record[3].Split(',').Where((_, i) => i % 3 == 0).Select(NUnEscapeURL)];

        static string[] Senders(string reply) => [.. reply.Split(':')[2].Split(';').Select(line => NUnEscapeURL(line.Split(',')[0]))];
    }

    [Fact]
    public async Task NamesThatShowNothingOrTurnTextAroundAreRefusedAndTypedOnesAreNot()
    {
        await using var world = await World.StartAsync();
        var lord = (await world.CrewAsync("Oaks", "Ann"))[0];
        // Blank names, zero-width characters, marks that reverse the direction of text, and
        // joiners, selectors or tags with nothing before them to act on.
        string[] refused = ["   ", "\u3000", "\u200B\u200B\u200B", "Eve\u202E", "\u2067Eve\u2069", "Ev\u200Be", "\u3164\u3164\u3164",
            "\u200DEve", "\uFE0F\uFE0F\uFE0F",
            "\U000E0067\U000E0062\U000E007F",
            // Characters that draw nothing though they are neither spaces nor formatting, and marks with nothing to sit on.
            "\u2800\u2800\u2800", "\u034F", "Ev\u034Fe", "\u0301\u0301\u0301", "\u0301Eve", "Eve \u20DD", "\U0001D159\U0001D159",
            "\u115F\u1160", "\u17B4\u17B5"];
        // Several of these use the same kinds of character where they belong: a joiner between
        // emoji or letters, a selector after a heart, tags after a black flag, an accent after its
        // letter. The place of a character decides, so a plain list of forbidden ones would refuse
        // real names.
        string[] typed = ["Zoë", "José María", "王 小明", "Мирослав", "Mehr\u200Cdad", "👨\u200D👩\u200D👧", "O'Neil-2", "❤\uFE0F Kai",
            "Kai \U0001F3F4\U000E0067\U000E0062\U000E0073\U000E0063\U000E0074\U000E007F",
            "Zoe\u0308", "\u0915\u094D\u200D\u0937", "❤\uFE0F\u200D🔥", "Kai\u2800Lee"];

        foreach (string name in refused)
        {
            // Arriving succeeds even with such a name; it is joining or founding a clan, where
            // others would see it, that is refused.
            var ruler = await world.RulerAsync(name);
            Assert.Equal(["-1"], await ruler.Join(lord.CrewId));
            Assert.Equal(["-1"], await ruler.Create("Fine Name"));
        }
        foreach (string name in typed)
            Assert.Equal(17, (await (await world.RulerAsync(name)).Join(lord.CrewId)).Length);
        // The names come back in the order of joining and character for character, so accepting
        // one must not mean trimming or normalising it.
        Assert.Equal(
            [.. typed.Prepend("Ann")], (await lord.Check())[3].Split(',').Where((_, i) => i % 3 == 0).Select(NUnEscapeURL));

        // A member keeps the name that showed.
        await lord.Send(r => r.Plunder("\u202Enna", "Annland", 1, 1, lord.Token));
        // The plunder before this sent a name with a direction mark. The lord's shown name stays
        // as it was.
        Assert.Equal("Ann", NUnEscapeURL((await lord.Check())[9]));

        // Each pair joins one bad part to a good one, so a refusal can't be put down to the other
        // part.
        var founder = await world.RulerAsync("Founder");
        (string Name, string Tag)[] clans = [("    ", "OAK"), ("Oak\u200BFolk", "OAK"), ("Oak Folk", "   "), ("Oak Folk", "\u202EAB"),
            ("\u2800\u2800\u2800\u2800", "OAK"), ("Oak Folk", "\u2800\u2800\u2800"), ("Oak Folk", "\u0301\u0301\u0301")];
        foreach (var (name, tag) in clans)
            Assert.Equal(["-1"], await founder.Create(name, tag: tag));
        // The same founder succeeds at last, which shows that the refusals came from the names.
        // Spaces inside a name or a tag are allowed.
        Assert.Equal(17, (await founder.Create("Oak  Folk 2", tag: "A B")).Length);
    }

    [Fact]
    public async Task OnAFullDiskPlayersStillCheckInWithTheTokenTheyHoldAndTheirGoldWaits()
    {
        var folder = Directory.CreateTempSubdirectory("hearthwick-full-");
        try
        {
            var options = new ServerOptions { Rivals = false, Database = Path.Combine(folder.FullName, "world.db") };
            var time = new FakeTimeProvider(World.Start);
            // Declared inside the try, so the database is closed before the finally block deletes
            // the folder that holds its file.
            await using var database = new Database(options.Database);
            // The script is built by hand and called without HTTP, which lets an exception that it
            // throws reach the test directly.
            var checkIn = new CheckInScripts(options, new Calendar(database, time, options), new Newcomers(options, time),
                new Refusals(Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance, time), time);
            async Task<string[]> CheckIn(string device) =>
                (await checkIn.CheckUnlocksAsync(database, new Fields(new() { ["DeviceID"] = device }))).Split(':');

            string[] first = await CheckIn("ann");
            // Leaves 40 gold to be paid out at a later check-in.
            await database.WriteAsync(db => db.Execute("UPDATE Players SET GoldDue = 40"));

            // SQLite's own answer to a write that finds no room, from inside the statement, as a full disk gives it.
            await database.WriteAsync(db =>
            {
                // 13 is SQLite's result code for a full database. The function and the temporary
                // triggers exist on this one connection alone, so both are set up inside a write,
                // where the later writes will meet them.
                db.CreateFunction<int>("out_of_room", () => throw new SqliteException("database or disk is full", 13));
                return db.Execute(
                    """
                    CREATE TEMP TRIGGER FullOnUpdate BEFORE UPDATE ON Players BEGIN SELECT out_of_room(); END;
                    CREATE TEMP TRIGGER FullOnInsert BEFORE INSERT ON Players BEGIN SELECT out_of_room(); END;
                    CREATE TEMP TRIGGER FullOnNewDay BEFORE UPDATE ON Calendar BEGIN SELECT out_of_room(); END
                    """);
            });
            // A new day would be played out first.
            time.Advance(TimeSpan.FromDays(1));
            // Two check-ins at once for the same device must agree. No new token can be stored, so
            // both have to hand out the one already held.
            var full = await Task.WhenAll(CheckIn("ann"), CheckIn("ann"));
            Assert.All(full, reply => Assert.Equal(["3", first[1], first[2]], reply[..3]));
            // The reply has no more fields than the first one had, so the 40 gold isn't announced
            // while it can't be marked as paid.
            Assert.Equal(first.Length, full[0].Length);
            // A newcomer has no stored token to fall back on, so here the error is passed on
            // instead of being answered.
            var refused = await Assert.ThrowsAsync<SqliteException>(() => CheckIn("newcomer"));
            Assert.Equal(13, refused.SqliteErrorCode);

            await database.WriteAsync(db => db.Execute(
                "DROP TRIGGER temp.FullOnUpdate; DROP TRIGGER temp.FullOnInsert; DROP TRIGGER temp.FullOnNewDay"));
            string[] roomAgain = await CheckIn("ann");
            // With room again the waiting gold arrives: the reply starts with 10 instead of 3,
            // field 4 reads "0,40", and the token is a new one, since it can be stored once more.
            Assert.Equal(["10", first[1]], roomAgain[..2]);
            Assert.NotEqual(first[2], roomAgain[2]);
            Assert.Equal("0,40", roomAgain[4]);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task AFullDiskRefusesWritesAsTheGameReadsARefusalAndIsLoggedOnceThenCounted()
    {
        await using var world = await World.StartAsync();
        var ann = await world.RulerAsync("Ann");
        // The failing trigger goes in after Ann has arrived, because her arrival has to be written
        // normally.
        await world.Database.WriteAsync(db =>
        {
            db.CreateFunction<int>("out_of_room", () => throw new SqliteException("database or disk is full", 13));
            return db.Execute("CREATE TEMP TRIGGER Full BEFORE UPDATE ON Players BEGIN SELECT out_of_room(); END");
        });

        var refused = new List<HttpResponseMessage>();
        for (int n = 0; n < 30; n++)
            refused.Add(await Raw(world.Http, ann.Requests.Plunder("Ann", "Annland", 1, 1, ann.Token)));
        // Moving the clock by a minute is what lets the next refusal write a second log line; the
        // thirty before it share the first.
        world.Clock.Advance(TimeSpan.FromMinutes(1));
        refused.Add(await Raw(world.Http, ann.Requests.Plunder("Ann", "Annland", 1, 1, ann.Token)));

        // The refusal is a 503 that asks the client to wait 60 seconds, not a script reply.
        Assert.All(refused, response => Assert.Equal(
            (HttpStatusCode.ServiceUnavailable, "60"), (response.StatusCode, response.Headers.RetryAfter?.Delta?.TotalSeconds.ToString())));
        // A player who is here already still checks in, with the token they hold.
        Assert.Equal(["3", ann.FriendCode, ann.Token], (await ann.CheckIn())[..3]);
        await world.Database.WriteAsync(db => db.Execute("DROP TRIGGER temp.Full"));
        await ann.Plunder(1, 1);

        // Thirty-one plunders are refused. The first is logged at once, and the other 29 together
        // with the one a minute later make the 30 of the second line. The check-in's own write
        // also failed, though the player got an answer, which brings the total to 32.
        Assert.Equal(
            [
                "The disk is full, or won't take what is written to it: writes are refused until there is room. ",
                "The disk is still full: 30 more writes refused since the last line. ",
                "Writes succeed again, after 32 were refused for want of room. ",
            ],
            world.Log);
    }

    [Fact]
    public async Task BeyondTheWritesThatMayWaitARequestIsRefusedAtOnceWithATimeToTryAgain()
    {
        await using var world = await World.StartAsync(new ServerOptions { Rivals = false, WritesWaiting = 2 });
        var ann = await world.RulerAsync("Ann");
        // Occupies the writer until release is called, so that writes sent meanwhile have to
        // queue.
        var release = Writer.Hold(world.Database);

        // ToList starts both arrivals now. Left as a lazy query, they would not be sent until the
        // end, and the loop below would wait for ever.
        var waiting = new[] { "Bob", "Cy" }.Select(name => world.RulerAsync(name)).ToList();
        // The queue must be seen to be full before the next request goes out, or that request
        // might find a place in it.
        while (world.Database.Waiting < 2)
            await Task.Delay(10);
        using var refused = await Raw(world.Http, ann.Requests.CrewTower(ann.Token));
        // Sent while the writer is still held: reading doesn't go through the queue, so it must be
        // answered.
        using var reading = await Raw(world.Http, ann.Requests.CrewCheck());
        await release();

        Assert.Equal(HttpStatusCode.ServiceUnavailable, refused.StatusCode);
        Assert.Equal(TimeSpan.FromSeconds(5), refused.Headers.RetryAfter?.Delta);
        Assert.Equal(HttpStatusCode.OK, reading.StatusCode);
        // The two writes that had a place were delayed and not dropped: both rulers end up with a
        // token of 32 characters.
        Assert.All(await Task.WhenAll(waiting), ruler => Assert.Equal(32, ruler.Token.Length));
    }

    /// <summary>
    /// Returns the whole response, as these tests need its status and its Retry-After header. The
    /// request must have a form.
    /// </summary>
    static Task<HttpResponseMessage> Raw(HttpClient http, ScriptRequest request) =>
        http.PostAsync(request.Path, new FormUrlEncodedContent(request.Form!));

    /// <summary>
    /// Gives a client a sender address through the forwarded header. The server heeds it only when
    /// its options name loopback as the proxy, as Proxied does.
    /// </summary>
    static HttpClient From(World world, string address)
    {
        var http = Client.For(world.Http.BaseAddress!);
        http.DefaultRequestHeaders.Add("X-Forwarded-For", address);
        return http;
    }
}

/*
 * Plays clan requests against a world started afresh for each test: founding, joining, leaving,
 * kicking, chat, the shared tower and the boards. Rulers are made first, singly or as a crew whose
 * first name is the lord, and then send requests. Send gives the raw reply, while helpers such as
 * Check, Create and Join give its fields as an array, so the tests pick out fields by index. A
 * lone negative number is a refusal.
 */
namespace Hearthwick.Server.Tests;

public class CrewTests
{
    [Fact]
    public async Task AClanIsFoundedListedAndJoined()
    {
        await using var world = await World.StartAsync();
        Ruler ann = await world.RulerAsync("Ann"), bob = await world.RulerAsync("Bob");
        Assert.Equal(["-1"], await ann.Check());
        Assert.Equal("0", await ann.Send(r => r.CrewUnfilled()));

        string invite = (await ann.Create("Oak Folk", "Stand tall", tag: "oak"))[4];
        // Both plunder before Bob joins, which shows what a newcomer brings: his row below reads
        // "Bob,0,4", so his 9 skulls don't count for the clan but his 4 trophies come along.
        await ann.Plunder(10, 3);
        await bob.Plunder(9, 4);

        // The digits 0 and 1 don't occur in a code, so the "00000000" used elsewhere in these
        // tests can't match a real one by chance.
        Assert.Matches("^[A-Z2-9]{8}$", invite);
        Assert.Equal("Ann,Oak%20Folk,10,1,7,OAK,Stand%20tall,3,1,0,0", await bob.Send(r => r.CrewUnfilled()));
        Assert.Equal(
            $"1~Oak%20Folk~0~Ann,10,3,Bob,0,4~{invite}~7~OAK~Stand%20tall~2~Ann~0~4~2030-01-02~388800~0~0~1",
            string.Join('~', await bob.Join(ann.CrewId)));
        // Field 10 depends on who asks: it is 0 in Bob's reply above and 1 in that of Ann, the
        // founder.
        Assert.Equal("1", (await ann.Check())[10]);
    }

    [Fact]
    public async Task APlayerIsInOneClanAtMost()
    {
        await using var world = await World.StartAsync();
        Ruler ann = (await world.CrewAsync("Oaks", "Ann"))[0], bob = (await world.CrewAsync("Elms", "Bob"))[0];
        // Compared with a dump taken at the end, so the refused requests, and joining the clan one
        // is already in, must change nothing stored. That last request is answered just like a
        // check.
        string before = world.Dump();

        Assert.Equal(["-1"], await ann.Create("Another"));
        Assert.Equal(["-1"], await ann.Join(bob.CrewId));
        Assert.Equal(await ann.Check(), await ann.Join(ann.CrewId));
        Assert.Equal(before, world.Dump());
    }

    [Fact]
    public async Task APrivateClanTakesItsInviteCodeAndNeverShowsIt()
    {
        await using var world = await World.StartAsync();
        Ruler ann = await world.RulerAsync("Ann"), bob = await world.RulerAsync("Bob");
        // Field 4 is the invite code. Bob, an outsider, must not meet the clan in the open list or
        // its code on the boards, and can't join with no code or a wrong one. With the right code,
        // in lower case too, he can find and join it; field 14 then marks the clan as private.
        string invite = (await ann.Create("Hidden", isPrivate: true))[4];

        Assert.Equal("0", await bob.Send(r => r.CrewUnfilled()));
        Assert.Equal("0", await bob.Send(r => r.CrewSearch("00000000")));
        Assert.DoesNotContain(invite, await bob.Send(r => r.CrewBoards(0)));
        Assert.Equal(["-1"], await bob.Join(ann.CrewId));
        Assert.Equal(["-1"], await bob.Join(ann.CrewId, "00000000"));

        Assert.StartsWith("Ann,Hidden,", await bob.Send(r => r.CrewSearch(invite.ToLowerInvariant())));
        Assert.Equal("1", (await bob.Join(ann.CrewId, invite.ToLowerInvariant()))[14]);
    }

    [Fact]
    public async Task ThirtyPlayersJoiningAtOnceLeaveExactlyTwenty()
    {
        await using var world = await World.StartAsync();
        var lord = (await world.CrewAsync("Oaks", "Ann"))[0];
        // The rulers are all made beforehand, so that only the joins race. The lord holds one of
        // 20 places, so 19 of the 30 get in and 11 are told "-2". Each member takes three fields
        // in the list, hence 20 * 3.
        var crowd = await Task.WhenAll(Enumerable.Range(0, 30).Select(n => world.RulerAsync($"R{n}")));

        var replies = await Task.WhenAll(crowd.Select(ruler => ruler.Join(lord.CrewId)));

        Assert.Equal(11, replies.Count(reply => reply is ["-2"]));
        Assert.Equal(20 * 3, (await lord.Check())[3].Split(',').Length);
        Assert.Equal("0", await lord.Send(r => r.CrewUnfilled()));
    }

    [Fact]
    public async Task TheLordshipPassesToTheLongestServingAndAnEmptyClanEnds()
    {
        await using var world = await World.StartAsync();
        var crew = await world.CrewAsync("Oaks", "Ann", "Bob", "Cy");
        var (ann, bob, cy) = (crew[0], crew[1], crew[2]);
        await ann.Plunder(10, 3);
        await ann.Say("Farewell");
        // Leaving and joining again puts Bob behind Cy in length of service, though he was named
        // before him. Cy must therefore be the next lord.
        await bob.Send(r => r.CrewLeave());
        await bob.Join(ann.CrewId);

        await ann.Send(r => r.CrewLeave());
        Assert.Equal(["-1"], await ann.Check());
        // The fourth field counts the members left, Cy and Bob. The clan's skulls fall to 0
        // because Ann's 10 went with her.
        Assert.Equal("Cy,Oaks,0,2,7,TAG,,0,1,0,0", await ann.Send(r => r.CrewUnfilled()));

        await cy.Send(r => r.CrewLeave());
        await bob.Send(r => r.CrewLeave());
        // With its last member gone the clan can't be joined by its number, and its chat is gone
        // from the stored data.
        Assert.Equal(["-1"], await ann.Join(1));
        Assert.DoesNotContain("Farewell", world.Dump());

        string[] next = await ann.Create("Elms");
        // The number 1 isn't used again, so the new clan is 2. Ann starts it with no skulls but
        // keeps her 3 trophies.
        Assert.Equal(("2", "Ann,0,3"), (next[0], next[3]));
    }

    [Fact]
    public async Task OnlyTheClansOwnLordKicksAndSetsTheMotto()
    {
        await using var world = await World.StartAsync();
        var crew = await world.CrewAsync("Oaks", "Ann", "Bob", "Bob");
        var (ann, bob, namesake, otherLord) = (crew[0], crew[1], crew[2], (await world.CrewAsync("Elms", "Dee"))[0]);
        int id = ann.CrewId;

        // One pretender is a member but no lord, the other a lord but of another clan. The reply
        // to a motto isn't looked at, so the check after the loop shows that neither changed it.
        foreach (var pretender in new[] { bob, otherLord })
        {
            Assert.Equal("-1", await pretender.Send(r => r.CrewKick(id, "Bob")));
            await pretender.Send(r => r.CrewMotto(id, "Mine"));
        }
        Assert.Equal("", (await ann.Check())[7]);
        // "-2" answers a lord who names somebody outside the clan or the lord's own self; "-1"
        // above answers those who aren't its lord.
        Assert.Equal("-2", await ann.Send(r => r.CrewKick(id, "Dee")));
        Assert.Equal("-2", await ann.Send(r => r.CrewKick(id, "Ann")));

        await ann.Send(r => r.CrewMotto(id, "One Bob"));
        // The second Bob was given the name "Bob 2" on joining, and the kick goes by that name, so
        // the first Bob stays.
        Assert.Equal("Ann,0,0,Bob,0,0", (await ann.Send(r => r.CrewKick(id, "Bob 2"))).Split('~')[3]);
        Assert.Equal(["-1"], await namesake.Check());
        Assert.Equal("One%20Bob", (await bob.Check())[7]);
    }

    [Fact]
    public async Task ACheckTakesTheNamesItBringsAndSaysWhichRowIsTheAsker()
    {
        await using var world = await World.StartAsync();
        var crew = await world.CrewAsync("Oaks", "Ann", "Bob");
        var (ann, bob) = (crew[0], crew[1]);

        // A check without names, as an older game sends, renames nobody.
        string[] plain = await bob.Check();
        Assert.Equal(("Ann,0,0,Bob,0,0", "1"), (plain[3], plain[^1]));

        // The name asked for is already Ann's, so Bob becomes "Ann 2" instead. The last field is
        // the asker's row in the member list, counted from 0: 1 for Bob, 0 for Ann.
        string[] renamed = (await bob.Send(r => r.CrewCheck("Ann", "Elsewhere"))).Split('~');
        Assert.Equal(("Ann,0,0,Ann%202,0,0", "1", 17), (renamed[3], renamed[16], renamed.Length));
        Assert.Equal("0", (await ann.Send(r => r.CrewCheck("", "")))[^1..]);
        Assert.Equal(renamed, await bob.Check());
    }

    [Fact]
    public async Task ChatGivesMembersWhatTheyHaveNotSeenOfTheLastHundredLines()
    {
        await using var world = await World.StartAsync();
        var crew = await world.CrewAsync("Oaks", "Ann", "Bob");
        var (ann, bob, spy) = (crew[0], crew[1], (await world.CrewAsync("Elms", "Spy"))[0]);

        await spy.Say("Elsewhere");
        await ann.Say("Hello there");
        // The second field is the number of the clan's latest line. The spy's line went to another
        // clan, so Bob's is number 2, and asking for what follows 1 gives his line alone.
        Assert.Equal(["1", "2", "Ann,Hello%20there;Bob,Hi"], (await bob.Say("Hi"))[..3]);
        Assert.Equal($"1:2:Bob,Hi:{ann.Token}", await ann.Send(r => r.GetMessages(ann.CrewId, 1)));
        Assert.Equal($"1:2::{ann.Token}", await ann.Send(r => r.GetMessages(ann.CrewId, 2)));

        Assert.Equal($"-1:{spy.Token}", await spy.Send(r => r.GetMessages(ann.CrewId, 0)));
        Assert.Equal($"-1:{spy.Token}", await spy.Send(r => r.SendMessage(ann.CrewId, "Spy", "Psst", spy.Token, 0)));

        for (int line = 3; line < 101; line++)
        {
            world.Clock.Advance(TimeSpan.FromSeconds(10));
            await ann.Say("More", line);
        }
        string[] lines = (await ann.Say("Last"))[2].Split(';');
        Assert.Equal((100, "Bob,Hi", "Ann,Last"), (lines.Length, lines[0], lines[^1]));
    }

    [Fact]
    public async Task MembersRaiseOneTower()
    {
        await using var world = await World.StartAsync();
        var crew = await world.CrewAsync("Oaks", "Ann", "Bob");

        // Field 2 of the reply is the tower's level after building, and field 15 of a check shows
        // the same level. Bob's turn takes it from 1 to 2, so both build the same tower.
        Assert.Equal("1", (await crew[0].BuildTower())[2]);
        Assert.Equal("2", (await crew[1].BuildTower())[2]);
        Assert.Equal("2", (await crew[0].Check())[15]);
        Assert.Equal("-1", (await (await world.RulerAsync("Loner")).BuildTower())[0]);
    }

    [Fact]
    public async Task BoardsListTheTopTenThenTheOwnClanAndItsNeighbours()
    {
        await using var world = await World.StartAsync();
        var loner = await world.RulerAsync("Loner");
        // A reply has three parts split by backticks: ten places of the top list, then the own
        // clan with the one above and the one below, then the own rank. An empty place is 0.
        Assert.Equal("0~0~0~0~0~0~0~0~0~0`0~0~0`0", await loner.Send(r => r.CrewBoards(0)));

        var lords = new Dictionary<char, Ruler>();
        foreach (char name in "ABCDEFGHIJKL")
        {
            lords[name] = (await world.CrewAsync("Clan", name.ToString()))[0];
            // The letter's code serves as the score: A has 65 skulls and 135 trophies, L has 76
            // and 124. So list 0, by skulls, runs from L to A and list 1, by trophies, from A to
            // L.
            await lords[name].Plunder(skulls: name, trophies: 200 - name);
        }
        await lords['C'].BuildTower();

        // B is eleventh by skulls: the second group names B itself, then C above it and A below
        // it. At either end of a list the missing neighbour shows as 0, as for L in the next two
        // checks.
        Assert.Equal("LKJIHGFEDC BCA 11", await Board('B', 0));
        Assert.Equal("LKJIHGFEDC L0K 1", await Board('L', 0));
        Assert.Equal("ABCDEFGHIJ LK0 12", await Board('L', 1));
        Assert.Equal("CABDEFGHIJ DBE 4", await Board('D', 2));

        // Each clan is shown by its lord's initial.
        async Task<string> Board(char lord, int list)
        {
            string[] reply = (await lords[lord].Send(r => r.CrewBoards(list))).Split('`');
            return $"{Initials(reply[0])} {Initials(reply[1])} {reply[2]}";
        }

        // An entry begins with the lord's name, here one letter, so its first character is enough;
        // an empty entry gives 0.
        static string Initials(string list) => string.Concat(list.Split('~').Select(entry => entry[0]));
    }
}

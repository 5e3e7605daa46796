/*
 * Tests what happens between players as time passes: the weekly conquest and its prizes, the
 * computer-run rivals and the choice of whom to raid. Tests move the World's clock over the week's
 * end or restart the server, then read the outcome from the replies. Week and Prizes pick the two
 * fields of a check-in that the conquest tests compare.
 */
using System.Globalization;

namespace Hearthwick.Server.Tests;

public class WorldTests
{
    /// <summary>
    /// From Wednesday noon, where the clock starts, to midnight at the start of Monday.
    /// </summary>
    static readonly TimeSpan RestOfTheWeek = TimeSpan.FromDays(4.5);

    [Fact]
    public async Task TheConquestPaysTheThreeLeadingClansOnceAndStartsAfresh()
    {
        await using var world = await World.StartAsync();
        var winners = await world.CrewAsync("First", "Ann", "Idle");
        var rulers = new List<Ruler>(winners);
        await winners[0].Plunder(40, 5);
        foreach (int skulls in new[] { 30, 20, 10 })
        {
            rulers.Add((await world.CrewAsync("Other", "Bob"))[0]);
            await rulers[^1].Plunder(skulls, 1);
        }

        world.Clock.Advance(RestOfTheWeek - TimeSpan.FromSeconds(1));
        int week = Week(await winners[0].CheckIn());
        // Field 13 is the seconds left in the week.
        Assert.Equal("1", (await winners[0].Check())[13]);
        world.Clock.Advance(TimeSpan.FromSeconds(1));

        // All check in at once, just after the week's end, and the prizes must still be given
        // once. Idle took no skulls but gets the full 100 as a member of the first clan; the
        // fourth clan gets nothing.
        var replies = await Task.WhenAll(rulers.Select(ruler => ruler.CheckIn()));
        Assert.Equal(["0,100", "0,100", "0,50", "0,25", ""], replies.Select(Prizes));
        Assert.All(replies, reply => Assert.Equal(week + 1, Week(reply)));
        // A check-in with a prize has six fields before the 32 tunes, where a plain one has four.
        Assert.Equal(6 + 32, replies[0].Length);

        await world.RestartAsync();
        Assert.Equal("", Prizes(await winners[0].CheckIn()));
        string[] record = await winners[0].Check();
        // Ann's 40 skulls are back to 0 while her 5 trophies stay. 604800 seconds is a full week,
        // as the clock hasn't moved since it began.
        Assert.Equal(("Ann,0,5,Idle,0,0", "604800"), (record[3], record[13]));
        Assert.StartsWith("Ann,First,0,", await winners[0].Send(r => r.CrewBoards(0)));
    }

    [Fact]
    public async Task AServerThatWasOffPaysTheOneWeekPlayedAndIgnoresAClockSetBack()
    {
        await using var world = await World.StartAsync();
        var ann = (await world.CrewAsync("Oaks", "Ann"))[0];
        await ann.Plunder(10, 3);
        int week = Week(await ann.CheckIn());

        // From Wednesday 2 January to Wednesday 23 January three weeks end, so the number rises by
        // 3, but skulls were taken in just the first and one prize is paid.
        world.Clock.Advance(TimeSpan.FromDays(21));
        await world.RestartAsync();
        string[] reply = await ann.CheckIn();
        Assert.Equal(("0,100", week + 3), (Prizes(reply), Week(reply)));

        await ann.Plunder(10, 3);
        // Back to a time before the weeks already settled: the week must not go down, nor the 10
        // skulls be lost or paid for.
        world.Clock.AdjustTime(World.Start);
        await world.RestartAsync();
        reply = await ann.CheckIn();
        Assert.Equal(("", week + 3), (Prizes(reply), Week(reply)));
        Assert.Equal("10", (await ann.Check())[2]);
    }

    [Fact]
    public async Task RivalsFillANewWorldOnceAndKeepRaiding()
    {
        await using var world = await World.StartAsync(new ServerOptions());
        // A second start on the same file, which must not add the rivals again; the counts below
        // are taken after it.
        await world.RestartAsync();
        var ann = await world.RulerAsync("Ann");

        Assert.Equal(4, (await ann.Send(r => r.CrewUnfilled())).Split('~').Length);
        Assert.Matches("^1`[^`]+`[^`]+`[A-Z]{3}`[0-9]+$", await ann.Send(r => r.Raid()));
        Assert.Equal(10, (await ann.Send(r => r.GetScores(5))).Split(':')[0].Split(',').Length);
        Assert.Equal("0", (await ann.Join(1))[10]);

        world.Clock.Advance(RestOfTheWeek + TimeSpan.FromDays(5));
        // The week's end sets skulls to zero and Ann takes none, so a leader with some five days
        // later shows that rivals raided in the new week.
        Assert.NotEqual("0", (await ann.Send(r => r.CrewBoards(0))).Split(',')[2]);
    }

    [Fact]
    public async Task RaidsPreferRealPlayersButNeverOneselfAndClanmatesDoNotRaidBack()
    {
        await using var world = await World.StartAsync(new ServerOptions());
        var ann = (await world.CrewAsync("Oaks", "Ann"))[0];
        var bob = await world.RulerAsync("Bob");
        // Bob has only checked in and has no realm to raid yet; the plunder below sends his name
        // and realm.
        Assert.DoesNotMatch("`(Ann|Bob)`", await ann.Send(r => r.Raid()));

        await bob.Plunder(0, 3);
        // Repeated because one right answer could be luck while rivals are there to be picked.
        for (int raid = 0; raid < 10; raid++)
        {
            // Bob is in no clan, so his tag is empty and the last field 0; Ann's TAG and 7 are
            // what Create sent.
            Assert.Equal("1`Bob`Bobland``0", await ann.Send(r => r.Raid(ann.CrewId)));
            Assert.Equal("1`Ann`Annland`TAG`7", await bob.Send(r => r.Raid(0)));
        }

        await bob.Join(ann.CrewId);
        Assert.DoesNotMatch("`(Ann|Bob)`", await ann.Send(r => r.Raid(ann.CrewId)));
    }

    [Fact]
    public async Task EveryRulerIsAsLikelyToBeRaidedWhoeverArrivedBeforeThem()
    {
        await using var world = await World.StartAsync();
        // Runs of players who never named a realm come before two of the five rulers.
        var rulers = new List<Ruler>();
        // Choosing a random player and moving on to the next named one would favour the two rulers
        // behind the gaps: each would stand for 41 of the 85 players, about 480 picks in 1000. A
        // fair choice gives about 200, and the limit below is 400.
        foreach (int unnamedBefore in new[] { 0, 40, 0, 0, 40 })
        {
            for (int n = 0; n < unnamedBefore; n++)
                await world.RulerAsync("");
            var ruler = await world.RulerAsync($"Ruler{rulers.Count}");
            await ruler.Plunder(1, 1);
            rulers.Add(ruler);
        }
        var raider = await world.RulerAsync("Raider");

        var picks = new Dictionary<string, int>();
        for (int search = 0; search < 1000; search++)
        {
            string name = (await raider.Send(r => r.Raid())).Split('`')[1];
            picks[name] = picks.GetValueOrDefault(name) + 1;
        }

        // Every ruler turns up, and neither the raider nor an unnamed player does.
        Assert.Equal(rulers.Select(ruler => ruler.Name).Order(), picks.Keys.Order());
        Assert.All(picks.Values, count => Assert.InRange(count, 1, 2 * 1000 / rulers.Count));
    }

    [Fact]
    public async Task EvenAnEmptyWorldHasSomeoneToRaid()
    {
        await using var world = await World.StartAsync();
        Assert.Equal(5, (await (await world.RulerAsync("Ann")).Send(r => r.Raid())).Split('`').Length);
    }

    /// <summary>
    /// Counted from the end, because a prize adds fields in front of the 32 tunes.
    /// </summary>
    static int Week(string[] checkIn) => int.Parse(checkIn[^32..][11], CultureInfo.InvariantCulture);

    /// <summary>
    /// A first field of 10 marks a check-in that brings prizes, which stand in field 4; otherwise
    /// there are none.
    /// </summary>
    static string Prizes(string[] checkIn) => checkIn[0] == "10" ? checkIn[4] : "";
}

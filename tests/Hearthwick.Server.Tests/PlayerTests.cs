/*
 * Drives single-player requests (check-in, hourly prize, friends, score boards, recorded matches)
 * against a running server and compares the raw text replies. A test starts a World, has a Ruler
 * arrive for each player, then sends requests through them and splits the reply at its separators.
 * The World's clock stands still unless a test moves it, so times can be compared exactly.
 */
namespace Hearthwick.Server.Tests;

public class PlayerTests
{
    [Fact]
    public async Task CheckInGivesALastingCodeAFreshTokenTheTimeAndTheTunes()
    {
        await using var world = await World.StartAsync(new ServerOptions { Tunes = { ["tunetowerspeed"] = 1.5f } });
        var ann = await world.RulerAsync("Ann");
        // Copied before the restart, because CheckIn overwrites both properties with what the new
        // reply holds.
        var (code, token) = (ann.FriendCode, ann.Token);

        await world.RestartAsync();
        string[] reply = await ann.CheckIn();

        Assert.Matches("^[A-Z2-9]{6}$", code);
        Assert.Equal(["3", code], reply[..2]);
        Assert.NotEqual(token, reply[2]);
        // Noon on 2 January 2030, the World's start, in Unix seconds; the restart doesn't move the
        // clock.
        Assert.Equal("1893585600", reply[3]);
        Assert.Equal("1:1893585600", await ann.Send(r => r.FirstScript()));

        string[] tunes = reply[4..];
        Assert.Equal(32, tunes.Length);
        // Index 27 is the tune set in the options above, written with a point; the other two
        // weren't set by this test.
        Assert.Equal(("0.667", "1.5", "5"), (tunes[0], tunes[27], tunes[31]));
    }

    [Fact]
    public async Task ThePrizeCanBeClaimedOnceAnHour()
    {
        await using var world = await World.StartAsync();
        var ann = await world.RulerAsync("Ann");

        Assert.Equal("1", await ann.Send(r => r.Claiming()));
        // The refused claim at 3599 seconds must not start the hour again, or the claim at 3600
        // would fail too.
        world.Clock.Advance(TimeSpan.FromSeconds(3599));
        Assert.Equal("0", await ann.Send(r => r.Claiming()));
        world.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("1", await ann.Send(r => r.Claiming()));
    }

    [Fact]
    public async Task AFriendshipIsMadeOnceFromEitherSide()
    {
        await using var world = await World.StartAsync();
        Ruler ann = await world.RulerAsync("Ann"), bob = await world.RulerAsync("Bob");

        // The answers are 2 for a text that is nobody's code, 4 for one's own, 1 for a friendship
        // made and 3 for one that exists, whichever side asks.
        Assert.Equal("2", await ann.Send(r => r.Friends("0 &0é0")));
        Assert.Equal("4", await ann.Send(r => r.Friends(ann.FriendCode)));
        Assert.Equal("1", await ann.Send(r => r.Friends(bob.FriendCode)));
        Assert.Equal("3", await ann.Send(r => r.Friends(bob.FriendCode)));
        Assert.Equal("3", await bob.Send(r => r.Friends(ann.FriendCode)));
    }

    [Fact]
    public async Task ScoreBoardsKeepTheBestScoreAndPutThePlayerSeventh()
    {
        await using var world = await World.StartAsync();
        var stranger = await world.RulerAsync("Stranger");
        Assert.Equal("-0:-0:0", await stranger.Send(r => r.GetScores(2)));

        for (int score = 1; score <= 14; score++)
            await (await world.RulerAsync($"R{score}")).PostScore(2, score * 10);
        var ann = await world.RulerAsync("Ann-Marie, a: b");
        // Ann ties with R5 at 50 and stands below, having come later. The lower 49 must not
        // replace her 50, and 9000 belongs to another category.
        await ann.PostScore(2, 50);
        await ann.PostScore(2, 49);
        await ann.PostScore(3, 9000);

        string[] reply = (await ann.Send(r => r.GetScores(2))).Split(':');
        Assert.Equal("R14-140,R13-130,R12-120,R11-110,R10-100,R9-90,R8-80,R7-70,R6-60,R5-50", reply[0]);
        Assert.Equal("R10-100,R9-90,R8-80,R7-70,R6-60,R5-50,Ann%2dMarie%2c+a%3a+b-50,R4-40,R3-30,R2-20", reply[1]);
        // The number of scores above the second list: Ann has ten above her and six of them are
        // shown, which leaves 4. The stranger would come sixteenth, so 15 - 6 gives 9.
        Assert.Equal("4", reply[2]);
        Assert.EndsWith("R1-10:9", await stranger.Send(r => r.GetScores(2)));
    }

    [Fact]
    public async Task AMatchIsAnotherPlayersRecordingAtTheNearestLevel()
    {
        await using var world = await World.StartAsync();
        Ruler ann = await world.RulerAsync("Ann"), bob = await world.RulerAsync("Bob"), cy = await world.RulerAsync("Cy");
        await ann.Send(r => r.GameReport(0, level: 5, mode: -2, "Ann, Queen", seed: -7, "a,,,b", "1,2"));
        await bob.Send(r => r.GameReport(0, level: 9, mode: 2, "Bob", seed: 8, "c", "3"));

        // Mode -2 is found as 2. Level 6 is one away from Ann's 5 and three from Bob's 9; Ann
        // herself gets Bob even at level 5, since her own recording is left out.
        Assert.Equal("2,1,Ann%2c+Queen,-7,,,,a,,,b,,,,1,2", await Find(cy, mode: 2, level: 6));
        Assert.StartsWith("2,2,Bob,", await Find(cy, mode: 2, level: 8));
        Assert.StartsWith("2,2,Bob,", await Find(ann, mode: 2, level: 5));
        Assert.Equal("", await Find(cy, mode: 3, level: 5));

        static Task<string> Find(Ruler ruler, int mode, int level) => ruler.Send(r => r.GameRetrieve(mode, 0, 0, level, 0, 0));
    }

    [Fact]
    public async Task RematchesAreTheLatestFiveAndSplitCleanlyWhateverCommasTheyHold()
    {
        await using var world = await World.StartAsync();
        Ruler ann = await world.RulerAsync("Ann"), bob = await world.RulerAsync("Bob");
        // Seed 6 is sent twice but listed once, so the five reach back to 2.
        foreach (int seed in new[] { 1, 2, 3, 4, 5, 6, 6 })
            await ann.Send(r => r.GameReport(0, 1, 1, "Ann", seed, seed % 2 == 0 ? "" : "p,", ",x,y,"));
        // Four commas separate the sections of a record, so a text that holds them is refused.
        Assert.Equal("0", await ann.Send(r => r.GameReport(0, 1, 1, "Ann", 9, "p", "x,,,,y")));

        var records = (await bob.Send(r => r.GameRetrieve(1, opponentId: 1, 0, 1, 0, 0))).Split(",,,,,,,,")
            .Select(record => record.Split(",,,,")).ToList();

        Assert.Equal(["1,1,Ann,6", "1,1,Ann,5", "1,1,Ann,4", "1,1,Ann,3", "1,1,Ann,2"], records.Select(sections => sections[0]));
        Assert.All(records, sections => Assert.Equal([",x,y"], sections[2..]));
    }
}

/*
 * Checks how the game reads the server's colon-separated replies and keeps its clock and token by
 * them. The reading itself is tested on a bare CheckInReply through Apply, with Entries listing
 * what was saved. The rest runs a whole MenuRig whose Reply stands for the server: it follows
 * repeated requests, pauses, refusals and the renewal of the token.
 */
using CsCheck;
using Hearthwick.Framework;
using Microsoft.Extensions.Logging.Abstractions;

namespace Hearthwick.Tests.Framework;

public class CheckInTests
{
    /// <summary>
    /// Entries lists keys in this order, so the expected texts in the rows must follow it too.
    /// </summary>
    private static readonly string[] Numbers = ["PDelivery0", "PDelivery1", "PDelivery2", "Popularity"];
    private static readonly string[] Flags = ["MadePurchase", "Banned"];

    /// <summary>
    /// The first field picks the meaning of the rest. Code 2 has the time in field 3, so tunes
    /// start at 4; codes 1 and 3 start them at 3. In code 10 the list 1,0,40,x sets MadePurchase
    /// and a second delivery of 40, while 0 and x leave no entry. Codes 6 to 9 store a prize and
    /// ask for another check-in. A short list, a five-letter code or an unreadable number fails.
    /// </summary>
    [Theory]
    [InlineData("1:CODE12:token:0.5:2", CheckInOutcome.Succeeded, 3, null, "")]
    [InlineData("3:CODE12:token", CheckInOutcome.Succeeded, 3, null, "")]
    [InlineData("2:CODE12:token:60:0.5", CheckInOutcome.Succeeded, 4, "60", "")]
    [InlineData("69:CODE12:token:60", CheckInOutcome.Succeeded, 4, "60", "Banned")]
    [InlineData("-69:CODE12:token:60", CheckInOutcome.Succeeded, 4, "60", "")]
    [InlineData("10:CODE12:token:60:1,0,40,x:data", CheckInOutcome.Succeeded, 6, "60", "PDelivery1=40 MadePurchase")]
    [InlineData("6:250", CheckInOutcome.Again, 0, null, "PDelivery0=250")]
    [InlineData("7:-3", CheckInOutcome.Again, 0, null, "")]
    [InlineData("8:1", CheckInOutcome.Again, 0, null, "MadePurchase")]
    [InlineData("9:5,6,7", CheckInOutcome.Again, 0, null, "PDelivery0=5 PDelivery1=6")]
    [InlineData("10:CODE12:token:60:1,40", CheckInOutcome.Failed, 0, null, "")]
    [InlineData("2:CODE1:token:60", CheckInOutcome.Failed, 0, null, "")]
    [InlineData("-2147483648:CODE12:token", CheckInOutcome.Failed, 0, null, "")]
    [InlineData("x:CODE12:token", CheckInOutcome.Failed, 0, null, "")]
    [InlineData("", CheckInOutcome.Failed, 0, null, "")]
    public void RepliesAreReadByTheirCode(string reply, CheckInOutcome outcome, int tunesFrom, string? time, string stored)
    {
        var (result, saver) = Apply(reply);

        Assert.Equal((outcome, tunesFrom, time), (result.Outcome, result.TuneOffset, result.ServerTime));
        Assert.Equal(stored, Entries(saver));
        // Code and secret are saved together on success; a prize or a failed reply must leave both
        // empty.
        Assert.Equal(outcome == CheckInOutcome.Succeeded ? "CODE12token" : "", saver.Get("code") + saver.Get("Secret"));
    }

    [Fact]
    public void AnotherEditionReadsFriendsInPlaceOfTheTime()
    {
        // The field that gives the time elsewhere is taken as a number of friends here: 5 becomes
        // a Popularity of 38 and no time is read.
        var (result, saver) = Apply("2:CODE12:token:5", isPro: true);
        Assert.Equal((null, "Popularity=38"), (result.ServerTime, Entries(saver)));
    }

    [Fact]
    public void NoReplyThrows()
    {
        using var rig = new MenuRig(setup: new() { InitializeTune = tunes => tunes.TuneAdd("Speed", 1) });
        // The fragments mix known codes with empty, non-numeric and overflowing values, so random
        // picks reach missing fields as well as bad ones.
        string[] fields =
            ["1", "2", "-3", "6", "9", "10", "70", "CODE12", "", "NaN", "2147483647,2147483647", "199999999999", "`"];
        // One thread is needed because the samples share a single rig. Its state carries over, so
        // replies are also tried after earlier odd ones.
        Gen.Int[0, fields.Length - 1].Array[1, 8].Sample(picks =>
        {
            rig.App.Remotes.HandleUnlocks([.. picks.Select(pick => fields[pick])]);
            rig.App.Remotes.ServerTime();
            rig.Host.Step();
        }, iter: 3000, threads: 1);
    }

    [Fact]
    public void APrizeReplyIsFollowedUpAndTheTunesArriveOnce()
    {
        // The queue holds two replies, so a third request would throw. The prize must lead to
        // exactly one more check-in.
        var replies = new Queue<string>(["6:250", "3:CODE12:token:1000:4"]);
        using var rig = new MenuRig(
            setup: new() { InitializeTune = tunes => tunes.TuneAdd("Speed", 1) },
            before: it => it.Reply = _ => replies.Dequeue());
        rig.App.Remotes.HandleUnlocks("3:CODE12:token:1000:9".Split(':'));
        rig.Host.Step();

        Assert.Equal(["Gold 250"], rig.Heard);
        // A reply carrying 9 was handed over as well, yet Speed must be 4 in the end.
        Assert.Equal(4, rig.App.Tunes.Tune("Speed"));
    }

    [Fact]
    public void TheClockRunsThroughPausesAndResyncsAfterAMinuteOfThem()
    {
        using var rig = new MenuRig();
        rig.Listen("RemoteServerSyncFailed");
        rig.Host.Wait(10);
        rig.Host.Sleep(TimeSpan.FromSeconds(40.9));
        Assert.Equal(1050.1, Seconds(), 0.01);
        // A pause of 40.9 seconds moves the clock on without a new request. The next one brings
        // the pauses to 80.9 seconds, past the minute, and a resync follows.
        Assert.Single(rig.Host.Network.Calls);

        // A resync takes two requests with different answers, which is why the count goes from 1
        // to 3.
        rig.Reply = call => call.Url.Contains("firstScript") ? "1:5000" : "3:CODE12:token:5000";
        rig.Host.Sleep(TimeSpan.FromSeconds(40));
        rig.Host.Step();
        Assert.Equal(5000, Seconds(), 0.5);
        Assert.Equal(3, rig.Host.Network.Calls.Count);
        Assert.Empty(rig.Heard);

        rig.Reply = _ => null;
        rig.Host.Sleep(TimeSpan.FromHours(1));
        rig.Host.Step();
        Assert.Contains("RemoteServerSyncFailed", rig.Heard);
        // With no answer from the server, time falls back to the device's UTC clock less seven
        // hours.
        Assert.Equal(rig.Host.Stage.Clock.UtcNow.AddHours(-7), rig.App.Remotes.ServerTime());

        double Seconds() => (rig.App.Remotes.ServerTime() - DateTime.UnixEpoch).TotalSeconds;
    }

    [Fact]
    public void ARefusedCheckInIsTriedAgainByItselfFurtherApartUntilTheGameIsBackOnline()
    {
        // As a server lets in a new player from a busy address three minutes after the last.
        var asked = new List<double>();
        // Reply is set through before, so that the check-in made at startup is noted as well.
        using var rig = new MenuRig(before: it => it.Reply = call =>
        {
            double now = it.Host.Stage.Clock.Time;
            asked.Add(Math.Round(now));
            return now < 180 ? "0" : "3:CODE12:token:5000";
        });
        rig.Listen("RemoteServerSyncFailed");
        rig.Host.Wait(1);
        Assert.False(rig.App.Remotes.ServerTimeSynced);
        rig.App.Remotes.PlayOffline = true;

        rig.Host.Wait(600);

        // The waits grow from 60 to 120 seconds. The request at 180 is accepted, and none follows
        // in the rest of the ten minutes. Two refusals raise a single failure message, and success
        // ends offline play.
        Assert.Equal([0, 60, 180], asked);
        Assert.Equal(["RemoteServerSyncFailed"], rig.Heard);
        Assert.False(rig.App.Remotes.PlayOffline);
        Assert.True(rig.App.Remotes.ServerTimeSynced);
    }

    /// <summary>
    /// Success and renewal are separate: -1:new fails but still brings a new token, while a bare 1
    /// fails for want of one and the old token stays.
    /// </summary>
    [Theory]
    [InlineData("1:new", "CrewAdvanceSucceeded", "new")]
    [InlineData("-1:new", "CrewAdvanceFailed", "new")]
    [InlineData("1", "CrewAdvanceFailed", "token")]
    [InlineData(null, "CrewAdvanceFailed", "token")]
    public void CrewAdvanceRenewsTheToken(string? reply, string message, string token)
    {
        using var rig = new MenuRig { Reply = _ => reply };
        rig.Listen("CrewAdvanceSucceeded", "CrewAdvanceFailed");
        rig.Menus.Tasks.Start(rig.App.Server.CrewAdvance([], rig.Menus.Messages));
        rig.Host.Step();

        Assert.Equal((message, token), (rig.Heard.Single(), rig.App.Server.Secret));
    }

    /// <summary>
    /// A new saver in memory for each call means that whatever it holds afterwards came from this
    /// reply.
    /// </summary>
    private static (CheckInResult, Saver) Apply(string reply, bool isPro = false)
    {
        var saver = new Saver("data", new MemoryStoreFiles(), NullLogger.Instance);
        return (new CheckInReply(saver, new App(new AppOptions(), isPro)).Apply(reply.Split(':')), saver);
    }

    /// <summary>
    /// Zero numbers and false flags are left out, so an entry saved as zero looks the same as one
    /// that was never saved.
    /// </summary>
    private static string Entries(Saver saver) => string.Join(' ', Numbers
        .Where(key => saver.GetInt(key) != 0).Select(key => $"{key}={saver.GetInt(key)}")
        .Concat(Flags.Where(saver.GetBoolean)));
}

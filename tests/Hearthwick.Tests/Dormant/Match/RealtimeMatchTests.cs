/*
 * Plays live matches between one, two or three Duellist apps and checks what each side ends up
 * believing. Connect links the apps, Hear raises a platform event in one of them, and Wait lets
 * time pass so that their messages cross. The outcome is read from Begun, which gathers the modes
 * of the matches begun, and from State, Match and the popup.
 */
using System.Numerics;
using Hearthwick.Dormant;
using Hearthwick.Engine;

namespace Hearthwick.Tests.Dormant;

public sealed class RealtimeMatchTests
{
    /// <summary>
    /// Apps with these settings share one seed and are told apart by YourIndex; under the default
    /// settings the two sides hold the same number with opposite signs.
    /// </summary>
    private static readonly MatchSettings Newer = new() { NewMultiplayerSystem = true };

    [Fact]
    public void TwoAppsAgreeOnModeAndSeedAndThenOnARematch()
    {
        using Duellist ann = new("Ann", seed: 1), bob = new("Bob", seed: 2);
        Duellist.Connect(ann, bob);
        ann.Match.Lobby.GameCenterInviteFriend(3);
        bob.Match.Lobby.GameCenterInviteFriend(5);
        ann.Hear("GameCenterMatchmakerFoundMatch");
        bob.Hear("GameCenterMatchmakerFoundMatch");
        Duellist.Wait(11, ann, bob);

        // Ann invited with mode 3 and Bob with mode 5; the larger one wins on both sides.
        Assert.Equal([5, 5], [.. ann.Begun, .. bob.Begun]);
        Assert.Equal(-ann.Match.Seed.RandomSeed, bob.Match.Seed.RandomSeed);
        Assert.Equal(["Bob", "red"], ann.OpponentPrefix);

        ann.Host.Click("GameOverRematch");
        Duellist.Wait(1, ann, bob);
        // One click is merely an offer: Bob is asked, and his count of begun matches stays at 1
        // until he clicks too.
        Assert.Equal(("Play again?", 1), (bob.Speech, bob.Begun.Count));
        bob.Host.Click("GameOverRematch");
        Duellist.Wait(1, ann, bob);
        Assert.Equal((2, 2, true), (ann.Begun.Count, bob.Begun.Count, ann.State.IsRematch));
        Assert.Equal(-ann.Match.Seed.RandomSeed, bob.Match.Seed.RandomSeed);
    }

    /// <summary>
    /// Ann's own seed is -7. Live, the larger magnitude wins and the mode is kept within 1 to 999:
    /// 7 against -7 leaves -7, -8 replaces it as 8, and 6 loses to it. The last row is a recording,
    /// so mode 1000 stands and seed 6 is taken as -6 although it is smaller.
    /// </summary>
    [Theory]
    [InlineData("0,0,Bob,7,,,,", 1, -7)]
    [InlineData("4,0,Bob,-8,,,,", 4, 8)]
    [InlineData("1000,0,Bob,6,,,,", 999, -7)]
    [InlineData("1000,9,Bob,6,,,,,,,,moves", 1000, -6)]
    public void TheLargerSeedAndModeWinButARecordingIsTakenAsItIs(string text, int mode, int seed)
    {
        using var ann = new Duellist("Ann");
        ann.Match.Seed.RandomSeed = -7;
        ann.Hear("StartMatch", text);
        Assert.Equal((mode, seed), (Assert.Single(ann.Begun), ann.Match.Seed.RandomSeed));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(15)]
    public void ARematchOfTheNewerProtocolGathersTheSamePlayersAgain(int secondsPlayed)
    {
        using Duellist ann = new("Ann", 1, Newer), bob = new("Bob", 2, Newer);
        Duellist.Connect(ann, bob);
        foreach (var (one, id) in new[] { (ann, "a"), (bob, "b") })
        {
            one.Match.Lobby.GameCenterInviteFriend(3);
            one.Hear("GameCenterMatchmakerFoundMatch", id);
        }
        Duellist.Wait(secondsPlayed, ann, bob);
        ann.Host.Click("GameOverRematch");
        bob.Host.Click("GameOverRematch");
        Duellist.Wait(2, ann, bob);

        Assert.Equal([3, 3, 3, 3], [.. ann.Begun, .. bob.Begun]);
        // Here the seeds are equal rather than opposite, and the two indexes are 0 and 1, so one
        // is 1 minus the other.
        Assert.Equal((ann.Match.Seed.RandomSeed, 1 - ann.State.YourIndex), (bob.Match.Seed.RandomSeed, bob.State.YourIndex));
        Assert.Equal(["a", "b"], ann.State.OnlinePlayers.Select(player => player.GCID).Order());
    }

    [Fact]
    public void AShotLandsInTheOpponentsWorldAndLeavingTheMatchResetsTheGuns()
    {
        using Duellist ann = new("Ann", legacy: true), bob = new("Bob", legacy: true);
        Duellist.Connect(ann, bob);
        var (annsGuns, bobsGuns) = (ann.Arm(), bob.Arm());
        bobsGuns.State.OpponentBulletPosition = new Vector3(0, 0, 20);
        List<BulletInfo> hits = [];
        bob.Menus.Messages.Register<BulletInfo>("GunsHit", hits.Add);

        annsGuns.Fire();
        Duellist.Wait(4, ann, bob);
        // Bob's world reports the hit as not his own, which shows that the shot crossed over.
        Assert.Equal(["Board"], hits.Where(hit => !hit.WasYou).Select(hit => hit.RayHit.Collider?.Name));

        ann.Hear("GameCenterMatchFailed");
        Duellist.Wait(3, ann, bob);
        Assert.Equal((0, 0, ""), (ann.State.GameMode, annsGuns.State.AmmoRemaining, ann.PopupText));
    }

    [Fact]
    public void ThreeAppsOfTheNewerProtocolAgreeOnAnOrderAndThenFallSilent()
    {
        using Duellist ann = new("Ann", 1, Newer), bob = new("Bob", 2, Newer), cat = new("Cat", 3, Newer);
        Duellist[] all = [ann, bob, cat];
        Duellist.Connect(all);
        foreach (var (index, one) in all.Index())
            one.Match.Lobby.GameCenterInviteFriend(index + 1, MaxPlayers: 3);
        foreach (var (index, one) in all.Index())
        {
            one.Hear("GameCenterMatchmakerFoundMatch", index == 0 ? "" : $"id{index}");
            Duellist.Wait(1, all);
        }

        var order = ann.State.OnlinePlayers;
        Assert.All(all, one =>
        {
            Assert.Equal(order.Select(player => player.Name), one.State.OnlinePlayers.Select(player => player.Name));
            // The last player in the agreed order decides mode and seed. Abs is needed because a
            // listed seed can be negative while the agreed one is not.
            Assert.Equal((order[^1].Mode, Math.Abs(order[^1].Seed)), (Assert.Single(one.Begun), one.Match.Seed.RandomSeed));
            Assert.All(one.State.OnlinePlayers, player => Assert.Equal([player.Name, "red"], player.Prefix));
        });
        Assert.Equal(["Ann", "Bob", "Cat"], all.Select(one => order[one.State.YourIndex].Name));

        // Once the order is settled nothing more may be sent, or this sum would grow during the
        // next three seconds.
        var sent = all.Sum(one => one.Sent);
        Duellist.Wait(3, all);
        Assert.Equal(sent, all.Sum(one => one.Sent));

        ann.Hear("GameCenterPlayerDisconnected", "id2");
        Assert.Equal(["Cat"], order.Where(player => player.Disconnected).Select(player => player.Name));
    }

    /// <summary>
    /// Two of the five welcomes are dropped: Again repeats the key Bbb, and another repeats Ann's
    /// own key. That leaves four players, the number invited for. Seeds of magnitude 5 tie, so keys
    /// decide, abc before aBc before Bbb; plain character codes would put Bbb first. The player
    /// with -9 comes last, giving seed 9 and a mode of 2000 that is held to 999.
    /// </summary>
    [Fact]
    public void PlayersWithOneSeedAreToldApartAndSortedByKey()
    {
        using var ann = new Duellist("Ann", settings: Newer);
        (ann.Match.Seed.RandomSeed, ann.Match.Seed.MyKey) = (5, "aBc");
        ann.Match.Lobby.GameCenterInviteFriend(1, MaxPlayers: 4);
        string[] welcomes =
            ["2000,0,Big%20SHITbag,-9,zzz,", "1,0,Twin,5,Bbb,", "1,0,Again,7,Bbb,", "1,0,Ann,5,aBc,", "1,0,Low,-5,abc,"];
        foreach (var welcome in welcomes)
            ann.Hear("GameCenterPlayerConnected", welcome + "id,,,,");

        Assert.Equal(["abc", "aBc", "Bbb", "zzz"], ann.State.OnlinePlayers.Select(player => player.Key));
        Assert.Equal("Ann", Assert.Single(ann.State.OnlinePlayers, player => player.IsYou).Name);
        Assert.Equal((1, 9, 999), (ann.State.YourIndex, ann.Match.Seed.RandomSeed, ann.Begun[0]));
        Assert.Matches("^big [fandrult]{4}bag$", ann.State.OnlinePlayers[3].Name);
    }

    /// <summary>
    /// An envelope holds a receiver, a message and an optional text between separators. The rows
    /// fail in turn by a message barred to peers, a missing text, no content, too few fields, a
    /// mode that isn't a number, a seed whose magnitude doesn't fit an int, and a platform event
    /// that a peer may not send.
    /// </summary>
    [Theory]
    [InlineData("Camera~~_~~_~~CompletePurchase~~_~~_~~gold4")]
    [InlineData("Camera~~_~~_~~StartMatch")]
    [InlineData("")]
    [InlineData("Camera~~_~~_~~StartMatch~~_~~_~~1,0,Bob,7")]
    [InlineData("Camera~~_~~_~~StartMatch~~_~~_~~one,0,Bob,7,,,,x")]
    [InlineData("Camera~~_~~_~~StartMatch~~_~~_~~1,0,Bob,-2147483648,,,,x")]
    [InlineData("Camera~~_~~_~~GameCenterPlayerConnected~~_~~_~~1,0,Bob,7,,,,x")]
    public void WhatAPeerMayNotSayOrGarblesIsLoggedAndIgnored(string envelope)
    {
        using var ann = new Duellist("Ann");
        ann.Menus.Messages.Register("CompletePurchase", () => Assert.Fail("A peer bought gold"));
        ann.Hear("GameCenterReceiveMessage", envelope);

        Assert.Equal((0, 0), (ann.Begun.Count, ann.State.OnlinePlayers.Count));
        Assert.Contains(ann.Host.Log.Lines, line => line.EndsWith("was ignored", StringComparison.Ordinal));
    }

    /// <summary>
    /// Dropping out in mid-match counts as a loss; after the end it doesn't. With rematches off, a
    /// match that has ended isn't left at all, so its mode stays 1.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1, 0)]
    [InlineData(true, true, 0, 0)]
    [InlineData(true, false, 0, 1)]
    public void SleepingDropsOutOfAMatch(bool ended, bool allowRematch, int losses, int modeAfter)
    {
        using var ann = new Duellist("Ann", settings: new() { MultiplayerAllowRematch = allowRematch });
        Duellist.Connect(ann);
        ann.Hear("StartMatch", "1,0,Bob,7,,,,x");
        ann.State.GameEnded = ended;
        // This task would run on for far longer than the test, so IsDone shows that leaving the
        // match stopped it.
        var game = ann.GameTasks.Start(Enumerable.Repeat(Wait.Frame, int.MaxValue).GetEnumerator());
        ann.Host.Sleep(TimeSpan.FromMinutes(1));
        ann.Host.Wait(3);

        Assert.Equal((losses, modeAfter), (ann.App.Saver.GetInt("totalLosses"), ann.State.GameMode));
        Assert.Equal((modeAfter == 0, modeAfter == 0), (game.IsDone, ann.PopupText == "You have been disconnected."));
    }

    [Fact]
    public void TheGameItselfPlaysOnAfterSleepingAndTakesNoPurchaseFromAPeer()
    {
        using var player = Player.WithRealm(("hut", 3), ("farmer", 2), ("food", 10));
        List<bool> pauses = [];
        player.Menus.Messages.Register<bool>("ApplicationPaused", pauses.Add);
        var (gold, food) = (player["gold"].owned, player["food"].owned);

        player.Menus.Messages.Send("GameCenterReceiveMessage", "Camera~~_~~_~~CompletePurchase~~_~~_~~gold4");
        player.Host.Sleep(TimeSpan.FromSeconds(10));
        player.Wait(5);

        Assert.Equal([true, false], pauses);
        Assert.Equal((gold, 0, ""), (player["gold"].owned, player.Saver.GetInt("totalLosses"), player.PopupText));
        Assert.True(player["food"].owned > food);
    }

    [Fact]
    public void AnOpponentWhoLeavesOrFallsSilentEndsTheMatch()
    {
        using var ann = new Duellist("Ann", settings: new() { SecondsForGameCenterTimeout = 5 });
        Duellist.Connect(ann);
        ann.Hear("GameCenterPlayerDisconnected", "");
        ann.Host.Wait(3);
        Assert.Equal(0, ann.State.GameMode);
        Assert.Contains("sore loser", ann.PopupText);

        Duellist.Connect(ann);
        ann.Hear("StartMatch", "1,0,Bob,7,,,,x");
        // The limit is 5 seconds since the opponent was last heard. Four pass, then a shot starts
        // the count afresh, so the match still stands 8 seconds in; eight seconds of silence after
        // the shot end it.
        ann.Match.Disconnects.StartGameCenterTimeoutCountdown();
        ann.Host.Wait(4);
        ann.Hear("GameCenterReceiveMessage", "Camera~~_~~_~~OpponentFire~~_~~_~~1,2,3");
        ann.Host.Wait(4);
        Assert.Equal(1, ann.State.GameMode);
        ann.Host.Wait(4);
        Assert.Equal(0, ann.State.GameMode);
    }
}

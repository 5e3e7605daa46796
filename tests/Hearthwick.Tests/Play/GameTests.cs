/*
 * Covers the rules around the core game: purchases, prizes, gifts from the server, achievements,
 * music and the tick itself. Most tests cause an event by message or direct call, then crash or
 * restart the app and look at what is left. That shows both that a payment was saved and that it
 * is not made twice.
 */
using Hearthwick.Framework;

namespace Hearthwick.Tests.Play;

public sealed class GameTests
{
    [Theory]
    [InlineData("gold0", 200)]
    [InlineData("gold3", 6500)]
    [InlineData("gold5", 0)]
    public void AGoldPackIsPaidAndSavedAtOnce(string item, float gold)
    {
        using var player = Player.WithRealm();

        player.Menus.Messages.Send("CompletePurchase", item);
        // The crash follows at once, so gold is there afterwards only if the purchase itself wrote
        // the save. An item that is not a gold pack, here "gold5", pays nothing.
        player.Crash();

        Assert.Equal(gold, player["gold"].owned);
    }

    [Fact]
    public void PrizeSlotOnePaysDragonsAndEveryOtherGold()
    {
        using var player = Player.WithRealm();

        player.Scene.Game.AddCurrency(Curr.Diamonds, 2);
        player.Scene.Game.AddCurrency((Curr)7, 30);

        Assert.Equal((2, 30), (player["dragon"].owned, player["gold"].owned));
    }

    [Fact]
    public void TheServersGiftsArePaidOnceAndANewWeekClearsTheSkulls()
    {
        using var player = Player.WithRealm(new() { ServerReachable = false }, ("stonestock", 5));
        var tunes = player.App.Foundation.Tunes;
        tunes.Set("TuneStoneAdded", 500);
        tunes.Set("TuneGoldAdded", 12.5f);
        // Fractions are dropped: 12.5 pays 12 gold and 2.5 is week 2.
        tunes.Set("TuneConquestWeek", 2.5f);
        player.Saver.Set("Skulls", 9);

        player.Tick();
        Assert.Equal((0, 2), (player.Saver.GetInt("Skulls"), player.Saver.GetInt("ConquestWeek")));
        // Skulls won after the week was recorded must survive the restart, because the week is
        // still 2. The stone and gold must not be paid a second time either.
        player.Saver.Set("Skulls", 4);
        player.Restart();

        Assert.Equal((500, 12, 4), (player["stone"].owned, player["gold"].owned, player.Saver.GetInt("Skulls")));
    }

    [Fact]
    public void GrowingToTwentyPeopleIsAnAchievementPaidOnce()
    {
        using var player = Player.WithRealm(("farmer", 19));
        Assert.Equal(0, player["gold"].owned);

        // The step from 19 to 20 people earns 20 gold. The restart then finds the condition still
        // met and must pay nothing more.
        player.Own(("farmer", 20));
        player.Tick(3);
        player.Restart();

        Assert.Equal(20, player["gold"].owned);
    }

    [Fact]
    public void LosingTheServerIsToldOnce()
    {
        using var player = Player.WithRealm();

        player.Menus.Messages.Send("RemoteServerSyncFailed");
        Assert.Contains("switched to offline mode", player.PopupText, StringComparison.Ordinal);
        player.ClosePopups();
        player.Menus.Messages.Send("RemoteServerSyncFailed");

        Assert.True(player.App.Foundation.Remotes.PlayOffline);
        Assert.False(player.HasPopup);
    }

    [Fact]
    public void MusicOpensWithTheLastSongNeverStopsAndStaysMuted()
    {
        using var player = Player.WithRealm();
        Assert.Equal(2, player.Rules.Music.PreviousSong);
        // The query is lazy: the stops and ticks run only when the assertion below reads it. Each
        // round stops the music, and the tick has to start another song.
        var heard = Enumerable.Range(0, 50).Select(_ =>
        {
            player.Rules.Music.MenuMusic.Stop();
            player.Tick();
            return player.Rules.Music.PreviousSong;
        });
        Assert.Equal([0, 1, 2], heard.Distinct().Order());

        player.Tap("ProfilePaneButton");
        player.Tap("ProfileSound");
        player.Crash();

        Assert.Equal(0, player.Host.Stage.Audio.ListenerVolume);
        // Mute turns the listener volume down to 0, but the songs go on being chosen.
        Assert.NotEqual(0, player.Rules.Music.PreviousSong);
    }

    [Fact]
    public void TheTickOutlivesAFault()
    {
        using var player = Player.WithRealm(("woodcutter", 1));
        var hooks = player.Realm.civData.Hooks;
        hooks.DigGraves += _ => throw new InvalidOperationException("a fault in a rule");
        player["graveyard"].DurationQuantity = 1;
        // The fault passes out through `Wait`. The second wait must get by without throwing
        // although the hook is still attached, and the wood shows that production goes on.
        Assert.Throws<InvalidOperationException>(() => player.Wait(seconds: 2));
        var wood = player["wood"].owned;

        player.Wait(seconds: 2);

        Assert.True(player["wood"].owned > wood);
    }
}

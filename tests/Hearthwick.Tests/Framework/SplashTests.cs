/*
 * Starts the whole game through a simulated Player and follows it from the splash screen to the
 * first scene. Unless StopAtSplash is set, FirstLaunch returns only once the splash is behind it;
 * otherwise the test handles the server popup itself and calls PassSplash. Both the network and
 * the clock are under the test's control.
 */
using Hearthwick.Desktop;
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Tests.Framework;

public class SplashTests
{
    [Fact]
    public void AFirstLaunchChecksInOnceAndReachesTheGame()
    {
        using var player = Player.FirstLaunch();
        var remotes = player.App.Foundation.Remotes;

        Assert.Single(player.Host.Network.Calls, call => call.Url.Contains("checkUnlocks"));
        Assert.Equal((true, false), (remotes.ServerTimeSynced, remotes.PlayOffline));
        // The clock runs on between the server's answer and this line, so the times are only
        // required to be close.
        Assert.Equal(player.World.Time.GetUtcNow().UtcDateTime, remotes.ServerTime(), TimeSpan.FromSeconds(2));
        Assert.Equal(6, player.Saver.Get("code").Length);
        Assert.False(player.Sees("GameSplashUI"));
        Assert.Empty(player.Host.Log.Errors);
    }

    [Fact]
    public void TheServerPopupReturnsUntilATryGetsThrough()
    {
        using var player = Player.FirstLaunch(new() { ServerReachable = false, StopAtSplash = true });
        player.WaitUntil(() => player.HasPopup);
        Assert.Contains("couldn't reach the server", player.PopupText);
        Assert.Equal(("PLAY OFFLINE", "TRY AGAIN"), (player.Text("PopupButton1Text"), player.Text("PopupButton2Text")));

        player.Tap("PopupTwo2");
        Assert.False(player.HasPopup);
        player.WaitUntil(() => player.HasPopup);
        // Has to change before the tap, since the tap itself starts the next try. The first tap
        // closed the popup only for it to return.
        player.ServerReachable = true;
        player.Tap("PopupTwo2");
        player.PassSplash();

        Assert.False(player.App.Foundation.Remotes.PlayOffline);
    }

    /// <summary>
    /// The splash must treat an unusable reply like none at all: a web page, an unknown or
    /// incomplete answer, or one with an oversized number ends in the same popup, from which the
    /// player can go on offline.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("<html>Moved</html>")]
    [InlineData("42:what")]
    [InlineData("6:0")]
    [InlineData("3:CODE12:token:99999999999999999")]
    public void NoReplyLeavesTheSplashWaiting(string? reply)
    {
        using var player = Player.FirstLaunch(new()
        {
            StopAtSplash = true,
            BeforeLaunch = host =>
                (host.Network.Ignores, host.Network.Intercept) = (_ => reply is null, _ => new WebReply(reply!)),
        });

        player.WaitUntil(() => player.HasPopup, limitSeconds: 17);
        player.Tap("PopupTwo1");
        player.PassSplash();

        Assert.True(player.App.Foundation.Remotes.PlayOffline);
    }

    [Fact]
    public void TheSplashAndItsBarWaitForTheConsentForm()
    {
        using var player = Player.FirstLaunch(new() { Platform = new(ConsentSetting.Ask), StopAtSplash = true });
        player.Wait(4);
        // Measured after 4 seconds and again 20 seconds later. Equal widths show that the bar
        // stands still while the form is open.
        var width = player.Find<Image>("LoadingBarFill").Width;
        player.Wait(20);

        Assert.Null(player.App.GameScene);
        Assert.False(player.Sees("BrennockSplashUI"));
        Assert.Equal(0.75f * 5 * 3, width, 0.2f);
        Assert.Equal(width, player.Find<Image>("LoadingBarFill").Width);
    }

    [Fact]
    public void TheStoreIsSavedOnLossOfFocusEachMinuteAndOnQuitting()
    {
        // In the splash, where no game saves as well.
        using var player = Player.FirstLaunch(new() { ServerReachable = false, StopAtSplash = true });
        // One second short of the first minute nothing has been written, so the files found
        // afterwards come from the loss of focus and the timed save.
        player.Wait(59);
        Assert.Empty(Files());

        player.Host.Stage.ReportFocus(false);
        player.Wait(1.5);
        Assert.Equal([Saver.fileName], Files());

        player.Wait(1);
        Assert.Equal([Saver.backupFileName, Saver.fileName], Files());

        player.Saver.Set("Last", "word");
        // There is no save or flush between setting the value and restarting, so it can only
        // survive if quitting writes it.
        player.Restart();
        Assert.Equal("word", player.Saver.Get("Last"));

        IEnumerable<string?> Files()
        {
            // Saves run in the background, so listing the files without waiting could miss one.
            // The names are sorted, which fixes the order the assertions expect.
            player.Saver.Flush();
            return player.Disk.Texts.Keys.Select(Path.GetFileName).Order();
        }
    }
}

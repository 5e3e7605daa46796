using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Tests.Framework;

public class WholeAppTests
{
    [Fact]
    public void APrizeJoinsTheSavedGameOnceWhateverEndsTheApp()
    {
        var prizes = new Queue<string>(["9:250,2"]);
        using var player = Player.WithRealm(
            new PlayerOptions
            {
                BeforeLaunch = host =>
                    host.Network.Intercept = _ => prizes.TryDequeue(out var reply) ? new WebReply(reply) : null,
            },
            ("gold", 10), ("hut", 3));
        Assert.Equal((260, 2, 3), (player["gold"].owned, player["dragon"].owned, player["hut"].owned));

        player.Crash();
        player.Restart();
        Assert.Equal((260, 2, 3), (player["gold"].owned, player["dragon"].owned, player["hut"].owned));
    }

    [Fact]
    public void ARuinedSaveComesBackFromTheBackup()
    {
        using var player = Player.WithRealm(("hut", 3));
        player.Wait(61, frameSeconds: 0.5);
        player.Saver.Flush();
        player.Disk.Texts[Path.Combine(player.Saver.GetPath(), Saver.fileName)] = "ruined";

        player.Crash();

        Assert.Equal(3, player["hut"].owned);
    }

    [Fact]
    public void LosingTheServerDuringASleepSwitchesToOfflinePlay()
    {
        using var player = Player.WithRealm();
        player.ServerReachable = false;
        player.Host.Sleep(TimeSpan.FromMinutes(2));
        player.Wait(0.1);

        Assert.Contains("switched to offline mode", player.PopupText);
        Assert.True(player.App.Foundation.Remotes.PlayOffline);
    }
}

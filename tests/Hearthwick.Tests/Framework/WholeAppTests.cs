/*
 * Runs the whole application through a simulated player and breaks what surrounds it: the network,
 * the disk, the save files and the server. Each test starts a realm, injects a fault or a reply,
 * lets time pass, then reads the popup text and the holdings. Saving and noticing a failure both
 * take game time, so tests wait or call `Settle` between causing something and asserting it.
 * `Crash` and `Restart` both bring the app up again on the same disk, which shows what was really
 * stored.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Tests.Framework;

public class WholeAppTests
{
    [Fact]
    public void APrizeJoinsTheSavedGameOnceWhateverEndsTheApp()
    {
        // The queue holds a single reply and the interceptor returns null once it is empty. Gold
        // goes from 10 to 260 and dragons to 2, and the same totals after a crash and a restart
        // show that the prize was saved and not paid again.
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
        // The wait and the flush must come before the damage, so that a backup with the three huts
        // exists to recover from.
        player.Wait(61, frameSeconds: 0.5);
        player.Saver.Flush();
        player.Disk.Texts[Path.Combine(player.Saver.GetPath(), Saver.fileName)] = "ruined";

        player.Crash();

        Assert.Equal(3, player["hut"].owned);
        Assert.Contains("taken from its backup", player.PopupText);
        Assert.Contains(Path.Combine(player.Saver.GetPath(), Saver.fileName + ".unreadable1"), player.PopupText);
        player.ClosePopups();
        // A further start without a popup shows that the recovered game was written back in
        // readable form.
        player.Restart();
        Assert.False(player.HasPopup);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "could not be read, so a new one begins")]
    [InlineData(SystemLanguage.German, "Dein Reich war nicht lesbar")]
    public void ARealmThatCannotBeReadSaysSoBeforeANewOneBegins(SystemLanguage language, string notice)
    {
        using var player = Player.WithRealm(new PlayerOptions { Language = language }, ("hut", 3));
        var folder = player.Saver.GetPath();
        player.Restart(editStore: _ =>
        {
            // Both the save and its backup are ruined, because with either one intact the game
            // would be recovered and no new realm would begin.
            foreach (var name in new[] { Saver.fileName, Saver.backupFileName }.Select(name => Path.Combine(folder, name)))
                player.Disk.Texts[name] = "1\nruined";
        });

        Assert.Equal(0, player["hut"].owned);
        Assert.Contains(notice, player.PopupText);
        Assert.Contains(Path.Combine(folder, Saver.backupFileName + ".unreadable1"), player.PopupText);
        player.Host.ClickAt(new(4, 4));
        player.Wait(0.5);
        // Once the click has dismissed the notice, the new realm opens with the welcome in English
        // only; in German no welcome follows.
        Assert.Equal(language == SystemLanguage.English, player.PopupText.Contains("Welcome, traveler!"));
        // The unreadable save is set aside under a new name with its content unchanged, so the
        // player still has it.
        Assert.Equal("1\nruined", player.Disk.Texts[Path.Combine(folder, Saver.fileName + ".unreadable1")]);
    }

    [Theory]
    [InlineData(SystemLanguage.English, 28, "the disk that holds _XXX_ is full")]
    [InlineData(SystemLanguage.English, 30, "the disk that holds _XXX_ is read-only")]
    [InlineData(SystemLanguage.Chinese, 28, "存放 _XXX_ 的磁盘已满")]
    public void SavesThatFailAreToldInTheWindowAndSoIsTheirReturn(SystemLanguage language, int error, string notice)
    {
        using var player = Player.WithRealm(new PlayerOptions { Language = language }, ("hut", 3));
        player.Disk.Before = (operation, _) =>
        {
            // Only writes fail here. The number becomes the exception's `HResult`, and it decides
            // the wording: 28 gives the full disk, 30 the read-only one.
            if (operation == "write")
                throw new IOException("no", error);
        };
        Settle(player);

        Assert.Contains(notice.Replace("_XXX_", player.Saver.GetPath()), player.PopupText);
        player.ClosePopups();
        // Saves go on failing during this second round, yet the notice the player has closed must
        // not come back.
        Settle(player);
        Assert.False(player.HasPopup);

        player.Disk.Before = null;
        Settle(player);
        Assert.Equal(player.App.Foundation.Loc.L("SaveWorksAgain"), player.PopupText);

        // Its own notice, left open, gives way to the news that saving works again.
        player.Disk.Before = (_, _) => throw new IOException("no", error);
        // A failure after a recovery counts as a new one, so the notice appears again although it
        // was closed earlier.
        Settle(player);
        Assert.Contains(notice.Replace("_XXX_", player.Saver.GetPath()), player.PopupText);
        player.Disk.Before = null;
        Settle(player);
        Assert.Equal(player.App.Foundation.Loc.L("SaveWorksAgain"), player.PopupText);
    }

    [Fact]
    public void ASaveThatFailsWaitsForTheQuestionOnScreen()
    {
        using var player = Player.FirstLaunch();
        Assert.Contains("Welcome, traveler!", player.PopupText);
        // Every disk operation is refused from here on, but the failure notice must not push aside
        // the welcome, which still needs an answer.
        player.Disk.Before = (_, _) => throw new UnauthorizedAccessException("no");
        Settle(player);
        Assert.Contains("Welcome, traveler!", player.PopupText);

        player.Answer(false);
        Settle(player);
        Assert.Contains("We are famished", player.PopupText);
        // The notice has waited behind two popups, the welcome and the hint about food, and shows
        // only after this click dismisses the second.
        player.Host.ClickAt(new(4, 4));
        Settle(player);
        Assert.Contains("the game may not write to", player.PopupText);
    }

    [Theory]
    [InlineData(null, "We couldn't reach the server")]
    [InlineData(false, "could not be opened")]
    [InlineData(true, "could not be written. Make room")]
    public void AServerThatCannotBeUsedSaysWhereTheFaultLies(bool? localWorldIsOpen, string notice)
    {
        // The three cases differ only in the local world: none blames the connection, a closed one
        // says it could not be opened, and an open one that still does not answer points to
        // writing.
        using var player = Player.FirstLaunch(new PlayerOptions
        {
            ServerReachable = false,
            StopAtSplash = true,
            LocalWorld = localWorldIsOpen is { } open ? new LocalWorld(open) : null,
        });
        player.WaitUntil(() => player.HasPopup);

        Assert.Contains(notice, player.PopupText);
        player.Answer(true);
        player.WaitUntil(() => player.App.GameScene is not null);
        player.Wait(4);
        player.ServerReachable = true;
        // In the tests below a sleep this long makes the app notice a lost server. Here play began
        // without one, so its return must not bring news of a switch; other popups are allowed.
        player.Host.Sleep(TimeSpan.FromMinutes(2));
        Assert.False(player.HasPopup && player.PopupText.Contains("switched"));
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

    [Fact]
    public void LosingTheLocalWorldDuringPlaySaysSoToo()
    {
        using var player = Player.WithRealm(new PlayerOptions { LocalWorld = new LocalWorld(IsOpen: true) });
        player.ServerReachable = false;
        // The loss is the same as in the test above, but with a local world the player reads the
        // `WorldLost` text in place of the offline one.
        player.Host.Sleep(TimeSpan.FromMinutes(2));
        player.Wait(0.1);

        Assert.Equal(player.App.Foundation.Loc.L("WorldLost"), player.PopupText);
    }

    /// <summary>Lets the saves of a few ticks reach the disk, or fail, and a tick see how they went.</summary>
    private static void Settle(Player player)
    {
        player.Wait(2);
        player.Saver.Flush();
        player.Wait(1.1);
    }

    /// <summary>
    /// A local world whose state is fixed when it is made, so a test picks the open or the closed
    /// case by the constructor argument alone.
    /// </summary>
    private sealed record LocalWorld(bool IsOpen) : ILocalWorld;
}

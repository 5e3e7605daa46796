/*
 * Checks what the realm writes to the saver and what a later start makes of it. Some tests read
 * the stored text directly, while others plant a record through PlayerOptions.Stored before the
 * launch. The rest change the realm and come back through Restart, an orderly end, or Crash, which
 * keeps only what had already been written. The record format is shared with saves that players
 * already have, so the literal strings here must not change lightly.
 */
namespace Hearthwick.Tests.Play;

public sealed class SavedGameTests
{
    [Fact]
    public void RecordsHaveTheirStoredForm()
    {
        using var player = Player.WithRealm();
        player.Own(("wood", 12.5f), ("food", 123456789), ("tent", 3), ("healer", 2));
        (player["healer"].cureCount, player["healer"].ill) = (0.4f, 1);
        (player.Realm.wonder["ore"], player.Realm.wonder.building, player.Realm.wonder.progress) = (1, true, 40.25f);

        player.Rules.SavedGame.SaveGame();

        // Fields are joined by "~", and a name and its value by a comma. An idle timer is still
        // written out in full, with the earliest DateTime as its start.
        const string noTimer = "DurationStart,1/1/0001 12:00:00 AM~DurationTotal,0~DurationQuantity,0~DurationCost,0";
        Assert.Equal("owned,12.5", player.Saver.Get("wood"));
        // A float is stored with seven significant digits, so 123456789 comes back as 123456800.
        Assert.Equal("owned,1.234568E+08", player.Saver.Get("food"));
        Assert.Equal($"owned,3~{noTimer}", player.Saver.Get("tent"));
        Assert.Equal("owned,2~cureCount,0.4~ill,1", player.Saver.Get("healer"));
        Assert.Equal($"owned,0~{noTimer}~ill,0", player.Saver.Get("unemployed"));
        Assert.Equal(
            "total,0~food,0~wood,0~stone,0~skins,0~herbs,0~ore,1~leather,0~metal,0~piety,0"
                + "~building,True~completed,False~progress,40.25",
            player.Saver.Get("wonder"));
    }

    [Fact]
    public void ARestartBringsBackCountersWonderAndTheSickButNoEnemyTroopsOrSickDogs()
    {
        using var player = Player.WithRealm(("farmer", 20), ("healer", 1), ("esoldier", 9), ("dog", 1));
        var realm = player.Realm;
        (realm.Trades, realm.EnemiesSlain, realm.OpenGraves, realm.RaidTargetMax, realm.Happiness) = (3, 4, 5, 6, 1.25f);
        (realm.wonder["piety"], realm.wonder.completed) = (1, true);
        (player["farmer"].ill, player["healer"].cureCount, player["dog"].ill, player["esoldier"].owned) = (2, 2, 3, 9);

        player.Restart();

        // Takes the realm again after the restart, so that the values assigned above are not
        // simply read back from the old reference.
        realm = player.Realm;
        Assert.Equal(
            (3, 4, 5, 6, 1.25f), (realm.Trades, realm.EnemiesSlain, realm.OpenGraves, realm.RaidTargetMax, realm.Happiness));
        Assert.Equal((1, true), (realm.wonder.piety, realm.wonder.completed));
        Assert.Equal((2, 2), (player["farmer"].ill, player["healer"].cureCount));
        // The three sick dogs rejoin the healthy one, 1 + 3 = 4, and the enemy soldiers are
        // dropped.
        Assert.Equal((4, 0, 0), (player["dog"].owned, player["dog"].ill, player["esoldier"].owned));
    }

    /// <summary>
    /// A bad field falls back to 0 without spoiling its neighbours: NaN, or a number too large,
    /// still lets "ill,2" through. Negative counts become 0 without a log line. In the last case
    /// the piece with no comma is skipped, the later "owned" wins, and the text after its second
    /// comma is ignored, giving 7.
    /// </summary>
    [Theory]
    [InlineData("owned,NaN~ill,2", 0, 2, true)]
    [InlineData("owned,1E+99~ill,2", 0, 2, true)]
    [InlineData("owned,3E+38~ill,2", 0, 2, true)]
    [InlineData("owned,-2147483648~ill,-1", 0, 0, false)]
    [InlineData("owned,7~ill,many", 7, 0, true)]
    [InlineData("owned,1~junk~owned,7,8", 7, 0, false)]
    public void AValueThatCannotBeReadIsLoggedAndLoadingGoesOn(string record, float owned, int ill, bool logged)
    {
        using var player = Player.WithRealm(new() { Stored = saver => saver.Set("miner", record) }, ("food", 200), ("cat", 2));

        // The cats show that the records of other goods still load.
        Assert.Equal((owned, ill, 2), (player["miner"].owned, player["miner"].ill, player["cat"].owned));
        Assert.Equal(logged, player.Host.Log.Lines.Any(line => line.Contains("of miner", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(true, "You exited the app", 5)]
    [InlineData(false, "The opposing civilization destroyed your army", 0)]
    public void ARaidLeftMidwayWarnsOnlineAndCostsTheArmyOffline(bool online, string notice, float soldiers)
    {
        using var player = Player.WithRealm(
            new() { ServerReachable = online, Stored = saver => saver.Set("RaidInProgress", true) },
            ("soldier", 5), ("food", 200));
        Assert.Contains(notice, player.PopupText, StringComparison.Ordinal);

        // The second start shows that the raid flag was cleared, since no notice returns, and that
        // the army's fate was saved.
        player.Restart();

        Assert.Equal(soldiers, player["soldier"].owned);
        Assert.False(player.HasPopup);
    }

    [Fact]
    public void ACrashLosesAtMostTwoTicksAndLosingFocusNothing()
    {
        using var player = Player.WithRealm();
        player.Own(("ore", 5));
        player.Tick(2);
        player.Crash();
        Assert.Equal(5, player["ore"].owned);

        player.Own(("ore", 6));
        // Losing focus saves at once, with no tick between the change and the crash.
        player.Host.Stage.ReportFocus(false);
        player.Crash();
        Assert.Equal(6, player["ore"].owned);
    }

    [Fact]
    public void QuittingBeforeTheGameHasStartedLeavesTheSaveAlone()
    {
        using var player = Player.WithRealm(new PlayerOptions { StopAtSplash = true }, ("gold", 77));
        // The realm has not been loaded yet at this point, so a save made on quitting would
        // replace the 77 gold with an empty realm.
        player.Host.Stage.Scene.Load(1);

        player.Restart();
        player.PassSplash();

        Assert.Equal(77, player["gold"].owned);
    }
}

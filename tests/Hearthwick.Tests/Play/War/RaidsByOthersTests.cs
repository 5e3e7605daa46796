/*
 * Checks raids made on the player by others. The next raider and the time it is due are kept in
 * the save, either fetched from the server or written there by ExpectRaider. A tick or a restart
 * then acts on them: a raider only just overdue is fought on screen, one overdue for longer is
 * settled at once in a message, and one who cannot come is dropped.
 */
using Hearthwick.Play;

namespace Hearthwick.Tests;

public class RaidsByOthersTests
{
    [Fact]
    public void ARaiderFromTheServerFoundOverdueAfterARestartHasPlundered()
    {
        using var player = Warlord.Launch(soldiers: 0);
        player.WaitUntil(() => player.Saver.Get("NextRaidData").Length > 0);
        var raider = Opponent.Parse(player.Saver.Get("NextRaidData"))!;
        // The raider is due in three days at most, so the absence of 3.1 days below makes it
        // overdue whatever time was drawn.
        Assert.InRange((player.Saver.GetDate("NextRaidTime") - player.Host.Stage.Clock.Now).TotalDays, 0.99, 3);
        player.Own(("unemployed", 300), ("metal", 1));

        player.Restart(away: TimeSpan.FromDays(3.1));

        Assert.Contains($"{raider.RulerName}. The kingdom of {raider.CivName} killed 0 troops and stole: ", player.PopupText);
        Assert.EndsWith("1 metal", player.PopupText, StringComparison.OrdinalIgnoreCase);
        // The raider is cleared once it has struck, so the next launch does not settle the same
        // raid again.
        Assert.Equal((0, ""), (player["metal"].owned, player.Saver.Get("NextRaidData")));
        Assert.False(player.Raid.raiding || player.Raid.AsyncRaid);
    }

    [Fact]
    public void AStrongArmyRepelsAMissedRaid()
    {
        using var player = Warlord.Launch(soldiers: 150);
        player.Own(("metal", 100));
        // At 22 seconds overdue the raid counts as missed and is settled without a battle; at 15
        // seconds, in a test below, it is still fought.
        player.ExpectRaider(dueInSeconds: -22);
        player.Wait(1);

        Assert.EndsWith($"killed {150 - (int)player["soldier"].owned} troops, but your army fought them off!", player.PopupText);
        Assert.Equal(100, player["metal"].owned);
    }

    [Fact]
    public void ARaiderWithoutAClanIsNamedWithoutBrackets()
    {
        using var player = Warlord.Launch(soldiers: 0);
        for (var raid = 0; raid < 3; raid++)
        {
            // The fourth field, the clan, is empty, so the ruler's name must follow "by" directly.
            player.ExpectRaider(dueInSeconds: -60, "1`Morgause`Thornmere``0");
            player.Tick();
            Assert.StartsWith("You were raided by Morgause", player.PopupText);
            player.ClosePopups();
        }
    }

    [Fact]
    public void ALostDefenceReportsTheTroopsThatFell()
    {
        using var player = Warlord.Launch(soldiers: 7);
        player.Realm.RaidTargetMax = 6;
        player.ExpectRaider(dueInSeconds: -15);
        player.WaitUntil(() => player.Raid.raiding);
        // Clears what is already on screen, so that the message read after the battle is the one
        // about its outcome.
        player.ClosePopups();
        player.FightItOut();

        Assert.Contains("The kingdom of Thornmere killed 7 troops", player.PopupText);
    }

    [Fact]
    public void TheRaiderComesAfterSomePlayAndAWonDefenceHasNoPlunder()
    {
        using var player = Warlord.Launch(soldiers: 50);
        // Due only in a day, yet continued play brings the raider sooner, after 170 to 3598 ticks.
        // The loop stops at 4000 so that a raider who never comes fails the test instead of
        // hanging it.
        player.ExpectRaider(dueInSeconds: 86_400);
        var ticks = 0;
        for (; !player.Raid.raiding && ticks < 4000; ticks++)
        {
            // Topped up on each tick so that the long wait does not starve the army.
            player.Own(("food", 1000));
            player.Tick();
        }

        Assert.InRange(ticks, 170, 3598);
        player.FightItOut();
        Assert.True(player["soldier"].owned > 0);
        Assert.False(player.Raid.raiding || player.Raid.AsyncRaid || player.Sees("PlunderButton"));
    }

    /// <summary>
    /// The raider is dropped for having too few fields, for a last field that is not a number,
    /// because the player is offline, or because there is no battle standard.
    /// </summary>
    [Theory]
    [InlineData("1`Morgause`Thornmere", true, true)]
    [InlineData("1`Morgause`Thornmere`oak`x", true, true)]
    [InlineData("1`Morgause`Thornmere`oak`3", false, true)]
    [InlineData("1`Morgause`Thornmere`oak`3", true, false)]
    public void ADueRaiderWhoCannotComeIsDropped(string raider, bool online, bool hasStandard)
    {
        using var player = Warlord.Launch(soldiers: 5);
        player.App.Foundation.Remotes.PlayOffline = !online;
        // Own sets the amount and does not add to it, so 0 takes away the standard that Launch
        // gave.
        player.Own(("standard", hasStandard ? 1 : 0));
        player.ExpectRaider(dueInSeconds: -5, raider);
        player.Wait(1);

        Assert.Equal("", player.Saver.Get("NextRaidData"));
        Assert.False(player.Raid.raiding);
    }
}

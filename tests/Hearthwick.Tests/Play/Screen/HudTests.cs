/*
 * Checks the texts and colours of the resource counters, banner and happiness display against a
 * realm set up by hand. Values are assigned straight to the realm, and a tap or a tick then makes
 * the screen read them again.
 */
using Hearthwick.Play;
using Hearthwick.Play.Screen;

namespace Hearthwick.Tests;

public sealed class HudTests
{
    [Fact]
    public void A_full_store_turns_red_and_a_rate_shows_only_when_it_rounds_to_something()
    {
        using var player = Player.WithRealm(("wood", 200));
        Assert.Equal(("200", TextColors.LightRed), (player.Text("ResourceWoodValue"), player.ColorOf("ResourceWoodValue")));
        Assert.Equal(TextColors.ResourceValueColor, player.ColorOf("ResourceFoodValue"));

        // Rates show one decimal: -0.04 rounds to zero and is hidden, while -0.06 becomes -0.1.
        // The tap redraws the counters.
        player["food"].net = -0.04f;
        player.Tap("TapStone");
        Assert.False(player.Sees("ResourceFoodNet"));

        player["food"].net = -0.06f;
        player.Tap("TapStone");
        Assert.Equal(("-0.1/s", TextColors.LightRed), (player.Text("ResourceFoodNet"), player.ColorOf("ResourceFoodNet")));
    }

    [Fact]
    public void Bonuses_read_as_whole_percentages_and_the_clan_adds_only_to_the_basics()
    {
        using var player = Player.WithRealm();
        player.Realm.wonder["skins"] = 1;
        player.Tick();
        Assert.Equal("+10%", player.Text("ResourceSkinsBonus"));
        Assert.False(player.Sees("ResourceFoodBonus") || player.Sees("ResourceOreBonus"));

        foreach (var material in WonderClass.Materials)
            player.Realm.wonder[material] = 1;
        player.Realm.CrewMembers = 4;
        player.Tick();
        // With a wonder for each material the skins bonus grows from 10 to 15 percent. Food gets
        // the same 15 plus one point for each of the four clan members.
        Assert.Equal(("+15%", "+19%"), (player.Text("ResourceSkinsBonus"), player.Text("ResourceFoodBonus")));
    }

    [Fact]
    public void The_banner_follows_the_realm_s_size_and_the_ticker_announces_it()
    {
        using var player = Player.WithRealm(("farmer", 19), ("tent", 20), ("food", 100));
        Assert.Equal(("The Thorp of Ashwick", "Ruled by Aldric"), (player.Text("TapBannerTitle"), player.Text("TapBannerRuler")));

        // Twenty people make a hamlet; with 19 the realm was still a thorp.
        player.Own(("farmer", 20));
        player.Tick();
        Assert.Equal("The Hamlet of Ashwick", player.Text("TapBannerTitle"));
        player.Open("Profile");
        // The journal keeps what the ticker announced, so the news can be read here after it has
        // scrolled by.
        Assert.Contains("• ASHWICK IS NOW A HAMLET", player.Text("ProfileLogText"), StringComparison.Ordinal);
    }

    [Fact]
    public void Happiness_is_right_on_the_first_pane_after_a_restart()
    {
        var options = new PlayerOptions { Stored = saver => saver.Set("Happiness", 1.3f) };
        // The mood is planted before the launch and no tick is run, so the first drawing must
        // already use the stored value.
        using var player = Player.WithRealm(options, ("farmer", 2), ("tent", 2), ("food", 100));
        Assert.Equal(("HAPPY", TextColors.Green),
            (player.Text("ResourceHappinessValue"), player.ColorOf("ResourceHappinessValue")));
    }
}

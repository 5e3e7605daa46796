/*
 * Checks which addresses the services hand to the host when a player rates the game, shares it,
 * mails about it or presses a tile for another game. Most tests build a ServicesRig, call a
 * service and compare Host.OpenedLinks, in order, with the expected links, and rig.Heard with the
 * messages sent. The refused link is instead played through the whole app with Player, because its
 * popup, the clipboard and the gold all matter. The tile test wires CrossPromotion by hand to
 * choose its own app list and installed packages.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Scenes;
using Hearthwick.Services;

namespace Hearthwick.Tests;

public sealed class LinksTests
{
    /// <summary>
    /// Equals the default server of ServicesRig. Only the Amazon address is set in the first test,
    /// so the Google page falls under this host; change both together.
    /// </summary>
    private const string Host = "http://127.0.0.1:1";
    private const string Bundle = "example.brennock.hearthwick";
    /// <summary>
    /// Starts with its own line break so that it can follow the Google Play line directly. In the
    /// Amazon case it comes after two more breaks, which gives three in a row.
    /// </summary>
    private const string AmazonLine = $"\nAmazon: https://amazon.example/gp/mas/dl/android?p={Bundle}&tag=brennock";

    /// <summary>
    /// The * in each page marks where the package id goes; the assertion fills it in once for each
    /// expected package.
    /// </summary>
    [Theory]
    [InlineData(AndroidStorefronts.Google, Host + "/store/apps/details?id=*")]
    [InlineData(AndroidStorefronts.Amazon, "store://apps/android?p=*&tag=brennock")]
    public void Rating_and_the_more_menu_open_pages_of_this_storefront(AndroidStorefronts storefront, string page)
    {
        using var rig = new ServicesRig(storefront, links: new LinkOptions { AmazonAppStore = "store://apps" });
        rig.Services.Rating.RateApp();
        // Pressing the first button of the rating question is what opens the page; the answer then
        // arrives as "RatingPopupDismissed True", after "RatedApp".
        rig.Host.Click("PopupTwo1");
        rig.Menus.Tree.Sho("More");
        rig.Host.Click(rig.Ui.Find("MoreButtons").Children[1]);
        rig.Host.Click("MoreClose");
        // Together with the click on the tile this makes three presses, yet only two links are
        // expected after the one for rating, so one of the presses must open nothing.
        rig.Services.CrossPromotion.MoreWasPressed("MORE5");
        rig.Services.CrossPromotion.MoreWasPressed("MORE6");

        string[] packages = [Bundle, "example.brennock.quillmoor", "example.brennock.gridhollow"];
        Assert.Equal(packages.Select(package => page.Replace("*", package)), rig.Host.OpenedLinks);
        Assert.Equal(["RatedApp", "RatingPopupDismissed True"], rig.Heard);
        Assert.False(rig.Sees("More"));
        Assert.Empty(rig.Host.Stage.Resources.Missing);
    }

    /// <summary>
    /// An Amazon build lists the Amazon page alone, even though all three stores are set. The last
    /// case sets no stores, so the links would lead to the rig's local server and the body stays
    /// bare.
    /// </summary>
    [Theory]
    [InlineData(AndroidStorefronts.Amazon, true, "\n\n" + AmazonLine)]
    [InlineData(AndroidStorefronts.Google, true,
        $"\n\niOS: https://apple.example/app/id1000000000\nGoogle Play: https://google.example/store/apps/details?id={Bundle}{AmazonLine}")]
    [InlineData(AndroidStorefronts.Google, false, "")]
    public void Download_links_travel_inside_the_body_of_a_mail_unless_they_lead_to_this_machine(
        AndroidStorefronts storefront, bool storesSet, string links)
    {
        var stores = new LinkOptions
        {
            AppleStore = "https://apple.example",
            GoogleStore = "https://google.example",
            AmazonWebStore = "https://amazon.example",
        };
        using var rig = new ServicesRig(storefront, links: storesSet ? stores : null);
        rig.Services.Sharing.SendEmail("Join us", "Hello", IncludeDownloadLinks: true);
        // A mail with an attachment is refused with a logged error and opens nothing, which is why
        // Assert.Single below still finds just one link.
        rig.Services.Sharing.SendEmail("Join us", "Hello", "picture.png", IncludeDownloadLinks: false);

        // The split comes before the unescaping. The Amazon address holds an & of its own, so it
        // has to be escaped within the body or a third piece would turn up here.
        Assert.Equal(
            ["mailto:?subject=Join us", "body=Hello" + links],
            Assert.Single(rig.Host.OpenedLinks).Split('&').Select(Uri.UnescapeDataString));
        Assert.Contains("Can't send email with attachment on Android", rig.Host.Log.Errors);
    }

    [Fact]
    public void An_invitation_to_a_shared_world_carries_its_code_and_the_games_page_in_every_way()
    {
        // With a server that is not this machine, the store links derived from it are fit to send,
        // so the mail carries them although no LinkOptions are given.
        using var rig = new ServicesRig(server: "https://world.example");
        var app = rig.Foundation;
        app.Saver.Set("CrewInviteCode", "K7Q2M");
        var invites = new Hearthwick.Crews.CrewInvites(app.Saver, app.App, app.Loc, rig.Services.Sharing, rig.Services.StoreLinks);
        foreach (var way in (string[])["Email", "Text", "Tweet", "Share"])
            invites.CrewInvite(way);

        const string Pitch = "Join my clan in Hearthwick with invite code K7Q2M. It's free!";
        const string Page = "https://world.example/hearthwick/";
        Assert.True(invites.HasPage);
        // Plus signs become spaces before unescaping because the ways differ in how they escape a
        // space. The cut at "\nGoogle Play" shortens the mail to its iOS line; links without that
        // text come through whole.
        Assert.Equal(
            [$"mailto:?subject=Join my clan in Hearthwick&body={Pitch}\niOS: https://world.example/app/id1000000000",
                $"sms:?body={Pitch} {Page}", $"https://twitter.com/intent/tweet?text={Pitch} {Page}",
                $"https://www.facebook.com/sharer/sharer.php?u={Page}?invite=K7Q2M"],
            rig.Host.OpenedLinks.Select(link => Uri.UnescapeDataString(link.Replace('+', ' ')).Split("\nGoogle Play")[0]));
    }

    [Fact]
    public void Each_way_of_sharing_has_its_own_escaping_and_counts_even_when_nothing_opens()
    {
        using var rig = new ServicesRig();
        var sharing = rig.Services.Sharing;
        // The same kind of text leaves in three forms: the text message is raw, Facebook gets a
        // space as + and ~ as %7e, and Twitter gets %20 and loses the ~.
        sharing.SendText("a b~, c!");
        sharing.ShareFacebook("a b~");
        sharing.ShareTwitter("a b~");
        rig.Host.CanOpenLinks = false;
        sharing.ShareTwitter("unheard");

        Assert.Equal(
            ["sms:?body=a b~, c!", "https://www.facebook.com/sharer/sharer.php?u=a+b%7e",
                "https://twitter.com/intent/tweet?text=a%20b"],
            rig.Host.OpenedLinks);
        // Four calls were made but three messages are expected, while only three links opened.
        Assert.Equal(Enumerable.Repeat("ShareCompleted", 3), rig.Heard);
    }

    [Fact]
    public void A_link_that_cannot_be_opened_is_shown_and_copied_and_rating_through_it_pays_nothing()
    {
        using var player = Player.WithRealm(("food", 10));
        player.Host.CanOpenLinks = false;
        // Tap reaches only what is on screen, so the pane has to be opened before its buttons can
        // be pressed.
        player.Tap("ProfilePaneButton");

        player.Tap("ProfileRate");
        var page = player.Host.Clipboard;
        Assert.Contains("/store/apps/details?id=example.brennock.hearthwick", page, StringComparison.Ordinal);
        Assert.Equal("The link could not be opened. Its address is on your clipboard:\n" + page, player.PopupText);
        // The refused link leaves the gold at 0 and HasShared unset, so the reward is still open
        // for the second try below.
        Assert.Equal((0, false), (player["gold"].owned, player.Saver.GetBoolean("HasShared")));

        // The popup lies over the pane and would make the next Tap throw.
        player.ClosePopups();
        player.Tap("ProfileHelp");
        Assert.EndsWith("/help", player.Host.Clipboard, StringComparison.Ordinal);
        Assert.EndsWith(player.Host.Clipboard, player.PopupText, StringComparison.Ordinal);

        player.ClosePopups();
        player.Host.CanOpenLinks = true;
        player.Tap("ProfileRate");
        // The same button now pays 20 gold and shows no popup: the failed attempt did not use up
        // the reward.
        Assert.Equal((20, false), (player["gold"].owned, player.HasPopup));
    }

    [Fact]
    public void Tiles_show_what_is_missing_from_the_storefront_and_what_is_installed()
    {
        using var host = new HeadlessHost();
        var app = new App(new AppOptions())
        {
            MoreApps = [new("Ironloom", "", "loom", ""), new("Quillmoor", "", "quill", "quill.az")],
        };
        var storefront = new Storefront(_ => "Amazon", host.Log);
        // Both ids are installed, but on Amazon the last value of an entry counts. Ironloom has
        // none there, so "loom" earns it no checkmark, while Quillmoor is matched through
        // "quill.az".
        var platform = new ScriptedPlatform { Installed = { "loom", "quill.az" } };
        var promotion = new CrossPromotion(
            app, storefront, new StoreLinks(app, storefront), platform, new LinkOpener(host.Stage.Links, host, _ => { }),
            host.Stage.Resources, host.Log);
        // The first app is repeated to get three tiles for the two entries of app.MoreApps; this
        // mismatch causes the error checked at the end.
        var tiles = MoreMenu.Build(host.Stage.Resources, [.. app.MoreApps, app.MoreApps[0]]).Find("MoreButtons");
        promotion.ProcessMoreImages(tiles);

        Assert.Equal(1, promotion.MoreCheckmarksUpdate());
        // Each row reads interactable, coming soon, checkmark. The surplus third tile is left out.
        Assert.Equal(
            [(false, true, false), (true, false, true)],
            tiles.OfType<Button>().Take(2)
                .Select(tile => (tile.Interactable, tile.Find("MoreComingSoon").Active, tile.Find("MoreCheckmark").Active)));
        Assert.Equal(["Expecting 3 App.MoreApps entries. Only 2 present"], host.Log.Errors);
    }
}

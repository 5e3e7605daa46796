/*
 * Checks how the older menu layer turns node names and authored positions into pixels, pictures,
 * drawing order and visibility. Each test that needs a scene builds a LegacyRig over a few nodes
 * from LegacyScene, lets the rig's constructor do the layout, then reads the result back through
 * the rig. A node's name carries its layout instructions after the first word, and lookups use
 * that first word alone. Expected positions are pixels from the middle of the screen, with y
 * pointing up.
 */
using System.Numerics;
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Framework.Legacy;
using static Hearthwick.Tests.Framework.LegacyScene;

namespace Hearthwick.Tests.Framework;

public class LegacyLayoutTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    // A screen of 480 x 900 has the scale 1.5, so authored lengths count three quarters.
    private static HeadlessOptions Small => new() { Width = 480, Height = 900 };

    /// <summary>
    /// On the small screen 200 x 80 becomes 150 x 60, whatever the anchor. The second row anchors
    /// left and top: 100 lies 420 from the authored left edge at -320, so it lands 420 * 0.75 = 315
    /// from the real edge at -240. The third has no pair of its own and takes the menu's. In the
    /// fourth the later pair decides: 2 keeps the authored 100 and 0 scales 40 to 30. With no pair
    /// on either node the position stays 100,40.
    /// </summary>
    [Theory]
    [InlineData("Box '' 0,0", "Menu", 75, 30)]
    [InlineData("Box '' -1,1", "Menu 0,0", -240 + 315, 450 - 330)]
    [InlineData("Box B ''", "Menu 1,-1", 240 - 165, -450 + 390)]
    [InlineData("Box '' 1,1 2,0", "Menu", 100, 30)]
    [InlineData("Box ''", "Menu", 100, 40)]
    public void AnImageKeepsItsDistanceFromItsAnchor(string name, string menu, float x, float y)
    {
        using var rig = new LegacyRig([new Node(menu) { new Image(name, Red).AtCentre(100, 40, 200, 80) }], Small);

        Assert.Equal((new Vector2(x, y), new Vector2(150, 60)), (rig.At("Box"), rig.Gui.Find("Box").Size));
    }

    /// <summary>
    /// The label sits one level below the menu, so a missing pair is inherited through Inner.
    /// "Words" takes 0,1 from the menu: 40 is 440 below the authored top, giving 450 - 330 = 120. A
    /// single 0 scales x but leaves y at 40. With "big" in front, the pair 1,-1 is not used and the
    /// menu's y of 120 returns. The font size 30 * 0.75 = 22.5 ends as 22.
    /// </summary>
    [Theory]
    [InlineData("Words 1,-1", 75, -60)]
    [InlineData("Words 0", 75, 40)]
    [InlineData("Words", 75, 120)]
    [InlineData("Words big 1,-1", 75, 120)]
    public void ALabelIsPlacedScaledAndTranslated(string name, float x, float y)
    {
        var inner = new Node("Inner") { Text(name, 100, 40, "\"RateHead\"") };
        using var rig = new LegacyRig([new Node("Menu 0,1") { inner }], Small);

        Assert.Equal((new Vector2(x, y), 22), (rig.At("Words"), rig.Gui.Find<Label>("Words").FontSize));
        Assert.Equal("Enjoying the game?", rig.Text("Words"));
    }

    /// <summary>
    /// One rig starts small, the other is resized to the same size, and their outlines must match
    /// node by node. The resize is noticed by a task, so that task has to be started before the
    /// resize and given a frame afterwards.
    /// </summary>
    [Fact]
    public void AResizeLaysOutAsAFreshStartWouldAndMovesTheScrollLimits()
    {
        using var fresh = new LegacyRig(host: Small);
        using var rig = new LegacyRig();
        rig.Menus.Tasks.Start(((LegacyLayer)rig.Menus.Tree).DetectResolutionChanges());
        rig.Host.Stage.Resize(Small.Width, Small.Height);
        rig.Host.Step();

        Assert.Equal(Outline(fresh), Outline(rig));
        // Child is used because the loading screen has a DARK of its own. The backdrop reaches 20
        // pixels past the 480 x 900 screen in each direction.
        Assert.Equal(new Vector2(500, 920), rig.Gui.Child("DARK")!.Size);
        // The shelf is authored 240 above the middle, which is 180 pixels here, so y = 450 + 180 =
        // 630 hits it. It already rests at its limit, and dragging 300 to the right must leave it
        // where the undragged rig has it.
        rig.Host.Drag(new Vector2(100, 630), new Vector2(400, 630));
        Assert.Equal(fresh.At("Shelf"), rig.At("Shelf"));

        static string[] Outline(LegacyRig rig) =>
            [.. rig.Gui.Descendants().Select(node => $"{node} {node.Position:F1} {node.Size:F1} {(node as Label)?.FontSize}")];
    }

    [Theory]
    [InlineData(SystemLanguage.German, 640, "Localization/German/Sign@2x", "Sign@2x Localization/German/Sign@2x")]
    [InlineData(SystemLanguage.English, 640, "Sign@2x", "Sign Sign@2x Sign@2x~ipad Localization/English/Sign@2x")]
    [InlineData(SystemLanguage.German, 800, "Sign@2x~ipad", "Sign@2x Sign@2x~ipad")]
    [InlineData(SystemLanguage.English, 800, "Sign@2x", "Sign Sign@2x")]
    [InlineData(SystemLanguage.English, 640, "Sign", "Sign")]
    [InlineData(SystemLanguage.English, 640, null, "Board@2x")]
    public void APictureIsChosenByLanguageAndScale(SystemLanguage language, int width, string? chosen, string files)
    {
        var assets = Directory.CreateTempSubdirectory("hearthwick-");
        foreach (var file in files.Split(' ').Select(name => new FileInfo(Path.Combine(assets.FullName, name + ".svg"))))
        {
            file.Directory!.Create();
            // Empty files will do, because the test looks at which name is picked and not at the
            // drawing.
            File.WriteAllText(file.FullName, "");
        }

        var host = new HeadlessOptions { AssetsDir = assets.FullName, Device = new Device("id", language), Width = width };
        using var rig = new LegacyRig([new Image("Board B 'Sign' 0,0", Red)], host);
        // The picture has been chosen by the time the rig is built, so the folder can go before
        // the assertions, and a failing one leaves nothing behind.
        assets.Delete(recursive: true);

        Assert.Equal(chosen, rig.Gui.Find<Image>("Board").Sprite?.Name);
        Assert.Equal(chosen is null, rig.Host.Log.Errors.Contains("Couldn't find texture with name: Sign"));
    }

    /// <summary>
    /// Concentric squares make the drawing order readable from one row of pixels. The half widths
    /// are 2, 10, 50, 100 and 150, so the samples at 0, 6, 40, 90 and 140 each fall on a different
    /// square when the order is right.
    /// </summary>
    [Fact]
    public void CanvasesDrawInTheirOrderAndOnlyWhileTheirImageHasAPicture()
    {
        var front = Square("Front", Red, 100).OnCanvas(5);
        front.Add(Square("Badge", Color.White, 20));
        front.Add(Square("Pin", Color.Black, 4).OnCanvas(6));
        using var rig = new LegacyRig([front, Square("Plain", Green, 200), Square("Back", Blue, 300).OnCanvas(-1)]);
        Assert.Equal([Color.Black, Color.White, Red, Green, Blue], Row());

        // Without a picture the front square stops drawing and takes Badge with it, so Plain shows
        // at 6 and 40. Pin has a canvas of its own and stays.
        front.Sprite = null;
        rig.Host.Step();
        Assert.Equal([Color.Black, Green, Green, Green, Blue], Row());

        front.Sprite = Sprite.Solid;
        rig.Host.Step();
        Assert.Equal(Color.White, Row()[1]);

        rig.Menus.Fader.FadeLight(0.5f, Speed: 100);
        Assert.All(Row(), pixel => Assert.Equal(Color.White, pixel));

        // Takes new captures on each call, so it has to be called again after a change.
        Color[] Row() => [.. new[] { 0, 6, 40, 90, 140 }.Select(x => rig.PixelAt(x, 0))];

        static Image Square(string name, Color color, float side) =>
            new Image($"{name} '' 0,0", color).AtCentre(0, 0, side, side);
    }

    /// <summary>
    /// Follows one tree through lookups and then through hiding and showing, so the order of the
    /// steps matters: each assertion builds on the state left by the one before.
    /// </summary>
    [Fact]
    public void MenusAreShownHiddenAndFoundByName()
    {
        var (spare, shown) = (Text("Name").Hidden(), Text("Name"));
        var sub = new Node("Sub") { Text("Leaf") };
        using var rig = new LegacyRig(
            [new Node("Menu 0,0") { spare, sub }, new Node("Other") { shown }, new Node("-GUICamera") { Text("Lens") }]);
        var tree = rig.Menus.Tree;
        // The visible label wins although the hidden one of the same name comes first in the tree.
        // Once everything is hidden, the last assertion gets the first one, spare.
        Assert.Same(shown, tree.GetText("Name"));
        Assert.Same(sub, tree.GetTransform("Sub"));
        Assert.Equal((true, false), (tree.MenuParentExists("Sub"), tree.MenuParentExists("Leaf")));
        // Nodes under "-GUICamera" are left out of the search, so Lens yields null and a log line.
        // Name yields no texture because it is a label.
        Assert.Null(tree.GetText("Lens"));
        Assert.Null(tree.GetTexture("Name"));
        Assert.Contains("Lens not found", rig.Host.Log.Lines);

        // Recursive hiding switches off the nested node Sub but leaves the label's own flag on.
        // Sho then turns on Menu alone, so Leaf stays unseen until ShoRec reaches Sub. The label
        // spare was hidden by its own flag and stays hidden.
        tree.HidRec("Menu");
        Assert.Equal((false, true), (sub.Active, sub.Find("Leaf").Active));
        tree.Sho("Menu");
        Assert.False(rig.Sees("Leaf"));
        tree.ShoRec("Menu");
        Assert.Equal((true, false), (rig.Sees("Leaf"), spare.Active));

        tree.Hid("ALL");
        Assert.False(rig.Sees("Other") || sub.Active);
        Assert.Same(spare, tree.GetText("Name"));
    }

    /// <summary>
    /// The blank at a break moves to the start of the next line and counts towards its length: "
    /// ccc ddd" has 8 characters and is still split at 8, while the first line "aa bb" fits 5. A
    /// word longer than the limit is kept whole.
    /// </summary>
    [Theory]
    [InlineData(8, "aaa bbb ccc ddd eee", "aaa bbb\n ccc\n ddd\n eee")]
    [InlineData(5, "aaaaaaaaaaaa", "aaaaaaaaaaaa")]
    [InlineData(5, "aaa bbbbbbbbbbbb", "aaa\n bbbbbbbbbbbb")]
    [InlineData(5, "aa bb", "aa bb")]
    public void TextIsBrokenAtBlanks(int length, string text, string broken) =>
        Assert.Equal(broken, LegacyText.BreakText(text, length));

    /// <summary>
    /// The digit in the node's name is the index into the list of apps. MORE0 gets the one app
    /// given here, is dimmed to half alpha and has its hidden label switched on. MORE7 points past
    /// the end of the list and stays without a picture.
    /// </summary>
    [Fact]
    public void APromotedAppThatIsNotOnSaleIsDimmed()
    {
        var soon = Text("Soon").Hidden();
        using var rig = new LegacyRig(
            [new Image("MORE0 B 'MORE' 0,0") { soon }, new Image("MORE7 B 'MORE' 0,0")],
            moreApps: [new("Ironloom", "1", "", "")]);

        var image = rig.Gui.Find<Image>("MORE0");
        Assert.Equal(("more/MoreIronloom", 0.5f, true, 0.9f), (image.Sprite?.Name, image.Color.A, soon.Active, soon.Color.A));
        Assert.Null(rig.Gui.Find<Image>("MORE7").Sprite);
    }
}

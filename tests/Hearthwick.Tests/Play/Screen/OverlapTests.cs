/*
 * Checks that parts of the civ screen neither cover nor spill out of one another, using node boxes
 * from OnScreen and, where only the picture can tell, captured pixels. OnScreen measures Y upwards
 * from the bottom while a bitmap counts rows from the top, so each crop or pixel scan subtracts Y
 * from the frame height. The waits let panes and popups settle before anything is measured.
 */
using System.Numerics;
using Hearthwick.Engine;
using SkiaSharp;

namespace Hearthwick.Tests;

/// <summary>What lies over what on the civ screen, read off the layout and the pixels.</summary>
public sealed class OverlapTests
{
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Japanese)]
    public void Tap_to_continue_reads_the_same_over_every_pane(SystemLanguage language)
    {
        using var player = Player.WithRealm(new PlayerOptions { Language = language }, ("masonry", 1), ("standard", 1));
        SKBitmap[] seen =
        [
            .. new[] { "Tap", "Buildings", "Conquest" }.Select(pane =>
            {
                player.Open(pane);
                player.Wait(2);
                player.Menus.Popups.Popup("Nice work! Keep on harvesting.");
                player.Wait(1);
                var words = player.Find<Label>("PopupContinueText");
                var (min, max) = player.OnScreen(words);
                var centre = (min.X + max.X) / 2;
                // Cuts out just the words, using their preferred width around the box's centre, so
                // that the comparison is not about the rest of the pane.
                using var frame = player.Host.Capture();
                var cut = new SKBitmap();
                var shown = SKRectI.Round(new SKRect(centre - words.PreferredWidth / 2, frame.Height - max.Y,
                    centre + words.PreferredWidth / 2, frame.Height - min.Y));
                Assert.True(frame.ExtractSubset(cut, shown));
                // The popup must be gone before the next pane's button is tapped.
                player.ClosePopups();
                return cut;
            }),
        ];

        // The pixels must match exactly, so a pane showing through behind the words would make one
        // picture differ.
        Assert.All(seen[1..], other => Assert.Equal(seen[0].Pixels, other.Pixels));
    }

    [Fact]
    public void Tap_to_continue_lies_in_the_bubble_and_shows_only_where_a_tap_continues()
    {
        using var player = Player.FirstLaunch();
        var (tab, bubble) = (player.Find<Node>("PopupContinueTab"), player.Find<Node>("PopupImage"));
        Assert.StartsWith("Welcome, traveler!", player.PopupText, StringComparison.Ordinal);
        player.Wait(3);
        // The first popup asks a question, which a tap must not skip. One single colour in the
        // area means that nothing is drawn there.
        Assert.True(Colours().Count == 1, "A tab over a choice");

        player.Answer(false);
        player.Wait(3);
        Assert.StartsWith("We are famished", player.PopupText, StringComparison.Ordinal);
        Assert.True(Colours().Count > 1, "No tab under a hint");
        var (inner, outer) = (player.OnScreen(tab), player.OnScreen(bubble));
        Assert.True(inner.Min.Y > outer.Min.Y && inner.Max.Y < outer.Max.Y, $"The tab {inner} leaves the bubble {outer}");

        // The colours where the tab is, read off the window.
        HashSet<SKColor> Colours()
        {
            // Scans the area of the tab's parent, leaving out a pixel at each edge so that blended
            // borders do not count as a second colour.
            var (min, max) = player.OnScreen(tab.Parent!);
            using var frame = player.Host.Capture();
            var seen = new HashSet<SKColor>();
            for (var y = frame.Height - (int)max.Y + 1; y < frame.Height - (int)min.Y - 1; y++)
            {
                for (var x = (int)min.X + 1; x < (int)max.X - 1; x++)
                    seen.Add(frame.GetPixel(x, y));
            }
            return seen;
        }
    }

    [Fact]
    public void The_opponent_s_banner_never_covers_the_war_pane_s_counters()
    {
        using var player = Warlord.Launch(soldiers: 200);
        player.SearchForMatch();
        var (banner, counters) = (player.Find<Node>("ConquestPane").Find("ConquestRaidMenu"), player.Find<Node>("ConquestCounters"));
        var framesShown = 0;
        // Checks the banner in each of its first 120 visible frames, so its way in is covered as
        // well as its resting place. The limit of 600 frames ends the loop if it never appears.
        for (var frame = 0; frame < 600 && framesShown < 120; frame++)
        {
            player.Host.Step();
            if (!banner.ActiveInHierarchy)
                continue;

            framesShown++;
            var (bannerLow, countersHigh) = (player.OnScreen(banner).Min.Y, player.OnScreen(counters).Max.Y);
            Assert.True(bannerLow >= countersHigh, $"Frame {frame}: the banner reaches {countersHigh - bannerLow} into the counters");
        }

        // Without this the test would pass when no banner was shown at all.
        Assert.Equal(120, framesShown);
    }

    [Theory]
    [InlineData("あいうえおかきくけこさし")]
    [InlineData("WWWWWWWWWWWW")]
    public void A_name_of_twelve_wide_characters_fits_the_name_field_whole(string name)
    {
        using var player = Player.WithRealm(new PlayerOptions { Language = SystemLanguage.Japanese });
        player.Open("Profile");
        player.Tap("ProfileRename");
        player.Tap("PopupNameEntry");
        player.Host.Press(Key.SelectAll);
        // SelectAll makes the typing replace the old name. The thirteenth character must be
        // refused, leaving the twelve of the name.
        player.Host.Type(name + "す");
        player.Host.Stage.Layout();

        var field = player.Find<TextField>("PopupNameEntry");
        var (box, text) = (player.OnScreen(field), player.OnScreen(field.TextLabel));
        Assert.Equal(name, field.Text);
        Assert.InRange(text.Min.X, box.Min.X, box.Max.X);
        // Asks for two more pixels of room to the right of the last character.
        Assert.InRange(text.Max.X + 2, box.Min.X, box.Max.X);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "STACK OF GOLD")]
    [InlineData(SystemLanguage.Russian, "")]
    [InlineData(SystemLanguage.Japanese, "")]
    public void A_gold_pack_shows_its_name_strip_only_when_it_has_a_name(SystemLanguage language, string name)
    {
        using var player = Player.WithRealm(new PlayerOptions { Language = language }, ("trade", 1));
        player.Open("Trade");

        var pack = player.Find<Node>("Gold0/PurchaseCenter");
        Assert.Equal(name, pack.Find<Label>("PurchaseCenterTop").Text);
        // The strip behind the name is hidden along with the text, so no empty band is left on the
        // pack.
        Assert.Equal(name.Length > 0, pack.Find("Head").Active);
    }
}

/// <summary>
/// Turns a node's own box into screen coordinates for the overlap checks.
/// </summary>
internal static class OnScreenRects
{
    extension(Player player)
    {
        /// <summary>The corners of a node's box in screen pixels, from the bottom left.</summary>
        public (Vector2 Min, Vector2 Max) OnScreen(Node node)
        {
            // Brings positions up to date first, as a change since the last frame may not have
            // been laid out yet.
            player.Host.Stage.Layout();
            // Local corners are counted from the pivot: a 100 by 40 box with its pivot in the
            // middle runs from (-50, -20) to (50, 20).
            var (low, high) = (-node.Pivot * node.Size, (Vector2.One - node.Pivot) * node.Size);
            var (a, b) = (Vector2.Transform(low, node.LocalToWorld), Vector2.Transform(high, node.LocalToWorld));
            // Sorts the coordinates again, since a negative scale swaps the two corners.
            return (Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }
}

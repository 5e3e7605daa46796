/*
 * Checks the moving picture behind the game: scrolling layers, sprites set down by purchases, the
 * slide between panes, and the armies of a raid. Tests of single parts derive from BackdropScene,
 * which builds the backdrop's tree on a headless stage, and drive ParallaxLayer and
 * BackdropSprites by hand with explicit time steps. Tests of the whole launch a Warlord player and
 * let its clock move the scene. The allocation test has a class of its own so that it can join the
 * collection that runs alone.
 */
using Hearthwick.Engine;
using Hearthwick.Play.Screen;
using Hearthwick.Scenes;

namespace Hearthwick.Tests;

public sealed class BackdropTests : BackdropScene
{
    [Theory]
    [InlineData(640, 0)]
    [InlineData(852, -1700)]
    [InlineData(852, -2560)]
    public void ALayerCoversTheCanvasWithoutSeamForDays(int width, float start)
    {
        host.Stage.Resize(width, 1136);
        var panels = ui.Find("BackdropForegrounds");
        var layer = new ParallaxLayer(panels, speed: 40);
        layer.Place(start);
        // 20,000 steps of 17.3 seconds make 346,000 seconds, about four days, and each step moves
        // the layer 692 units at speed 40.
        for (var step = 0; step < 20_000; step++, layer.Scroll(17.3f))
        {
            var lefts = panels.Where(panel => panel.Active).Select(panel => panel.AnchoredPosition.X).Order().ToList();
            // Panels are 1280 wide. The first must start at or before the left edge and the last
            // must reach the right one; the next check finds gaps, since n panels side by side
            // span 1280 × (n - 1) between their left edges.
            Assert.True(lefts[0] <= 0 && lefts[^1] + 1280 >= width);
            Assert.Equal(1280 * (lefts.Count - 1), lefts[^1] - lefts[0], 0.001);
        }
    }

    [Fact]
    public void PanelsStepTogetherByWholePixels()
    {
        host.Stage.Resize(540, 960);
        var panels = ui.Find("BackdropForegrounds");
        var layer = new ParallaxLayer(panels, speed: 40);
        var (before, moves) = (Lefts(), 0);
        for (var frame = 0; frame < 120; frame++)
        {
            layer.Scroll(1f / 60);
            // A panel that wraps round to the other end jumps by far more than 100 pixels and is
            // left out; the rest must share one step.
            var steps = Lefts().Zip(before, (now, then) => now - then).Where(step => Math.Abs(step) < 100).ToList();
            Assert.All(steps, step => Assert.Equal(steps[0], step, 0.01));
            Assert.Equal(Math.Round(steps[0]), steps[0], 0.01);
            moves += steps[0] != 0 ? 1 : 0;
            before = Lefts();
        }
        // 40 units a second at 0.845 pixels to the unit.
        Assert.InRange(moves, 66, 69);

        float[] Lefts() => [.. panels.Select(panel => panel.Position.X)];
    }

    [Theory]
    [InlineData("hut", 4, 4)]
    [InlineData("unemployed", 5, 7)]
    [InlineData("structure", 19, 14)]
    [InlineData("food", 20, 15)]
    [InlineData("masonry", 1, 0)]
    public void APurchaseSetsDownSpritesThatLeaveOnlyOnceOutOfSight(string id, int bought, int shown)
    {
        host.Stage.Resize(270, 480);
        var sprites = new BackdropSprites(ui, host.Stage);
        sprites.HandleSprite(id, bought);
        // The list is fixed while the pictures are active, so those hidden later are still checked
        // at the end.
        var pictures = ui.Find("BackdropSpritePanel").Where(picture => picture.Active).ToList();
        Assert.Equal(shown, pictures.Count);

        for (var frame = 0; frame < 20 * 60; frame++)
            sprites.Move(1f / 60);
        // A picture hidden too early would stop with its position still at -380 or further right,
        // and fail here.
        Assert.All(pictures, picture => Assert.True(!picture.Active && picture.AnchoredPosition.X < -380));
    }

    [Fact]
    public void TheBackdropSlidesToSuitThePaneTheBattleAndTheWindow()
    {
        using var player = Warlord.Launch(soldiers: 10);
        AssertHangsAt(-394, wood: true);
        player.StartRaid();
        AssertHangsAt(-474, wood: true);
        player.Tap("TapPaneButton");
        // In this pane the height hangs on the canvas: 88 less its height, so a taller window
        // moves the backdrop further down.
        AssertHangsAt(88 - 1136, wood: false);
        player.Host.Stage.Resize(640, 1400);
        AssertHangsAt(88 - 1400, wood: false);

        void AssertHangsAt(float y, bool wood)
        {
            // Gives the slide time to end before the position is read.
            player.Wait(1.5);
            Assert.Equal(y, player.Find<Node>("Backdrop").AnchoredPosition.Y, 0.2);
            Assert.Equal(wood, player.Sees("WoodBackground"));
        }
    }

    [Fact]
    public void ArmiesMarchInFightThinOutAndGoHome()
    {
        using var player = Warlord.Launch(soldiers: 12);
        player.StartRaid();
        var yours = player.Figures.Where(figure => figure.LocalScale.X > 0).ToList();
        Assert.Equal(12, yours.Count);
        // Your figures have a positive scale and start on the left, the enemy's are mirrored and
        // start on the right; multiplying position by scale lets one comparison cover both sides.
        Assert.All(player.Figures, figure => Assert.True(figure.AnchoredPosition.X * figure.LocalScale.X <= -320));

        player.Wait(4.5);
        Assert.Equal((true, 12), (player.Raid.TroopsEntering, player["soldier"].owned));
        player.WaitUntil(() => !player.Raid.TroopsEntering, limitSeconds: 2.1);
        player.Own(("soldier", 2), ("dragon", 1), ("esoldier", 30_000));
        player.Tick();
        player.Wait(0.6);
        // Compared with the soldiers owned now rather than with 2, since the tick may already have
        // cost some.
        Assert.Equal(player["soldier"].owned, yours.Count(figure => figure.Active));
        Assert.True(player.Sees("BackdropDust"));

        player.Own(("dragon", 0));
        player.FightItOut();
        player.Wait(3);
        Assert.NotEmpty(player.Figures);
        // Those who remain must face right and be right of 50, on their way out; six seconds later
        // none is left.
        Assert.All(player.Figures, figure => Assert.True(figure is { LocalScale.X: > 0, AnchoredPosition.X: > 50 }));
        player.Wait(6);
        Assert.Empty(player.Figures);
        Assert.False(player.Sees("BackdropDust"));
    }
}

/// <summary>
/// Joins the collection that runs with no other test beside it, because the byte count below must
/// match exactly.
/// </summary>
[Collection(nameof(MeasuredAlone))]
public sealed class BackdropAllocationTests : BackdropScene
{
    [Fact]
    public void AFullPoolShowsNoMoreAndMovesWithoutAllocating()
    {
        var sprites = new BackdropSprites(ui, host.Stage);
        var layer = new ParallaxLayer(ui.Find("BackdropSkies"), speed: 4);
        // Asks for far more pictures than the pool holds; the surplus is dropped without an error.
        for (var purchase = 0; purchase < 4; purchase++)
            sprites.HandleSprite("wood", 100);
        Assert.Equal(40, ui.Find("BackdropSpritePanel").Count(picture => picture.Active));

        // One frame runs before counting, so that the cost of first use is not measured.
        Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 60; frame++)
            Frame();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Frame()
        {
            sprites.Move(1f / 60);
            layer.Scroll(1f / 60);
        }
    }
}

/// <summary>The backdrop's tree alone on a headless stage.</summary>
public abstract class BackdropScene : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the stage exists when the tree is
    /// built on it. The test framework makes a new instance for each test case, so no two share a
    /// host.
    /// </summary>
    protected readonly HeadlessHost host = new();
    protected readonly Canvas ui;

    protected BackdropScene() => ui = host.Stage.Scene.Add(new Canvas("UI") { BackdropTree.Build(host.Stage.Resources) });

    public void Dispose()
    {
        host.Dispose();
        GC.SuppressFinalize(this);
    }
}

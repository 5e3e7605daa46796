using Hearthwick.Engine;
using Hearthwick.Scenes;
using SkiaSharp;

namespace Hearthwick.Tests;

/// <summary>
/// Tests that count what a thread allocates, run when no other test is running: when another thread collects while this one
/// is in Skia, the runtime charges this one with the unused rest of its allocation buffer, some 8 KB never allocated.
/// </summary>
[CollectionDefinition(nameof(MeasuredAlone), DisableParallelization = true)]
public sealed class MeasuredAlone;

[Collection(nameof(MeasuredAlone))]
public sealed class BattleAllocationTests
{
    [Fact]
    public void ABattleDrawnFrameByFrameAllocatesOnlyInItsTicks()
    {
        // Fought twice alike: what a frame of the battle allocates, it allocates both times.
        var (first, second) = (AllocatingFrames(), AllocatingFrames());
        var both = first.Zip(second).Count(pair => pair is (true, true));
        // The landscape too was painted ahead at the size at which the zoom settles.
        Assert.Equal(0, both);
    }

    [Fact]
    public void TheFramesInWhichTheZoomBackAfterABattleSettlesAllocateOnlyInTheirTicks()
    {
        // The landscape was painted at the size it settles at as the zoom back began.
        var (first, second) = (SettlingBack(), SettlingBack());
        Assert.Equal(0, first.Zip(second).Count(pair => pair is (true, true)));
    }

    /// <summary>Which of the frames around the one in which a battle's zoom back settles allocate outside a tick.</summary>
    private static bool[] SettlingBack()
    {
        using var player = Warlord.Launch(soldiers: 30);
        player.Own(("farmer", 50));
        player.StartRaid();
        var stage = player.Host.Stage;
        using var surface = SKSurface.Create(new SKImageInfo(stage.Screen.WindowWidth, stage.Screen.Height));
        while (player.Raid.IsBeingFought)
            Frame(out _);

        // The zoom steps every frame until it settles.
        var landscape = player.Find<Node>("BackdropImagePanel");
        for (var last = 0f; landscape.LocalScale.X != last;)
        {
            last = landscape.LocalScale.X;
            Frame(out _);
        }
        Assert.InRange(landscape.LocalScale.X, 1, 1.05f);

        var allocating = new bool[30];
        for (var frame = 0; frame < allocating.Length; frame++)
            Frame(out allocating[frame]);
        return allocating;

        void Frame(out bool allocated)
        {
            var (food, before) = (player["food"].owned, GC.GetAllocatedBytesForCurrentThread());
            player.Host.Step();
            stage.Draw(surface.Canvas);
            allocated = GC.GetAllocatedBytesForCurrentThread() > before && player["food"].owned == food;
        }
    }

    [Fact]
    public void FramesOfTheSearchForARivalAllocateOnlyInTheirTicksAlsoWhenItsCountChanges()
    {
        using var player = Warlord.Launch(soldiers: 30);
        player.Own(("farmer", 50));
        var stage = player.Host.Stage;
        using var surface = SKSurface.Create(new SKImageInfo(stage.Screen.WindowWidth, stage.Screen.Height));
        player.SearchForMatch();
        // Once the overlay has popped up and settled.
        for (var frame = 0; frame < 20; frame++)
        {
            player.Host.Step();
            stage.Draw(surface.Canvas);
        }

        var (changing, still, allocating) = (0, 0, 0);
        while (!player.Raid.raiding)
        {
            var (count, food, before) = (player.Text("LoadingMatchText"), player["food"].owned, GC.GetAllocatedBytesForCurrentThread());
            player.Host.Step();
            stage.Draw(surface.Canvas);
            var allocated = GC.GetAllocatedBytesForCurrentThread() > before;
            if (player.Raid.raiding || player["food"].owned != food)
                continue;
            (changing, still) = player.Text("LoadingMatchText") == count ? (changing, still + 1) : (changing + 1, still);
            allocating += allocated ? 1 : 0;
        }
        // The count changes in most frames, and stands still while the games found rise slowly.
        Assert.True(changing > 60 && still > 0, $"{changing} frames in which the count changed, {still} in which it stood still");
        // A count that allocates when it changes does so in every one of those frames. On a busy machine the runtime now and
        // then charges one frame with the unused rest of its allocation buffer, up to 8 KB, with no collection in between.
        Assert.InRange(allocating, 0, 2);
    }

    /// <summary>Which of nine seconds of a battle, drawn frame by frame, allocate outside a tick.</summary>
    private static bool[] AllocatingFrames()
    {
        using var player = Warlord.Launch(soldiers: 30);
        // As in the window, sounds are heard.
        player.Host.Stage.Audio.HasOutput = true;
        player.Own(("archer", 30), ("knight", 30), ("dragon", 30), ("farmer", 50));
        player.StartRaid();
        (string Id, float Owned)[] armies =
            [.. new[] { "soldier", "archer", "knight", "dragon", "esoldier", "earcher", "eknight", "edragon" }
                .Select(id => (id, player[id].owned))];
        var stage = player.Host.Stage;
        using var surface = SKSurface.Create(new SKImageInfo(stage.Screen.WindowWidth, stage.Screen.Height));
        // As in the window, the frame that began the raid is drawn, and the banner has popped up and settled.
        stage.Draw(surface.Canvas);
        for (var frame = 0; frame < 40; frame++)
            Frame();

        // Through the march, the clash, the dust and the zoom, with the losses made good so that the fight goes on.
        var allocating = new bool[9 * 60];
        for (var frame = 0; frame < allocating.Length; frame++)
        {
            player.Own(armies);
            // The farmers' food changes only in a frame that holds a tick.
            var food = player["food"].owned;
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frame();
            allocating[frame] = GC.GetAllocatedBytesForCurrentThread() > before && player["food"].owned == food;
        }

        Assert.True(player.Raid.IsBeingFought && player.Sees("BackdropDust"));
        Assert.True(player.Find<Node>("BackdropImagePanel").LocalScale.X > 1.2f);
        return allocating;

        void Frame()
        {
            player.Host.Step();
            stage.Draw(surface.Canvas);
        }
    }
}

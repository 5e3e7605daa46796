using System.Diagnostics;
using System.Globalization;
using Hearthwick.Framework;
using Hearthwick.Play.Screen;
using Hearthwick.Services;
using Hearthwick.Tests;
using Hearthwick.Trials;
using Microsoft.Extensions.Logging.Abstractions;

namespace Hearthwick.Benchmarks;

/// <summary>
/// The desktop program as a whole, with its built-in server and its music. Needs X11, a window manager and xdotool.
/// </summary>
public static class RealProcess
{
    private const int Launches = 5;
    private static readonly TimeSpan Watched = TimeSpan.FromSeconds(20);

    // On a busy machine the runtime is still optimising twenty seconds in.
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(60);

    // Set by TOUR_MINUTES; 0 leaves the tour out.
    private static readonly TimeSpan Touring = TimeSpan.FromMinutes(
        double.Parse(Environment.GetEnvironmentVariable("TOUR_MINUTES") ?? "5", CultureInfo.InvariantCulture));

    /// <summary>A realm in which every pane is open and has something in it.</summary>
    private static readonly (string Id, float Owned)[] RichRealm =
    [
        ("masonry", 1), ("construction", 1), ("architecture", 1), ("standard", 1), ("trade", 1), ("crew", 1), ("training", 1),
        ("barn", 500), ("woodstock", 500), ("stonestock", 500), ("mansion", 50), ("barracks", 20), ("temple", 5),
        ("food", 50_000), ("wood", 50_000), ("stone", 50_000), ("skins", 9000), ("herbs", 9000), ("ore", 9000),
        ("farmer", 600), ("woodcutter", 100), ("miner", 100), ("unemployed", 50), ("soldier", 90),
    ];

    public static async Task Print()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            Console.WriteLine("Skipped: there is no X display.");
            return;
        }

        using var folder = new SaveFolder();
        folder.FoundVillage();
        List<(double FirstFrame, double GameScreen)> launches = [];
        while (launches.Count < Launches)
            launches.Add(await TimeLaunch(folder));
        Console.WriteLine($"Launch, median of {Launches}: first frame {Median(launches.Select(launch => launch.FirstFrame)):F2} s, "
            + $"game screen {Median(launches.Select(launch => launch.GameScreen)):F2} s");

        using var game = new RealGame(folder);
        await game.UntilGameScreen();
        await Task.Delay(Settling);
        await Watch("Focused", game, folder);
        using (var otherFolder = new SaveFolder())
        using (var other = new RealGame(otherFolder))
        {
            await other.UntilSplash();
            await other.Xdo("windowactivate --sync");
            await Watch("Unfocused", game, folder);
        }
        await game.Xdo("windowminimize --sync");
        await Watch("Minimised", game, folder);
        await Tour();
    }

    /// <summary>Opens every pane in turn, a second each, and samples the resident memory after each round.</summary>
    private static async Task Tour()
    {
        if (Touring <= TimeSpan.Zero)
            return;
        using var folder = new SaveFolder();
        var saver = new Saver(folder.Path, new DiskStoreFiles(), NullLogger.Instance);
        SmallSave.Of(RichRealm)(saver);
        // A player who has bought something sees no ads: an interstitial, shown at a change of pane, would cover the panes
        // until closed.
        saver.Set(Shop.MadePurchaseKey, true);
        saver.Save();
        saver.Flush();
        using var game = new RealGame(folder);
        await game.UntilGameScreen();
        var size = (await game.Xdo("getwindowgeometry")).Split(' ')[^1].Split('x')
            .Select(n => int.Parse(n, CultureInfo.InvariantCulture)).ToArray();
        using var twin = Player.WithRealm(new PlayerOptions { Width = size[0], Height = size[1] }, RichRealm);
        var panes = PaneNames.All.Select(pane => game.ClickOn(twin, PaneNames.Button(pane))).ToArray();
        await Task.Delay(Settling);

        var (clock, rounds) = (Stopwatch.StartNew(), 0);
        List<long> resident = [Resident(game)];
        while (clock.Elapsed < Touring)
        {
            foreach (var open in panes)
            {
                await open();
                await Task.Delay(TimeSpan.FromSeconds(1));
            }
            rounds++;
            resident.Add(Resident(game));
        }
        var half = resident.Skip(resident.Count / 2).ToArray();
        Console.WriteLine($"Touring {panes.Length} panes for {clock.Elapsed.TotalMinutes:F0} min ({rounds} rounds): "
            + $"{resident[0]} MB resident before, {resident[^1]} MB after, {half.Min()} to {half.Max()} MB over the second half");
    }

    private static long Resident(RealGame game)
    {
        game.Process.Refresh();
        return game.Process.WorkingSet64 >> 20;
    }

    private static double Median(IEnumerable<double> values) => values.Order().ElementAt(Launches / 2);

    private static async Task<(double, double)> TimeLaunch(SaveFolder folder)
    {
        var clock = Stopwatch.StartNew();
        using var game = new RealGame(folder);
        await game.UntilSplash();
        var firstFrame = clock.Elapsed.TotalSeconds;
        await game.UntilGameScreen();
        return (firstFrame, clock.Elapsed.TotalSeconds);
    }

    private static async Task Watch(string state, RealGame game, SaveFolder folder)
    {
        await Task.Delay(TimeSpan.FromSeconds(3));
        var (cpu, wood) = (game.Process.TotalProcessorTime, folder.Owned("wood"));
        await Task.Delay(Watched);
        game.Process.Refresh();
        Console.WriteLine($"{state}: {(game.Process.TotalProcessorTime - cpu) / Watched:P1} of a core, "
            + $"{(folder.Owned("wood") - wood) / SaveFolder.WoodASecond:F0} ticks saved in {Watched.TotalSeconds} s, "
            + $"{game.Process.WorkingSet64 >> 20} MB resident");
    }
}

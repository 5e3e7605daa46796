using System.Diagnostics;
using System.Globalization;
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Play;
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

    /// <summary>
    /// Plays a round again and again: every pane in turn, a second each, a purchase, the rename prompt answered no, and a raid
    /// from the choice of a rival to the plunder taken. Samples the resident memory and the processor time after each round.
    /// </summary>
    public static async Task Tour()
    {
        if (Touring <= TimeSpan.Zero || Environment.GetEnvironmentVariable("DISPLAY") is null)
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
        var round = Round(game, twin);
        await Task.Delay(Settling);

        var clock = Stopwatch.StartNew();
        List<Sample> samples = [Take(game, clock)];
        while (clock.Elapsed < Touring)
        {
            foreach (var (act, seconds) in round)
            {
                await act();
                await Task.Delay(TimeSpan.FromSeconds(seconds));
            }
            samples.Add(Take(game, clock));
        }
        var resident = samples.Select(sample => sample.Resident).ToArray();
        var half = resident.Skip(resident.Length / 2).ToArray();
        Console.WriteLine($"Touring for {clock.Elapsed.TotalMinutes:F0} min ({samples.Count - 1} rounds of {round.Length} steps): "
            + $"{resident[0]} MB resident before, {resident[^1]} MB after, {half.Min()} to {half.Max()} MB over the second half, "
            + $"{100.0 * (half.Max() - half.Min()) / half.Min():F1} % apart");
        var tenMinutes = TimeSpan.FromMinutes(Math.Min(10, clock.Elapsed.TotalMinutes / 3));
        var (first, last) = (Between(samples, TimeSpan.Zero, tenMinutes), Between(samples, clock.Elapsed - tenMinutes, clock.Elapsed));
        Console.WriteLine($"  a core: {first.Share:P1} in the first {tenMinutes.TotalMinutes:F0} min, {last.Share:P1} in the last; "
            + $"the sound thread's, whose work stays the same, {first.Sound:P2} and {last.Sound:P2}");
        var shown = samples.Where((_, i) => i % Math.Max(1, samples.Count / 12) == 0).ToArray();
        for (var i = 1; i < shown.Length; i++)
        {
            Console.WriteLine($"  {shown[i].At.TotalMinutes,5:F1} min: {shown[i].Resident} MB, "
                + $"{Between(samples, shown[i - 1].At, shown[i].At).Share:P1} of a core since {shown[i - 1].At.TotalMinutes:F1} min");
        }
    }

    /// <summary>What the tour does in a round, each step with the seconds it is given, found where the twin shows it.</summary>
    private static (Func<Task> Act, double Seconds)[] Round(RealGame game, Player twin)
    {
        List<(Func<Task>, double)> round = [];
        twin.ClosePopups();
        foreach (var pane in PaneNames.All)
        {
            round.Add((game.ClickOn(twin, PaneNames.Button(pane)), 1));
            twin.Tap(PaneNames.Button(pane));
            twin.Wait(1);
            if (pane == Pane.Buildings)
                round.Add((game.ClickOn(twin, "tent/PurchaseButtonPositive"), 1));
            if (pane == Pane.Profile)
            {
                // The player's name is asked, then the realm's; both answered no.
                twin.Tap("ProfileRename");
                twin.Wait(1);
                var no = game.ClickOn(twin, "PopupTwo2");
                round.Add((game.ClickOn(twin, "ProfileRename"), 1));
                round.Add((no, 1));
                round.Add((no, 1));
                twin.ClosePopups();
            }
        }
        round.Add((game.ClickOn(twin, PaneNames.Button(Pane.Conquest)), 1));
        twin.Tap(PaneNames.Button(Pane.Conquest));
        twin.Wait(1);
        twin.WaitUntil(() => twin.Sees("RaidButton0") && twin.Find<Button>("RaidButton0").Interactable);
        round.Add((game.ClickOn(twin, "RaidButton0"), 0));
        var chosen = twin.Host.Stage.Clock.Time;
        twin.StartRaid();
        twin.FightItOut();
        twin.ClosePopups();
        twin.WaitUntil(() => twin.Sees("PlunderButton") && twin.Find<Button>("PlunderButton").Interactable);
        // The real raid is given a few seconds more than the twin's took, since its search waits for the server.
        round[^1] = (round[^1].Item1, twin.Host.Stage.Clock.Time - chosen + 4);
        round.Add((game.ClickOn(twin, "PlunderButton"), 2));
        twin.TakePlunder();
        round.Add((game.ClickOn(twin, "PlunderMenuClose"), 1));
        twin.ClosePlunder();
        return [.. round];
    }

    /// <summary>
    /// The processor time of the whole process and of its sound thread, which decodes and mixes the same music whatever the
    /// realm does: when the machine grows slower, under other work or at a lower clock, both grow alike.
    /// </summary>
    private sealed record Sample(TimeSpan At, TimeSpan Processor, TimeSpan Sound, long Resident);

    private static Sample Take(RealGame game, Stopwatch clock)
    {
        game.Process.Refresh();
        return new Sample(clock.Elapsed, game.Process.TotalProcessorTime, SoundThreadTime(game.Process.Id),
            game.Process.WorkingSet64 >> 20);
    }

    /// <summary>The shares of a core between the rounds that end nearest those times.</summary>
    private static (double Share, double Sound) Between(List<Sample> samples, TimeSpan from, TimeSpan to)
    {
        var first = samples.MinBy(sample => (sample.At - from).Duration())!;
        var last = samples.MinBy(sample => (sample.At - to).Duration())!;
        var span = last.At - first.At;
        return span > TimeSpan.Zero ? ((last.Processor - first.Processor) / span, (last.Sound - first.Sound) / span) : (0, 0);
    }

    // SDL names the thread that pulls the sound; Linux counts its time in ticks of a hundredth of a second.
    private static TimeSpan SoundThreadTime(int process)
    {
        foreach (var thread in Directory.EnumerateDirectories($"/proc/{process}/task"))
        {
            if (!File.ReadAllText(Path.Combine(thread, "comm")).StartsWith("SDLAudio", StringComparison.Ordinal))
                continue;
            var fields = File.ReadAllText(Path.Combine(thread, "stat")).Split(") ")[^1].Split(' ');
            var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
            return TimeSpan.FromSeconds(ticks / 100.0);
        }
        return TimeSpan.Zero;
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
        var (cpu, sound, wood) = (game.Process.TotalProcessorTime, SoundThreadTime(game.Process.Id), folder.Owned("wood"));
        await Task.Delay(Watched);
        game.Process.Refresh();
        Console.WriteLine($"{state}: {(game.Process.TotalProcessorTime - cpu) / Watched:P1} of a core "
            + $"(the sound thread {(SoundThreadTime(game.Process.Id) - sound) / Watched:P1}), "
            + $"{(folder.Owned("wood") - wood) / SaveFolder.WoodASecond:F0} ticks saved in {Watched.TotalSeconds} s, "
            + $"{game.Process.WorkingSet64 >> 20} MB resident");
    }
}

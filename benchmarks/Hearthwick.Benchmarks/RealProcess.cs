using System.Diagnostics;
using Hearthwick.Trials;

namespace Hearthwick.Benchmarks;

/// <summary>
/// The desktop program as a whole, with its built-in server and its music. Needs X11, a window manager and xdotool.
/// </summary>
public static class RealProcess
{
    private const int Launches = 5;
    private static readonly TimeSpan Watched = TimeSpan.FromSeconds(20);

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
        // Until the runtime has finished optimising.
        await Task.Delay(Watched);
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

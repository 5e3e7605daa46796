using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Hearthwick.Desktop;

namespace Hearthwick.Trials;

/// <summary>The desktop program in a process of its own, worked through the X server with xdotool.</summary>
public sealed class RealGame : IDisposable
{
    private readonly string logPath;
    private readonly int earlierLog;
    private readonly ConcurrentQueue<string> console = new();

    /// <param name="consent">Granted unless said otherwise, since the splash waits six seconds for ads that are denied.</param>
    public RealGame(SaveFolder folder, string consent = "Granted", Action<ProcessStartInfo>? prepare = null)
    {
        logPath = Path.Combine(folder.Path, FileLog.FileName);
        earlierLog = WholeLog.Length;
        var program = Path.Combine(AppContext.BaseDirectory, "Hearthwick.Desktop.dll");
        var start = new ProcessStartInfo("dotnet", [program, "--DataDir", folder.Path, "--Consent", consent])
        {
            RedirectStandardError = true,
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy", ["LANG"] = "en_US.UTF-8" },
        };
        prepare?.Invoke(start);
        Process = Process.Start(start)!;
        Process.ErrorDataReceived += (_, line) => console.Enqueue(line.Data ?? "");
        Process.BeginErrorReadLine();
    }

    public Process Process { get; }

    /// <summary>What this run has written to its log and its console.</summary>
    public string Log => WholeLog[earlierLog..] + string.Join('\n', console).Trim();

    private string WholeLog => File.Exists(logPath) ? File.ReadAllText(logPath) : "";

    public Task UntilSplash() => UntilLogged("Scene 0 is on screen");

    public Task UntilGameScreen(Func<Task>? meanwhile = null) => UntilLogged("Scene 1 is on screen", meanwhile);

    public Task UntilLogged(string text, Func<Task>? meanwhile = null) => Shell.Until($"the log says \"{text}\"", () =>
    {
        if (Process.HasExited)
            Assert.Fail($"The game has ended: {Log}");
        return Log.Contains(text, StringComparison.Ordinal);
    }, meanwhile);

    /// <summary>Runs an xdotool command on the game's window, which goes in as its first argument.</summary>
    public async Task<string> Xdo(string command, params object[] arguments)
    {
        var (exitCode, output) = await Shell.Run("xdotool",
            ["search", "--all", "--pid", Process.Id, "--name", "^Hearthwick$", .. command.Split(' '), "%1", .. arguments]);
        Assert.True(exitCode == 0, $"xdotool {command}: {output}");
        return output;
    }

    /// <summary>A headless player with a window of this one's size, to ask where things are.</summary>
    public async Task<Player> Twin(PlayerOptions options)
    {
        var size = (await Xdo("getwindowgeometry")).Split(' ')[^1].Split('x')
            .Select(n => int.Parse(n, CultureInfo.InvariantCulture));
        return Player.FirstLaunch(options with { Width = size.First(), Height = size.Last() });
    }

    /// <summary>A click on the spot where the twin now shows the node.</summary>
    public Func<Task> ClickOn(Player twin, string path)
    {
        var (centre, screen) = (twin.Find<Node>(path).Centre, twin.Host.Stage.Screen);
        return () => Xdo("mousemove --window", (int)centre.X + screen.Left, screen.Height - (int)centre.Y, "click", 1);
    }

    /// <summary>Closes the window as a player would, through the window manager.</summary>
    public async Task Close(int expectedExitCode = 0)
    {
        await Xdo("windowactivate --sync");
        await Shell.Run("xdotool", "key", "alt+F4");
        await Shell.Until("the game has closed", () => Process.HasExited);
        Assert.Equal(expectedExitCode, Process.ExitCode);
    }

    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
    }
}

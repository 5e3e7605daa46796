/*
 * Runs outside programs to their end and polls for conditions, which the trials use to work a game
 * in another process.
 */
using System.Diagnostics;

namespace Hearthwick.Trials;

public static class Shell
{
    public static async Task<(int ExitCode, string Output)> Run(string program, params object[] arguments)
    {
        // Arguments are turned into text one by one and passed without a shell, so numbers are
        // welcome and spaces need no quoting.
        var start = new ProcessStartInfo(program, arguments.Select(argument => $"{argument}"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        // Both streams are read at once, since a program blocks when the pipe nobody reads is
        // full.
        var output = await Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        await process.WaitForExitAsync();
        return (process.ExitCode, string.Concat(output).Trim());
    }

    /// <summary>Waits for a condition, doing something meanwhile. The limit is far beyond what a busy machine needs.</summary>
    public static async Task Until(string what, Func<bool> condition, Func<Task>? meanwhile = null)
    {
        // The condition is tested first, so if it already holds, the meanwhile action never runs.
        for (var waited = Stopwatch.StartNew(); !condition(); await Task.Delay(5))
        {
            Assert.True(waited.Elapsed.TotalSeconds < 90, $"Gave up waiting until {what}");
            await (meanwhile?.Invoke() ?? Task.CompletedTask);
        }
    }
}

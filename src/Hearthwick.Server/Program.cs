/*
 * Runs the server until SIGINT or SIGTERM completes a task that Main awaits; leaving the try block
 * then disposes the server before the process exits with 0, while a ServerStartException gives 1.
 */
using System.Runtime.InteropServices;

namespace Hearthwick.Server;

static class Program
{
    static async Task<int> Main(string[] args)
    {
        if (args.Any(arg => arg is "--help" or "-h"))
        {
            Console.WriteLine(CommandLine.Help);
            return 0;
        }

        // Asynchronous continuations keep the shutdown from running inside the signal handler.
        var stopped = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var loggers = LoggerFactory.Create(
            log => log.AddSimpleConsole(console => console.TimestampFormat = "yyyy-MM-dd HH:mm:ss "));
        try
        {
            await using var server = await GameServer.StartAsync(CommandLine.Read(args), TimeProvider.System, loggers);
            foreach (var address in server.Addresses)
                Console.WriteLine($"Listening on {address}");
            await stopped.Task;
            return 0;
        }
        catch (ServerStartException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }

        void Stop(PosixSignalContext signal)
        {
            // Without this the signal's default action would end the process before the server is
            // disposed; a repeated signal changes nothing.
            signal.Cancel = true;
            stopped.TrySetResult();
        }
    }
}

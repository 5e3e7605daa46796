/*
 * Starts the game, plays it and turns the outcome into an exit code: 0 after the help text or a
 * game whose last save succeeded, 1 when it could not start or save. Main reads the settings and
 * sets up the signals; Play builds the services, the window and the app, runs the frame loop and
 * has the app quit. A StartException from either the settings or the data folder ends in Main,
 * which prints it and, if another copy holds the folder, calls on that copy.
 */
using System.Runtime.InteropServices;
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Scenes;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Desktop;

// Synchronous throughout: SDL wants its window on the process's first thread.
static class Program
{
    static int Main(string[] args)
    {
        // Looked for before the settings are read, so help is shown even when one of them is
        // wrong.
        if (args.Any(arg => arg is "--help" or "-h"))
        {
            Console.WriteLine(DesktopOptions.Help);
            return 0;
        }

        // First, so that the threads started from here on share the few pools.
        using var nativeHeap = new NativeHeap();
        // Declared before the registrations and so disposed after them, as their handler cancels
        // it.
        using var closing = new CancellationTokenSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Close);
        try
        {
            var (desktop, game) = DesktopOptions.Read(args);
            if (Play(desktop, game, closing.Token)) return 0;
            Console.Error.WriteLine($"Hearthwick could not save to {desktop.DataDir}. The last good save is still there.");
            return 1;
        }
        catch (StartException error)
        {
            Console.Error.WriteLine(error.Message);
            if (error.RunningWith is { } folder)
                SecondCopy.Tell(folder);
            return 1;
        }

        void Close(PosixSignalContext signal)
        {
            // Cancel stops the system's default action, which would end the process at once. The
            // token ends the frame loop instead, and Play goes on to save.
            signal.Cancel = true;
            closing.Cancel();
        }
    }

    /// <summary>False when the last save did not reach the disk.</summary>
    static bool Play(DesktopOptions desktop, AppOptions game, CancellationToken closing)
    {
        var time = TimeProvider.System;
        // Taken before the log, the server and the save touch the folder. Disposal runs in
        // reverse, so the claim is let go only after all of them have finished with it.
        using var folder = new DataFolder(desktop.DataDir);
        using var logFile = new FileLog(folder.Files, time);
        using var logs = new LoggerFactory([logFile]);
        var log = logs.CreateLogger("Desktop");
        AppDomain.CurrentDomain.UnhandledException +=
            (_, crash) => log.LogCritical(crash.ExceptionObject as Exception, "The game has to close");

        using var sdl = new SdlSystem();
        using var server = game.ServerHost == "" ? new BuiltInServer(folder.Files, game.Signing, time, logs) : null;
        using var window = new SdlWindow(desktop.Renderer, log);
        using var network = new HttpNetwork();
        var gamepad = new SdlGamepad();
        using var stage = new Stage(new HostServices
        {
            DataDir = folder.Files.Folder,
            Time = time,
            Rng = new Rng(System.Security.Cryptography.RandomNumberGenerator.GetInt32(int.MaxValue)),
            Device = new Device(folder.DeviceId(), SdlSystem.Language()),
            Network = network,
            Clipboard = sdl,
            Gamepad = gamepad,
            Gyroscope = new SdlGyroscope(gamepad, time),
            Vibrator = new SdlVibrator(gamepad),
            Logs = logs,
            OpenLink = SdlSystem.OpenLink,
        });
        using var audio = new SdlAudio(stage.Audio, log);
        window.Show(stage, icon: stage.Resources.Sprite("splash/window"));

        var services = new DesktopServices(desktop.Consent, desktop.HouseAd);
        // Blocks until the built-in server has started or failed, so it comes after the window is
        // shown. With a shared server, server is null and the configured host stays.
        var app = new HearthwickApp(
            stage, game with { ServerHost = server?.WaitForAddress() ?? game.ServerHost }, services.Create, localWorld: server);
        // Read from the app's settings and not from the folder, because the save keeps an id too,
        // and a lost id file would give a fresh one there.
        logFile.Conceal(app.Foundation.Settings.DeviceID);
        try
        {
            new FrameLoop(stage, window, new Summons(folder.Files.Folder, time), time, log).Run(closing);
        }
        catch
        {
            // Not a finally block, which an exception that nothing catches may never run.
            app.Quit();
            // Main catches only StartException, so other errors go on to the UnhandledException
            // handler above, which logs them.
            throw;
        }

        app.Quit();
        // Asked only after Quit: a save still needed by then is one that failed.
        return !app.Foundation.Saver.needsSave();
    }
}

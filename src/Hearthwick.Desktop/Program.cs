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
        if (args.Any(arg => arg is "--help" or "-h"))
        {
            Console.WriteLine(DesktopOptions.Help);
            return 0;
        }

        using var closing = new CancellationTokenSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Close);
        try
        {
            var (desktop, game) = DesktopOptions.Read(args);
            Play(desktop, game, closing.Token);
            return 0;
        }
        catch (StartException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }

        void Close(PosixSignalContext signal)
        {
            signal.Cancel = true;
            closing.Cancel();
        }
    }

    static void Play(DesktopOptions desktop, AppOptions game, CancellationToken closing)
    {
        var time = TimeProvider.System;
        using var folder = new DataFolder(desktop.DataDir);
        using var logFile = new FileLog(folder.Files, time);
        using var logs = new LoggerFactory([logFile]);
        var log = logs.CreateLogger("Desktop");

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
        var app = new HearthwickApp(
            stage, game with { ServerHost = server?.WaitForAddress() ?? game.ServerHost }, services.Create);
        logFile.Conceal(app.Foundation.Settings.DeviceID);
        try
        {
            new FrameLoop(stage, window, time, log).Run(closing);
        }
        catch (Exception error)
        {
            log.LogCritical(error, "The game has to close");
            throw;
        }
        finally
        {
            app.Quit();
        }
    }
}

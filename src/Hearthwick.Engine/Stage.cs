using System.Collections.Concurrent;
using System.Numerics;
using Microsoft.Extensions.Logging;
using SkiaSharp;

namespace Hearthwick.Engine;

/// <summary>The running engine. A host feeds it input, calls <see cref="Step"/> 60 times a second and draws it.</summary>
public sealed class Stage : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    readonly ILogger log;
    readonly Frames frames = new();
    readonly ConcurrentQueue<Action> posted = new();
    readonly Action continueLoading;

    public Stage(HostServices host)
    {
        Logs = host.Logs;
        log = Logs.CreateLogger<Stage>();
        Clock = new Clock(host.Time);
        Rng = host.Rng;
        Device = host.Device;
        (Gamepad, Gyroscope, Vibrator) = (new Gamepad(host.Gamepad), host.Gyroscope, host.Vibrator);
        Files = new PrivateFiles(host.DataDir);
        Preferences = new Preferences(Files, log);
        Resources = new Resources(host.AssetsDir, log, host.PreloadPictures);
        Fonts = new Fonts(host.FontsDir, host.Device.Language, log);
        Http = new Http(host.Network, Clock);
        Links = new Links(host.OpenLink, log);
        Audio = new Mixer(Clock, log);
        Scene = new Scene(this);
        Input = new Input(this, host.Clipboard);
        Scheduler = new Scheduler(Clock, Report);
        Components = new ComponentList(Report);
        continueLoading = Scene.ContinueLoading;
    }

    /// <summary>Raised for each exception that game code let escape, after it was logged.</summary>
    public event Action<Exception>? Faulted;

    public Scene Scene { get; }
    public Clock Clock { get; }
    public Rng Rng { get; }
    public Screen Screen { get; } = new();
    public Input Input { get; }
    public Gamepad Gamepad { get; }
    public IGyroscope Gyroscope { get; }
    public IVibrator Vibrator { get; }
    public Mixer Audio { get; }
    public Resources Resources { get; }
    public Fonts Fonts { get; }
    public Http Http { get; }
    public PrivateFiles Files { get; }
    public Preferences Preferences { get; }
    public Device Device { get; }
    public Links Links { get; }
    public ILoggerFactory Logs { get; }

    /// <summary>Shown beside the screen when the window is wider than the screen may be.</summary>
    public Sprite? Surround { get; set; }

    /// <summary>Whether turned and resizing pictures are filtered anisotropically when a GPU draws them.</summary>
    public bool AnisotropicFiltering { get => frames.Anisotropic; set => frames.Anisotropic = value; }

    /// <summary>Set to ask the host to close the app.</summary>
    public bool QuitRequested { get; set; }

    internal Scheduler Scheduler { get; }
    internal ComponentList Components { get; }
    internal bool LayoutIsStale { get; set; }

    // Whether the painter holds this frame as it now stands.
    bool recorded;

    public void Step(double seconds = FrameSeconds)
    {
        recorded = false;
        Clock.Advance(seconds);
        Http.Poll();
        while (posted.TryDequeue(out var action)) Guard(action);
        Input.Dispatch();
        Gamepad.Sample();
        Guard(continueLoading);
        Components.StartNew();
        Components.Update();
        Scheduler.ResumeAll();
        Components.LateUpdate();
        Layout();
    }

    /// <summary>Brings sizes and positions up to date; every frame ends with it.</summary>
    public void Layout()
    {
        if (!LayoutIsStale) return;
        foreach (var canvas in Scene.Canvases()) LayoutPass.Run(canvas);
        LayoutIsStale = false;
    }

    /// <summary>How many calls the last frame drawn in part could leave out, being under opaque ones.</summary>
    public int HiddenCalls => frames.HiddenCalls;

    /// <summary>
    /// The window pixels that drawing would change now: none when it would paint just what was drawn last, the whole window
    /// when nothing has been drawn yet. Drawing right after uses what this found.
    /// </summary>
    public IReadOnlyList<SKRectI> Changes()
    {
        Record();
        return frames.Changes;
    }

    /// <summary>Draws the whole window, whose size was given to <see cref="Resize"/>.</summary>
    public void Draw(SKCanvas target) => Draw(target, onlyChanges: false);

    /// <summary>
    /// Draws only the <see cref="Changes"/>, onto a target that still holds what was drawn last. The rest is left as it is.
    /// </summary>
    public void DrawChanges(SKCanvas target) => Draw(target, onlyChanges: true);

    /// <summary>
    /// Paints ahead what a stretching image of the picture is drawn from at pixel sizes between <paramref name="least"/> and
    /// <paramref name="most"/> times <paramref name="pixels"/>, and <paramref name="exactly"/> that size for an image that is
    /// drawn there before it stretches: for one that is hidden until it is wanted. It is painted on another thread while frames
    /// go on, and a frame that draws it before it is done waits for it.
    /// </summary>
    public void Prepare(Sprite picture, Vector2 pixels, float least, float most, Color tint, bool exactly = false) =>
        frames.Painter.Prepare(picture, pixels, least, most, exactly, tint);

    /// <summary>Waits until what <see cref="Prepare"/> was asked for is painted, and takes it in.</summary>
    public void FinishPreparing() => frames.Painter.FinishPreparing();

    public void Resize(int windowWidth, int windowHeight, float dpi = 0)
    {
        Screen.Fit(windowWidth, windowHeight, dpi);
        LayoutIsStale = true;
        recorded = false;
    }

    /// <summary>Runs the action at the start of the next frame. The only member that other threads may call.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    public void ReportFocus(bool focused) => Components.Call(component => component.OnFocus(focused));

    /// <summary>The machine slept from the given time until now.</summary>
    public void ReportSleep(DateTimeOffset since)
    {
        Clock.HeldAt = since;
        Components.Call(static component => component.OnPause(true));
        Clock.HeldAt = null;
        Components.Call(static component => component.OnPause(false));
    }

    public void ReportQuit() => Components.Call(static component => component.OnQuit());

    public void Dispose()
    {
        foreach (var root in Scene.Roots.ToArray()) root.Destroy();
        Http.Dispose();
        Audio.Dispose();
        frames.Dispose();
        Resources.Dispose();
        Fonts.Dispose();
    }

    void Record()
    {
        if (recorded) return;
        Layout();
        frames.Record(this);
        recorded = true;
    }

    void Draw(SKCanvas target, bool onlyChanges)
    {
        Record();
        frames.Replay(target, onlyChanges);
        recorded = false;
    }

    internal void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    internal void Report(Exception exception)
    {
        log.LogError(exception, "Unhandled exception");
        Faulted?.Invoke(exception);
    }
}

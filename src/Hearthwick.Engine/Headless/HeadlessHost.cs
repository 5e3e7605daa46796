using System.Numerics;
using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Hearthwick.Engine;

/// <summary>
/// Runs a stage without a window, on a manual clock. An exception in game code is thrown from the step that met it.
/// </summary>
public sealed class HeadlessHost : IClipboard, IDisposable
{
    readonly string? temporaryDir;
    Exception? fault;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        Time = options.Time;
        var services = new HostServices
        {
            DataDir = options.DataDir ?? (temporaryDir = Directory.CreateTempSubdirectory("hearthwick-").FullName),
            Time = Time,
            Rng = options.Rng,
            Device = options.Device,
            Network = Network,
            Clipboard = this,
            Logs = Log,
            OpenLink = OpenLink,
            Gamepad = Devices,
            Gyroscope = Devices,
            Vibrator = Devices,
            PreloadPictures = options.PreloadPictures,
        };
        Stage = new Stage(services with { AssetsDir = options.AssetsDir ?? services.AssetsDir });
        Stage.Resize(options.Width, options.Height);
        Stage.Faulted += exception => fault ??= exception;
    }

    public Stage Stage { get; }
    public ManualTime Time { get; }
    public HeadlessNetwork Network { get; } = new();
    public ManualDevices Devices { get; } = new();
    public RecordedLog Log { get; } = new();
    public List<string> OpenedLinks { get; } = [];
    public bool CanOpenLinks { get; set; } = true;
    public string Clipboard { get; set; } = "";

    string IClipboard.Text { get => Clipboard; set => Clipboard = value; }

    public void Step(double seconds = Stage.FrameSeconds)
    {
        Time.Advance(TimeSpan.FromTicks((long)Math.Round(seconds * TimeSpan.TicksPerSecond)));
        Stage.Step(seconds);
        if (Interlocked.Exchange(ref fault, null) is { } thrown) ExceptionDispatchInfo.Throw(thrown);
    }

    /// <summary>Longer frames get through hours of game time quickly.</summary>
    public void Wait(double seconds, double frameSeconds = Stage.FrameSeconds)
    {
        for (var frames = Math.Round(seconds / frameSeconds); frames > 0; frames--) Step(frameSeconds);
    }

    public void WaitUntil(Func<bool> condition, double limitSeconds = 60)
    {
        for (var deadline = Stage.Clock.Time + limitSeconds; !condition(); Step())
        {
            if (Stage.Clock.Time > deadline) throw new TimeoutException($"Still waiting after {limitSeconds} s of engine time");
        }
    }

    /// <summary>The machine sleeps: the wall clock runs on and engine time does not.</summary>
    public void Sleep(TimeSpan span)
    {
        var since = Time.GetUtcNow();
        Time.Advance(span);
        Stage.ReportSleep(since);
    }

    /// <summary>The nodes on screen with that name, or whose path ends so, such as "hut/PurchaseButtonPositive".</summary>
    public IEnumerable<Node> Visible(string path) =>
        Stage.Scene.Roots.SelectMany(root => root.Descendants().Prepend(root))
            .Where(node => path.EndsWith(node.Name, StringComparison.Ordinal) && node.ActiveInHierarchy)
            .Where(node => $"/{node}".EndsWith($"/{path}", StringComparison.Ordinal));

    public void Click(string path) =>
        Click(Visible(path).LastOrDefault() ?? throw new InvalidOperationException($"Nothing named {path} is on screen"));

    /// <summary>Scrolls the node into view and clicks its middle. Throws when something else would take the click.</summary>
    public void Click(Node node)
    {
        Stage.Layout();
        node.Ancestor<ScrollView>()?.Reveal(node);
        var hit = Stage.Input.HitTest(node.Centre);
        if (hit is null || (hit != node && !hit.Descendants().Contains(node) && !node.Descendants().Contains(hit)))
            throw new InvalidOperationException($"A click on {node} would land on {hit?.ToString() ?? "nothing"}");
        ClickAt(node.Centre);
    }

    /// <summary>In screen pixels from the bottom left. Takes two frames.</summary>
    public void ClickAt(Vector2 position) => Drag(position, position, frames: 0);

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Stage.Input.ReportMove(from);
        Stage.Input.ReportButton(down: true);
        Step();
        for (var frame = 1; frame <= frames; frame++)
        {
            Stage.Input.ReportMove(Vector2.Lerp(from, to, frame / (float)frames));
            Step();
        }
        Stage.Input.ReportButton(down: false);
        Step();
    }

    public void Type(string text)
    {
        Stage.Input.ReportText(text);
        Step();
    }

    public void Press(Key key, bool shift = false)
    {
        Stage.Input.ReportKey(key, shift);
        Step();
    }

    public SKBitmap Capture()
    {
        var bitmap = new SKBitmap(Stage.Screen.WindowWidth, Stage.Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        // A picture whose size has just changed is drawn sharp only once that size has held.
        for (var i = 0; i < Image.DrawingsToSettle; i++) Stage.Draw(canvas);
        return bitmap;
    }

    public void SavePng(string path)
    {
        using var bitmap = Capture();
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>Ends the stage as a crash would; call <see cref="Stage.ReportQuit"/> first for an orderly exit.</summary>
    public void Dispose()
    {
        Stage.Dispose();
        Network.Dispose();
        if (temporaryDir is not null) Directory.Delete(temporaryDir, recursive: true);
    }

    bool OpenLink(string link)
    {
        if (CanOpenLinks) OpenedLinks.Add(link);
        return CanOpenLinks;
    }
}

/*
 * Gives engine tests a running stage without a window, plus probes that write their lifecycle
 * calls to a shared list. A test builds a bench from its nodes, steps the host, then checks the
 * events or pixels.
 */
using SkiaSharp;

namespace Hearthwick.Engine.Tests;

/// <summary>A headless stage with one canvas on it.</summary>
sealed class Bench : IDisposable
{
    public static readonly TextStyle Plain = new(20, Color.White);

    public Bench(params Node[] nodes)
    {
        Canvas = Stage.Scene.Add(new Canvas("UI") { nodes });
        // One step is run here, so tests start with a frame already behind them.
        Host.Step();
    }

    public HeadlessHost Host { get; } = new();
    public Stage Stage => Host.Stage;
    public Canvas Canvas { get; }
    public List<string> Events { get; } = [];

    /// <summary>
    /// Probes share the one list, so it shows the order of calls between components too.
    /// </summary>
    public Probe AddProbe(string name, Node? on = null) => (on ?? Canvas).AddComponent(new Probe(Stage, name, Events));

    public SKColor Pixel(int x, int yFromTop)
    {
        // Each call captures a whole frame to read one pixel.
        using var frame = Host.Capture();
        return frame.GetPixel(x, yFromTop);
    }

    public void Dispose() => Host.Dispose();
}

sealed class Probe(Stage stage, string name, List<string> events) : Component(stage)
{
    protected override void Awake() => events.Add($"{name} awake");
    protected internal override void Start() => events.Add($"{name} start");
    protected internal override void Update() => events.Add($"{name} update");
    protected internal override void LateUpdate() => events.Add($"{name} late");
    /// <summary>
    /// Records the stage clock's UTC hour rather than the probe's name, as in "pause at 9".
    /// </summary>
    protected internal override void OnPause(bool paused) => events.Add($"{(paused ? "pause" : "resume")} at {Stage.Clock.UtcNow.Hour}");
}

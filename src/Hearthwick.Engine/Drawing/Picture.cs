using System.Numerics;
using Microsoft.Extensions.Logging;
using SkiaSharp;
using Svg.Skia;

namespace Hearthwick.Engine;

/// <summary>An SVG drawing.</summary>
public sealed class Picture(string name, string file, ILogger log) : Sprite, IDisposable
{
    // The SVG library keeps process-wide tables that are not safe for two threads.
    static readonly Lock Parser = new();

    SKPicture? drawing;
    bool loaded;

    public override string Name => name;
    public override Vector2 Size => Load()?.CullRect is { } bounds ? new(bounds.Width, bounds.Height) : Vector2.One;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        if (Load() is not { } picture) return;
        var scale = SKMatrix.CreateScale(size.X / Size.X, size.Y / Size.Y);
        canvas.DrawPicture(picture, in scale);
    }

    public void Dispose() => drawing?.Dispose();

    internal SKPicture? Load()
    {
        if (loaded) return drawing;
        loaded = true;
        try
        {
            lock (Parser) drawing = Parse(file);
        }
        catch (Exception exception) when (exception is IOException or System.Xml.XmlException or InvalidDataException)
        {
            log.LogError(exception, "The picture {Name} could not be read", name);
        }
        return drawing;
    }

    // Recorded anew so that the parsed document, many times the size of the drawing, can go.
    static SKPicture Parse(string file)
    {
        using var svg = new SKSvg();
        var parsed = svg.Load(file) ?? throw new InvalidDataException("Not an SVG drawing");
        using var recorder = new SKPictureRecorder();
        parsed.Playback(recorder.BeginRecording(parsed.CullRect));
        return recorder.EndRecording();
    }
}

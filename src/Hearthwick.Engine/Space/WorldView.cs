namespace Hearthwick.Engine;

/// <summary>A widget that shows what the scene's cameras see, one over the other in order of depth.</summary>
public sealed class WorldView(string name) : Node(name)
{
    Framebuffer frame = new();

    /// <summary>The light on surfaces that no <see cref="Light"/> reaches.</summary>
    public Color Ambient { get; set; } = new(0.45f, 0.45f, 0.5f);

    protected internal override void Draw(Painter painter, ref DrawContext context)
    {
        var pixels = Painter.PixelSize(context);
        if (Stage?.Scene is not { } scene || pixels.X < 1 || pixels.Y < 1) return;

        frame.Begin((int)pixels.X, (int)pixels.Y);
        Light[] lights = [.. scene.InSpace<Light>()];
        Renderer[] renderers = [.. scene.InSpace<Renderer>().Where(renderer => renderer.Enabled)];
        foreach (var camera in scene.InSpace<Camera>().OrderBy(camera => camera.Depth))
            new CameraPass(camera, lights, Ambient, frame).Draw(renderers);
        frame.Present(painter.CanvasFor(context), context.Size, context.Alpha);
    }

    protected override void OnCopied() => frame = new Framebuffer();
}

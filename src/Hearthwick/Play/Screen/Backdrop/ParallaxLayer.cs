using Hearthwick.Engine;

namespace Hearthwick.Play.Screen;

/// <summary>Equal panels that pass from right to left; one that has left the screen follows the last.</summary>
public sealed class ParallaxLayer(Node layer, float speed)
{
    private readonly Node[] panels = [.. layer];
    private readonly float pitch = layer.Children[0].Width;

    // One position for all the panels: moved one by one, rounding would open a seam between them.
    private double offset;

    public float Length => pitch * panels.Length;

    /// <summary>Puts the first panel's left edge at x from the canvas's.</summary>
    public void Place(double x)
    {
        offset = x % Length;
        // Shown on whole pixels, the panels step together, and the frames between steps need no drawing.
        var pixel = 1 / layer.LocalToWorld.M11;
        var shown = float.IsFinite(pixel) && pixel > 0 ? Math.Floor(offset / pixel) * pixel : offset;
        for (var k = 0; k < panels.Length; k++)
        {
            var left = (float)(shown + k * pitch);
            if (left < -pitch)
                left += Length;
            panels[k].AnchoredPosition = panels[k].AnchoredPosition with { X = left };
            panels[k].Active = left <= layer.Width;
        }
    }

    public void Scroll(float deltaTime) => Place(offset - speed * deltaTime);
}

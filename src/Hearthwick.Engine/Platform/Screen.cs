namespace Hearthwick.Engine;

/// <summary>The part of the window that the game fills, in pixels: all of it up to 3:4, and past that its middle.</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 640;
    public int Height { get; private set; } = 1136;

    /// <summary>0 when the host does not know it.</summary>
    public float Dpi { get; private set; }

    public int WindowWidth { get; private set; } = 640;

    /// <summary>The width of the surround to the left of the screen.</summary>
    public int Left => (WindowWidth - Width) / 2;

    /// <summary>How many times the window has changed size, so that what is drawn can tell a resize from a zoom.</summary>
    internal int Resizes { get; private set; }

    internal void Fit(int windowWidth, int windowHeight, float dpi)
    {
        var was = (WindowWidth, Height, Dpi);
        (WindowWidth, Height, Dpi) = (Math.Max(windowWidth, 1), Math.Max(windowHeight, 2), dpi);
        Width = Math.Min(WindowWidth, Height * 3 / 4);
        if ((WindowWidth, Height, Dpi) != was) Resizes++;
    }
}

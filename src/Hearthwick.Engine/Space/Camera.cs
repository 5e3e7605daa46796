namespace Hearthwick.Engine;

/// <summary>Looks along its own +z. What it sees shows in a <see cref="WorldView"/>.</summary>
public sealed class Camera(string name) : Node(name)
{
    /// <summary>From the bottom of the view to its top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Cameras of higher depth draw later.</summary>
    public int Depth { get; set; }

    /// <summary>Draws over the picture of the cameras before it, however near their objects are.</summary>
    public bool ClearsDepthOnly { get; set; }

    public Color Background { get; set; } = Color.Black;
    public LayerMask CullingMask { get; set; } = LayerMask.All;
    public float NearPlane { get; set; } = 0.05f;
}

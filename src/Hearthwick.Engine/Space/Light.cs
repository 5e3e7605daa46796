namespace Hearthwick.Engine;

/// <summary>Parallel light that shines along the node's own +z.</summary>
public sealed class Light(string name) : Node(name)
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1;
}

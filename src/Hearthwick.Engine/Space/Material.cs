namespace Hearthwick.Engine;

/// <summary>How a surface looks. Every renderer that shares a material changes with it.</summary>
public sealed class Material(Color color)
{
    public Color Color { get; set; } = color;

    /// <summary>Multiplied by <see cref="Color"/>.</summary>
    public Sprite? MainTexture { get; set; }

    public Shading Shading { get; init; }

    public Material Copy() => (Material)MemberwiseClone();
}

public enum Shading
{
    /// <summary>Solid, and shaded by the scene's lights.</summary>
    Lit,

    /// <summary>Unlit, and laid over what is behind it by its opacity.</summary>
    Blended,

    /// <summary>Unlit, and brightens what is behind it.</summary>
    Additive,
}

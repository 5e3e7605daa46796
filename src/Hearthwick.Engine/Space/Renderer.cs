namespace Hearthwick.Engine;

/// <summary>A node that cameras see, when its layer is in their culling mask.</summary>
public abstract class Renderer(string name, Material material) : Node(name)
{
    bool ownsMaterial;

    /// <summary>When off, the node itself is not drawn; its children are.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The material in use. Setting it drops the copy that <see cref="OwnMaterial"/> made.</summary>
    public Material SharedMaterial
    {
        get;
        set => (field, ownsMaterial) = (value, false);
    } = material;

    /// <summary>A material to change for this renderer alone, copied from the shared one the first time.</summary>
    public Material OwnMaterial()
    {
        if (!ownsMaterial) SharedMaterial = SharedMaterial.Copy();
        ownsMaterial = true;
        return SharedMaterial;
    }

    internal abstract void Submit(CameraPass pass);

    protected override void OnCopied() => ownsMaterial = false;
}

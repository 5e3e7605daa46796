namespace Hearthwick.Engine;

/// <summary>A set of the layers 0 to 31.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(~0);

    public static LayerMask Only(int layer) => new(1 << layer);

    public LayerMask Without(int layer) => new(Bits & ~(1 << layer));

    public bool Contains(int layer) => (Bits >> layer & 1) != 0;
}

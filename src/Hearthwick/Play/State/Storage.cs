using Hearthwick.Content;

namespace Hearthwick.Play;

/// <summary>How much of what arrives a store keeps: the tick throws away whatever lies above a resource's limit.</summary>
public static class Storage
{
    public static int Arriving(CivObj obj, int amount) =>
        obj.type == "resource" ? (int)Math.Clamp(MathF.Floor(obj.limit() - obj.owned), 0, Math.Max(amount, 0)) : amount;
}

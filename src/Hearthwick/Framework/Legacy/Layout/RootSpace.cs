using System.Numerics;
using Hearthwick.Engine;

namespace Hearthwick.Framework.Legacy;

/// <summary>The older layer measures in pixels from the middle of its root, whatever a node's parent is.</summary>
internal static class RootSpace
{
    public static Vector2 PositionOf(this Canvas root, Node node) => root.ToLocal(node.Position).AsVector2();

    public static void Move(this Canvas root, Node node, Vector2 position)
    {
        node.Position = Vector3.Transform(new Vector3(position, 0), root.LocalToWorld);
        node.localPositionZ(0);
    }
}

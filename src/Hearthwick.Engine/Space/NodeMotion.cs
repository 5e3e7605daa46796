/*
 * Turns and aims nodes in their own or the world's axes, moves them between parents and finds them
 * by kind. Results are worked out from the node's present state on each call, and nothing is
 * stored here. Searches walk down from the scene's roots, where an inactive node hides its whole
 * branch.
 */
using System.Numerics;

namespace Hearthwick.Engine;

/// <summary>Moving nodes about in three dimensions.</summary>
public static class NodeMotion
{
    extension(Node node)
    {
        public Vector3 Forward => node.ToWorldAxes(Vector3.UnitZ);

        public Vector3 ToWorldAxes(Vector3 ownAxes) => Vector3.Transform(ownAxes, node.Rotation);

        // A quaternion product applies its right factor first, so here the turn precedes the
        // node's rotation, and below it follows.
        public void TurnAboutOwn(Vector3 axis, float degrees) =>
            node.LocalRotation = Quaternion.Normalize(node.LocalRotation * Rotations.About(axis, degrees));

        public void TurnAboutWorld(Vector3 axis, float degrees) =>
            node.Rotation = Quaternion.Normalize(Rotations.About(axis, degrees) * node.Rotation);

        public void LookAt(Vector3 point) => node.Rotation = Rotations.Looking(point - node.Position);

        /// <summary>Changes parent and stays put. The size is kept as nearly as an unevenly scaled parent allows.</summary>
        public void MoveUnder(Node parent)
        {
            var (position, rotation, scale) = (node.Position, node.Rotation, WorldScale(node));
            parent.Add(node);
            (node.Position, node.Rotation, node.LocalScale) = (position, rotation, Vector3.One);
            // At local scale one, the measured size is the parent's share: 2 under a parent of 4
            // gives 0.5.
            node.LocalScale = scale / WorldScale(node);
        }
    }

    /// <summary>The active nodes of a kind outside the canvases.</summary>
    internal static IEnumerable<T> InSpace<T>(this Scene scene) =>
        scene.Roots.Where(root => root is not Canvas).SelectMany(ActiveBranch).OfType<T>();

    static IEnumerable<Node> ActiveBranch(Node node) => node.Active ? node.SelectMany(ActiveBranch).Prepend(node) : [];

    static Vector3 WorldScale(Node node)
    {
        var matrix = node.LocalToWorld;
        return new Vector3(matrix.X.Length(), matrix.Y.Length(), matrix.Z.Length());
    }
}

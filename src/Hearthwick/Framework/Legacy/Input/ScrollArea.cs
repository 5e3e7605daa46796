/*
 * Keeps a scrolled image between two limits on one axis. MarkStart fixes one limit at the current
 * position, and MoveBy derives the other.
 */
using System.Numerics;
using Hearthwick.Engine;

namespace Hearthwick.Framework.Legacy;

/// <summary>An image that slides along one axis, from where it was laid out to a number of screens away.</summary>
internal sealed class ScrollArea : TouchZone
{
    private readonly Canvas root;
    private readonly Vector2 axis;
    private readonly float extent;
    private float start;

    public ScrollArea(Canvas root, Image image, bool isHorizontal, float extent) : base(image, Vector2.One)
    {
        (this.root, axis, this.extent) = (root, isHorizontal ? Vector2.UnitX : Vector2.UnitY, extent);
        MarkStart();
    }

    public float AlongAxis(Vector2 vector) => Vector2.Dot(vector, axis);

    /// <summary>
    /// Call it again after the image is laid out anew, or the limits stay at the old place.
    /// </summary>
    public void MarkStart() => start = AlongAxis(root.PositionOf(Image));

    public void MoveBy(float pixels)
    {
        var position = root.PositionOf(Image);
        // From start 0, an extent of -2 on a root 480 long ends at -960, so the limits are sorted
        // before clamping.
        var (from, end) = (AlongAxis(position), start + extent * AlongAxis(root.Size));
        var to = Math.Clamp(from + pixels, Math.Min(start, end), Math.Max(start, end));
        root.Move(Image, position + axis * (to - from));
    }
}

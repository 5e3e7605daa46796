using System.Numerics;
using Hearthwick.Engine;

namespace Hearthwick.Framework.Legacy;

/// <summary>Where an image can be touched: its rect, grown about its middle by <paramref name="factors"/>.</summary>
internal class TouchZone(Image image, Vector2 factors)
{
    public Image Image => image;

    /// <summary>That of the canvas the image is drawn on.</summary>
    public int SortingOrder =>
        NameFlags.Lineage(image).Select(link => link.OwnCanvas).FirstOrDefault(canvas => canvas is not null)?.SortingOrder ?? 0;

    public bool CheckButtonTouch(CustomTouch touch)
    {
        if (!image.ActiveInHierarchy)
            return false;

        var point = image.ToLocal(new Vector3(touch.position, 0));
        return Covers(point.X, image.Pivot.X, image.Width, factors.X) && Covers(point.Y, image.Pivot.Y, image.Height, factors.Y);
    }

    // Only a pivot at the start or in the middle spans the rect; around any other there is just the margin.
    private static bool Covers(float point, float pivot, float length, float factor)
    {
        var (low, high) = pivot switch { 0 => (0, length), 0.5f => (-length / 2, length / 2), _ => (0f, 0f) };
        var margin = (factor - 1) * length * 0.5f;
        return point >= low - margin && point <= high + margin;
    }
}

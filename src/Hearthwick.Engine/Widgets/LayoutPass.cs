using System.Numerics;

namespace Hearthwick.Engine;

/// <summary>Sizes nodes to their content and lets groups place their children, from the root down.</summary>
static class LayoutPass
{
    public static void Run(Node node)
    {
        if (node.Fit != Fit.None && node.Slot is null) FitToContent(node);
        node.ArrangeChildren();
        foreach (var child in node)
        {
            if (child.Active) Run(child);
        }
    }

    /// <summary>
    /// A plain node set to fit measures as the largest of the children that stretch across it, with their margins.
    /// </summary>
    public static float WidthAroundChildren(Node node)
    {
        var width = 0f;
        if ((node.Fit & Fit.Width) == 0) return width;
        foreach (var child in node)
        {
            if (child.Active && child.AnchorMax.X - child.AnchorMin.X == 1)
                width = Math.Max(width, child.ContentWidth() - child.SizeDelta.X);
        }
        return width;
    }

    public static float HeightAroundChildren(Node node, float width)
    {
        var height = 0f;
        if ((node.Fit & Fit.Height) == 0) return height;
        foreach (var child in node)
        {
            if (!child.Active || child.AnchorMax.Y - child.AnchorMin.Y != 1) continue;
            height = Math.Max(height, child.ContentHeight(child.SizeIn(new Vector2(width, 0)).X) - child.SizeDelta.Y);
        }
        return height;
    }

    static void FitToContent(Node node)
    {
        var span = (node.Parent?.Size ?? Vector2.Zero) * (node.AnchorMax - node.AnchorMin);
        if ((node.Fit & Fit.Width) != 0) node.SizeDelta = node.SizeDelta with { X = node.ContentWidth() - span.X };
        if ((node.Fit & Fit.Height) != 0) node.SizeDelta = node.SizeDelta with { Y = node.ContentHeight(node.Width) - span.Y };
    }
}

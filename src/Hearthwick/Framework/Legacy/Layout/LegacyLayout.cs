/*
 * Keeps a record of authored positions, sizes and anchors, and computes the screen layout from it.
 * The constructor walks the tree once and fills the two dictionaries; Resize then looks a node up,
 * sets its size and has Place move it. Sizes and positions come from the record rather than the
 * node's current state, so resizing again does not compound the scale.
 */
using System.Numerics;
using Hearthwick.Engine;

namespace Hearthwick.Framework.Legacy;

/// <summary>
/// Fits images and labels to the screen. They are authored at twice the reference size of 320 x 480, and each keeps its
/// distance from the edge that it is anchored to, in proportion to the screen's scale.
/// </summary>
internal sealed class LegacyLayout
{
    private const int BackdropOverhang = 20;

    private readonly Canvas root;
    private readonly Foundation app;
    private readonly LegacyPictures pictures;
    private readonly Dictionary<Image, AuthoredImage> images = [];
    private readonly Dictionary<Label, AuthoredText> texts = [];

    /// <summary>Records the tree as it was authored, before anything has moved or lost its flags.</summary>
    public LegacyLayout(Canvas root, Foundation app, LegacyPictures pictures)
    {
        (this.root, this.app, this.pictures) = (root, app, pictures);
        TraverseMenuHierarchy0(root);
    }

    /// <summary>
    /// A view of the recorded images; backdrops, the camera node and everything below them are
    /// absent.
    /// </summary>
    public IReadOnlyCollection<Image> ImagesArray => images.Keys;

    /// <summary>
    /// Halved because the authored sizes are double the reference: a scale of 2 leaves them
    /// unchanged.
    /// </summary>
    private float Factor => app.Settings.Scale * 0.5f;

    /// <summary>Parents must come before their children. A node that is not on record stays as it is.</summary>
    public void Resize(Node node)
    {
        if (node is Image && NameFlags.IsBackdrop(node))
            SetSize(node, root.Size + new Vector2(BackdropOverhang));
        else if (node is Image image && images.TryGetValue(image, out var authoredImage))
            ResizeTexture(image, authoredImage);
        else if (node is Label label && texts.TryGetValue(label, out var authoredText))
            ResizeText(label, authoredText);
    }

    /// <summary>
    /// Adds only the difference, so the node reaches the wanted size even where SizeDelta and Size
    /// are not equal: from 100 to 80 adds -20.
    /// </summary>
    private static void SetSize(Node node, Vector2 size) => node.SizeDelta += size - node.Size;

    private void TraverseMenuHierarchy0(Node Root)
    {
        // Filtering a child out also skips its subtree, so Resize leaves those descendants as they
        // are.
        foreach (var child in Root.Where(child => child.Name != NameFlags.CameraName && !NameFlags.IsBackdrop(child)))
        {
            if (child is Image image)
            {
                var (anchor, picture) = NameFlags.OfImage(image);
                var scrolls = NameFlags.Of(image).Any(word => word.StartsWith(NameFlags.ScrollFlag));
                // Names are read now because their flags may be gone by the time of Resize. The
                // empty picture name makes the loader keep a scroll area's sprite.
                images[image] = new AuthoredImage(root.PositionOf(image), image.Size, anchor, scrolls ? "" : picture);
            }
            else if (child is Label label)
            {
                texts[label] = new AuthoredText(root.PositionOf(label), label.FontSize, NameFlags.OfLabel(label));
            }

            TraverseMenuHierarchy0(child);
        }
    }

    private void ResizeTexture(Image Target, AuthoredImage authored)
    {
        pictures.Load(Target, authored.Picture);
        SetSize(Target, authored.Size * Factor);
        Place(Target, authored.Anchor, authored.Position, authored.Size);
    }

    private void ResizeText(Label Target, AuthoredText authored)
    {
        Target.Text = app.Loc.LocalizeQuotedWords(Target.Text);
        Target.FontSize = Invariant.RoundToInt(authored.FontSize * Factor);
        // A zero size makes the label's own point, not an edge of its box, keep the distance.
        Place(Target, authored.Anchor, authored.Position, Vector2.Zero);
    }

    private void Place(Node node, EdgeAnchor anchor, Vector2 position, Vector2 size)
    {
        var area = SafeArea.GetSafeArea(app.Stage.Screen);
        var (width, height) = app.App.IsPortrait ? (320, 480) : (480, 320);
        root.Move(node, new Vector2(
            Along(anchor.H, position.X, size.X, width, area.Width), Along(anchor.V, position.Y, size.Y, height, area.Height)));
    }

    /// <summary>
    /// Positions count from the centre, and the reference is half the authored length. With Factor
    /// 1, reference 320 and a screen of 750, a length of 40 at 300 anchored to 1 gives 375 - 0 - 20
    /// = 355, still 20 from the edge; at -300 anchored to -1 it gives -355. Without an anchor the
    /// position is returned unscaled.
    /// </summary>
    private float Along(int? edge, float position, float length, int reference, float screen)
    {
        // Both halves are whole numbers, so odd lengths can shift a result by a fraction: at edge
        // 0 with Factor 1, a length of 42 gives position + 10 - 10.5.
        var (half, halfScreen) = (Invariant.RoundToInt(length * 0.5f), Invariant.RoundToInt(screen) / 2);
        return edge switch
        {
            1 => halfScreen - Factor * (reference - position - half) - Factor * length * 0.5f,
            0 => Factor * (position + half / 2) - Factor * length * 0.25f,
            -1 => -halfScreen + Factor * (reference + position),
            _ => position,
        };
    }

    private sealed record AuthoredImage(Vector2 Position, Vector2 Size, EdgeAnchor Anchor, string Picture);

    private sealed record AuthoredText(Vector2 Position, float FontSize, EdgeAnchor Anchor);
}

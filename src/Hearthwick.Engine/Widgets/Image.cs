using System.Numerics;

namespace Hearthwick.Engine;

/// <summary>Shows a sprite, tinted by a colour. A negative scale mirrors it.</summary>
public class Image(string name, Sprite? sprite = null) : Node(name)
{
    /// <summary>
    /// For how many drawings a new size must hold before the sprite is painted anew for it, unless the window was resized,
    /// after which a picture is painted for its new size at once rather than shown stretched and blurred.
    /// </summary>
    internal const int DrawingsToSettle = 10;

    Vector2 lastPixelSize, settledPixelSize;
    int drawingsAtLastSize, windowResizes;
    Mesh? mesh;

    /// <summary>A plain rectangle of one colour.</summary>
    public Image(string name, Color color) : this(name, Sprite.Solid) => Color = color;

    public Sprite? Sprite { get; set; } = sprite;
    public Color Color { get; set; } = Color.White;

    /// <summary>When off, the image itself is not drawn; its children and its room in a row stay.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Centres a picture in the rect at its own proportions instead of stretching it.</summary>
    public bool PreserveAspect { get; set; } = true;

    public IMeshEffect? MeshEffect { get; set; }

    /// <summary>
    /// Draws the sprite by scaling one of a few stock paintings of it, never painting it anew for its exact size: for a
    /// picture that keeps changing size, or one of many copies that each have a size of their own.
    /// </summary>
    public bool Stretches { get; set; }

    protected internal override void Draw(Painter painter, ref DrawContext context) => DrawSprite(painter, context, Sprite);

    protected void DrawSprite(Painter painter, in DrawContext context, Sprite? shown, float glow = 0)
    {
        if (!Enabled || shown is null || context.Size.X <= 0 || context.Size.Y <= 0) return;
        var box = context;
        if (PreserveAspect && shown.Size != Vector2.Zero)
        {
            var size = shown.Size * Math.Min(box.Size.X / shown.Size.X, box.Size.Y / shown.Size.Y);
            box = box.Part((box.Size.X - size.X) / 2, (box.Size.Y - size.Y) / 2, size.X, size.Y);
        }

        if (MeshEffect is not null)
        {
            if (mesh?.Effect != MeshEffect || mesh.Size != box.Size || mesh.Color != Color)
                mesh = new Mesh(MeshEffect, box.Size, Color);
            painter.DrawMesh(shown, mesh, box);
            return;
        }

        var pixelSize = Painter.PixelSize(box);
        drawingsAtLastSize = lastPixelSize == pixelSize ? drawingsAtLastSize + 1 : 1;
        var resizes = Stage?.Screen.Resizes ?? 0;
        if (lastPixelSize == Vector2.Zero || drawingsAtLastSize >= DrawingsToSettle || resizes != windowResizes)
            settledPixelSize = pixelSize;
        (lastPixelSize, windowResizes) = (pixelSize, resizes);
        Vector2? resizingFrom = Stretches ? Vector2.Zero : settledPixelSize == pixelSize ? null : settledPixelSize;
        painter.DrawSprite(shown, box, Color, resizingFrom);
        if (glow > 0) painter.DrawSprite(shown, box, Color.Faded(glow), resizingFrom, additive: true);
    }
}

/// <summary>Shows its children only within its own rect.</summary>
public sealed class Mask : Image
{
    public Mask(string name, Sprite? sprite = null) : base(name, sprite) => ClipsChildren = true;
}

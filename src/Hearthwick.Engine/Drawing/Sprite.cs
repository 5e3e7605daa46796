using System.Numerics;
using SkiaSharp;

namespace Hearthwick.Engine;

/// <summary>
/// Something an image can show at any size. It is painted once for each size and then copied, so it must not change.
/// </summary>
public abstract class Sprite
{
    /// <summary>A white rectangle, which the image's colour tints.</summary>
    public static Sprite Solid { get; } = new Gradient(Color.White, Color.White);

    public static Sprite Empty { get; } = new Gradient(Color.Clear, Color.Clear);

    public virtual string Name => "";

    /// <summary>The size it was drawn at, for a sprite that has a shape to keep; zero for one that fills any rect.</summary>
    public virtual Vector2 Size => Vector2.Zero;

    /// <summary>Lets the copy skip blending.</summary>
    public virtual bool IsOpaque => false;

    /// <summary>Paints the rect from (0, 0) to the size, in canvas units with y down.</summary>
    public abstract void Paint(SKCanvas canvas, Vector2 size);
}

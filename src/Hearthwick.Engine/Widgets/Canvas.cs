using System.Numerics;

namespace Hearthwick.Engine;

/// <summary>The root of a widget tree, scaled to cover the screen. Only root canvases are drawn and take input.</summary>
public sealed class Canvas(string name, int sortingOrder = 0) : Node(name)
{
    /// <summary>Higher canvases lie in front.</summary>
    public int SortingOrder { get; set; } = sortingOrder;

    /// <summary>Honours each <see cref="Node.OwnCanvas"/> below, at the price of a second walk for every frame drawn.</summary>
    public bool SortsNestedCanvases { get; set; }

    public Vector2 ReferenceResolution { get; set => Change(ref field, value); } = new(640, 1136);
    public CanvasMatch Match { get; set => Change(ref field, value); }

    /// <summary>Pixels to the canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var ratio = ScreenSize / ReferenceResolution;
            return Match switch
            {
                CanvasMatch.Width => ratio.X,
                CanvasMatch.Height => ratio.Y,
                CanvasMatch.Pixels => 1,
                _ => Math.Min(ratio.X, ratio.Y),
            };
        }
    }

    public override Vector2 Size => ScreenSize / ScaleFactor;

    public override Matrix4x4 LocalToWorld =>
        Matrix4x4.CreateScale(ScaleFactor) * Matrix4x4.CreateTranslation(new Vector3(ScreenSize * Pivot, 0));

    Vector2 ScreenSize => Stage is null ? ReferenceResolution : new Vector2(Stage.Screen.Width, Stage.Screen.Height);
}

/// <summary>Which side keeps its reference length. With <see cref="Expand"/> neither is ever shorter than that.</summary>
public enum CanvasMatch { Expand, Width, Height, Pixels }

using System.Numerics;

namespace Hearthwick.Engine;

/// <summary>
/// Where a node lies in its parent: a rect between anchors (y up), a scale and a rotation. A new node fills its parent.
/// The world space of anything on a canvas is screen pixels from the bottom left.
/// </summary>
public abstract class Placement
{
    float depth;
    Vector3 eulerAngles;
    Quaternion rotation = Quaternion.Identity;

    public Vector2 AnchorMin { get; set => Change(ref field, value); }
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Vector2.One;
    public Vector2 Pivot { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>
    /// The size beyond the span of the anchors. In a row or column, the size asked for; 0 leaves it to the group.
    /// </summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    /// <summary>The pivot's offset from its place between the anchors. A row or column overrides it.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>This node's share of the spare room in a row or column.</summary>
    public float Flex { get; set => Change(ref field, value); }

    /// <summary>The axes on which the size follows the content.</summary>
    public Fit Fit { get; set => Change(ref field, value); }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public virtual Vector2 Size => Slot?.Size ?? (Frame?.Size ?? Vector2.Zero) * (AnchorMax - AnchorMin) + SizeDelta;
    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>The pivot, measured from the parent's pivot.</summary>
    public Vector3 LocalPosition
    {
        get => new(Frame is null ? AnchoredPosition : PivotIn(Frame.Size) - Frame.Size * Frame.Pivot, depth);
        set
        {
            var anchor = Frame is null ? Vector2.Zero : Frame.Size * (AnchorPoint - Frame.Pivot);
            AnchoredPosition = value.AsVector2() - anchor;
            depth = value.Z;
        }
    }

    /// <summary>Degrees about z, then x, then y. A canvas shows only z, anticlockwise.</summary>
    public Vector3 LocalEulerAngles
    {
        get => eulerAngles;
        set => (eulerAngles, rotation) = (Euler.Normalise(value), Euler.ToRotation(value));
    }

    public Quaternion LocalRotation
    {
        get => rotation;
        set => (eulerAngles, rotation) = (Euler.FromRotation(value), value);
    }

    public virtual Matrix4x4 LocalToWorld =>
        Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(LocalPosition)
        * (Frame?.LocalToWorld ?? Matrix4x4.Identity);

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Frame?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Frame is null ? rotation : Frame.Rotation * rotation;
        set => LocalRotation = Frame is null ? value : Quaternion.Inverse(Frame.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Euler.FromRotation(Rotation);
        set => Rotation = Euler.ToRotation(value);
    }

    /// <summary>The middle of the rect in world space.</summary>
    public Vector2 Centre => Vector2.Transform(Size * (new Vector2(0.5f) - Pivot), LocalToWorld);

    /// <summary>The rect that a row or column gave this node, from the group's bottom left.</summary>
    internal Rect? Slot { get; set; }

    protected abstract Placement? Frame { get; }

    Vector2 AnchorPoint => AnchorMin + (AnchorMax - AnchorMin) * Pivot;

    public Vector3 ToLocal(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(world, inverse) : new Vector3(float.NaN);

    /// <summary>A world point as a fraction of the rect: (0, 0) is the bottom left, (1, 1) the top right.</summary>
    public Vector2 FractionAt(Vector2 world) => ToLocal(new Vector3(world, 0)).AsVector2() / Size + Pivot;

    public bool Contains(Vector2 world) => FractionAt(world) is { X: >= 0 and <= 1, Y: >= 0 and <= 1 };

    internal Vector2 PivotIn(Vector2 frameSize) =>
        Slot is { } slot ? slot.Min + slot.Size * Pivot : frameSize * AnchorPoint + AnchoredPosition;

    internal Vector2 SizeIn(Vector2 frameSize) => Slot?.Size ?? frameSize * (AnchorMax - AnchorMin) + SizeDelta;

    protected abstract void InvalidateLayout();

    /// <summary>Sets a value that layout depends on; true when it differed.</summary>
    protected bool Change<T>(ref T current, T value)
    {
        if (EqualityComparer<T>.Default.Equals(current, value)) return false;
        current = value;
        InvalidateLayout();
        return true;
    }
}

[Flags]
public enum Fit { None = 0, Width = 1, Height = 2, Both = Width | Height }

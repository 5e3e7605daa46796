using System.Numerics;

namespace Hearthwick.Engine;

/// <summary>Scrolls its one child, which is as wide as the view and as tall as its content, up and down.</summary>
public sealed class ScrollView : Image
{
    const float Friction = 4;
    const float WheelStep = 110;
    const float BarWidth = 6;

    float velocity;
    float wheelLeft;

    public ScrollView(string name, Sprite? background = null) : base(name, background) =>
        (ClipsChildren, BlocksPointer) = (true, true);

    public Node Content => Children[0];
    public Color BarColor { get; set; } = Color.White.Faded(0.45f);

    /// <summary>Keeps the end in view when the content grows, unless the player has scrolled away from it.</summary>
    public bool SticksToBottom { get; set; }

    /// <summary>How far the content is scrolled from its top.</summary>
    public float Offset
    {
        get => Content.AnchoredPosition.Y;
        set => Content.AnchoredPosition = new Vector2(0, Math.Clamp(value, 0, MaxOffset));
    }

    public float MaxOffset { get; private set; }

    public void ScrollToTop() => (Offset, velocity, wheelLeft) = (0, 0, 0);

    public void ScrollToBottom()
    {
        Stage?.Layout();
        (Offset, velocity, wheelLeft) = (MaxOffset, 0, 0);
    }

    /// <summary>Scrolls just far enough to show the middle of a node inside, with a margin.</summary>
    public void Reveal(Node node)
    {
        var y = FractionAt(node.Centre).Y * Height;
        var margin = Math.Min(node.Height, Height) / 2;
        Offset += Math.Clamp(y, margin, Height - margin) - y;
    }

    internal void Drag(float distance, float seconds)
    {
        Offset += distance;
        velocity = float.Lerp(velocity, distance / seconds, 0.4f);
    }

    internal void Halt() => (velocity, wheelLeft) = (0, 0);

    internal void Wheel(float notches) => (velocity, wheelLeft) = (0, wheelLeft - notches * WheelStep);

    /// <summary>One frame of movement after a drag or the wheel; false once it is at rest.</summary>
    internal bool Coast(float seconds)
    {
        var wheeled = Math.Abs(wheelLeft) < 1 ? wheelLeft : wheelLeft * Math.Min(1, 18 * seconds);
        var wanted = Offset + velocity * seconds + wheeled;
        Offset = wanted;
        wheelLeft -= wheeled;
        velocity *= MathF.Exp(-Friction * seconds);
        if (Offset == wanted && (Math.Abs(velocity) > 8 || wheelLeft != 0)) return true;
        Halt();
        return false;
    }

    protected internal override void ArrangeChildren()
    {
        if (Children.Count == 0) return;
        var wasAtBottom = Offset >= MaxOffset - 1;
        var height = Content.ContentHeight(Width);
        Content.AlongTop(height, -Offset);
        MaxOffset = Math.Max(0, height - Height);
        Offset = SticksToBottom && wasAtBottom ? MaxOffset : Offset;
    }

    protected internal override void DrawOverChildren(Painter painter, in DrawContext context)
    {
        if (MaxOffset < 1) return;
        var view = context.Size.Y;
        var length = Math.Max(40, view * view / (view + MaxOffset));
        var top = (view - length) * Offset / MaxOffset;
        // Drawn anew each time: its length follows the content, and a picture for every length would pile up.
        painter.FillRound(context.Part(context.Size.X - BarWidth - 3, top, BarWidth, length), BarColor, BarWidth / 2);
    }
}

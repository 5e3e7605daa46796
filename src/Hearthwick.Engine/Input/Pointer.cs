/*
 * Input's Dispatch applies queued moves, presses and wheel turns here, then calls Update once for
 * the frame. A press holds the hovered node until release, unless a scroll view takes over the
 * drag. Moves under a drag only add to dragDistance, which Update hands to the view in one piece.
 * After release or a wheel turn the view coasts until it reports that it has stopped.
 */
using System.Numerics;

namespace Hearthwick.Engine;

/// <summary>Turns the pointer's moves and presses into events on nodes, and drags and the wheel into scrolling.</summary>
sealed class Pointer(Scene scene, Typing typing)
{
    // In canvas units: a hand that shakes a little still clicks.
    const float DragThreshold = 14;

    // A pointer at rest is tested again now and then, since the screen may have changed under it.
    const int FramesBetweenHoverTests = 10;

    Node? pressed;
    ScrollView? dragged;
    ScrollView? coasting;
    Vector2 pressedAt;
    float dragDistance;

    /// <summary>
    /// Starts off screen, so nothing is hovered before the first move.
    /// </summary>
    public Vector2 Position { get; private set; } = new(-1);
    public bool IsDown { get; private set; }
    public Node? Hovered { get; private set; }

    public Node? HitTest(Vector2 position)
    {
        if (position.X < 0 || position.Y < 0) return null;
        var canvases = scene.Canvases();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i].Contains(position) && Hit(canvases[i], position) is { } hit) return hit;
        }
        return null;
    }

    public void MoveTo(Vector2 position)
    {
        var before = Position;
        Position = position;
        UpdateHover();
        // Sliders and text fields keep their drags. Otherwise the pressed node gets an Up without
        // a Click once the view takes over. The threshold counts from the press but scrolling only
        // from the last move: rises to 10 and then 16 scroll by 6.
        if (dragged is null && pressed is not (null or Slider or TextField) && ScrollerOf(pressed) is { } view
            && Math.Abs(Rise(view, pressedAt, position)) > DragThreshold)
        {
            pressed.OnPointer(PointerEvent.Up, position);
            (dragged, pressed) = (view, null);
        }
        if (dragged is not null) dragDistance += Rise(dragged, before, position);
        pressed?.OnPointer(PointerEvent.Drag, position);
    }

    public void Press()
    {
        UpdateHover();
        coasting?.Halt();
        (IsDown, pressed, pressedAt, coasting) = (true, Hovered, Position, null);
        typing.PressedOn(pressed);
        pressed?.OnPointer(PointerEvent.Down, Position);
    }

    public void Release()
    {
        if (!IsDown) return;
        UpdateHover();
        var released = pressed;
        // Release runs before Update, which will no longer see this view as dragged, so the
        // distance still pending is applied here.
        dragged?.Offset += dragDistance;
        (IsDown, pressed, coasting, dragged, dragDistance) = (false, null, dragged, null, 0);
        released?.OnPointer(PointerEvent.Up, Position);
        // After a scroll took the drag, released is null and no click follows.
        if (released == Hovered) released?.OnPointer(PointerEvent.Click, Position);
    }

    public void Wheel(float notchesUp)
    {
        UpdateHover();
        if (Hovered is null || ScrollerOf(Hovered) is not { } view) return;
        if (coasting != view) coasting?.Halt();
        (coasting = view).Wheel(notchesUp);
    }

    public void Update(Clock clock)
    {
        dragged?.Drag(dragDistance, clock.DeltaTime);
        dragDistance = 0;
        if (coasting?.Coast(clock.DeltaTime) == false) coasting = null;
        if (clock.Frame % FramesBetweenHoverTests == 0) UpdateHover();
    }

    void UpdateHover()
    {
        var (before, now) = (Hovered, HitTest(Position));
        if (now == before) return;
        // Set before the events go out, so their handlers already see the new node.
        Hovered = now;
        before?.OnPointer(PointerEvent.Exit, Position);
        now?.OnPointer(PointerEvent.Enter, Position);
    }

    /// <summary>
    /// Later children are tried first, and a child outside its parent's bounds can still be hit
    /// unless the parent clips. An inactive node rules out its whole subtree.
    /// </summary>
    static Node? Hit(Node node, Vector2 position)
    {
        if (!node.Active || !node.TakesInput || (node.ClipsChildren && !node.Contains(position))) return null;
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Hit(node.Children[i], position) is { } hit) return hit;
        }
        return node.IsHittable && node.Contains(position) ? node : null;
    }

    /// <summary>
    /// A view with nothing to scroll is passed over for one further out.
    /// </summary>
    static ScrollView? ScrollerOf(Node? node) =>
        node is ScrollView { MaxOffset: > 0 } view ? view : node is null ? null : ScrollerOf(node.Parent);

    /// <summary>
    /// Going from 0.25 to 0.75 of a view 400 high gives 200, whatever the window's scale.
    /// </summary>
    static float Rise(ScrollView view, Vector2 from, Vector2 to) =>
        (view.FractionAt(to).Y - view.FractionAt(from).Y) * view.Height;
}

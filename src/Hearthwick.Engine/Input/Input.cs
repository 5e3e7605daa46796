using System.Numerics;

namespace Hearthwick.Engine;

/// <summary>What the player does. The host reports it at any time; it takes effect at the start of the next frame.</summary>
public sealed class Input
{
    readonly Stage stage;
    readonly Pointer pointer;
    readonly Queue<(Action Apply, bool IsButton)> queued = [];
    readonly List<Touch> touches = [];
    readonly List<Key> keysDown = [];

    internal Input(Stage stage, IClipboard clipboard)
    {
        this.stage = stage;
        Typing = new Typing(clipboard);
        pointer = new Pointer(stage.Scene, Typing);
    }

    public Typing Typing { get; }

    /// <summary>In screen pixels from the bottom left.</summary>
    public Vector2 PointerPosition => pointer.Position;

    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>The node under the pointer that would take a press.</summary>
    public Node? Hovered => pointer.Hovered;

    public bool WentDown(Key key) => keysDown.Contains(key);

    /// <summary>The frontmost node at a screen point that takes the pointer.</summary>
    public Node? HitTest(Vector2 position) => pointer.HitTest(position);

    public void ReportMove(Vector2 position) => Queue(() => pointer.MoveTo(position));
    public void ReportWheel(float notchesUp) => Queue(() => pointer.Wheel(notchesUp));
    public void ReportButton(bool down) => queued.Enqueue((down ? pointer.Press : pointer.Release, true));
    public void ReportText(string text) => Queue(() => Typing.Editor?.Insert(text));
    public void ReportComposition(string text) => Queue(() => Typing.Editor?.Compose(text));

    public void ReportKey(Key key, bool shift = false) => Queue(() =>
    {
        if (Typing.Editor is null) keysDown.Add(key);
        else Typing.Press(key, shift);
    });

    internal void Dispatch()
    {
        var (wasDown, before) = (pointer.IsDown, pointer.Position);
        keysDown.Clear();
        Typing.DropHiddenFocus();
        // One press or release a frame, so that the quickest click still shows as a touch that began and then ended.
        while (queued.TryDequeue(out var input))
        {
            stage.Guard(input.Apply);
            if (input.IsButton) break;
        }
        pointer.Update(stage.Clock);

        touches.Clear();
        if (!wasDown && !pointer.IsDown) return;
        var delta = wasDown ? pointer.Position - before : Vector2.Zero;
        var phase = !wasDown ? TouchPhase.Began
            : !pointer.IsDown ? TouchPhase.Ended
            : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        touches.Add(new Touch(0, pointer.Position, phase, delta));
    }

    void Queue(Action input) => queued.Enqueue((input, false));
}

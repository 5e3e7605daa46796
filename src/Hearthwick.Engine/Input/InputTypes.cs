using System.Numerics;

namespace Hearthwick.Engine;

/// <summary>A click follows its up when the pointer is still on the node and no scroll view took the drag.</summary>
public enum PointerEvent { Enter, Exit, Down, Drag, Up, Click }

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>
/// A finger in this frame, in screen pixels from the bottom left. The mouse is finger 0 while its button is down.
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase, Vector2 Delta);

/// <summary>The keys the engine knows, by what they do: the host maps its own shortcuts onto the last four.</summary>
public enum Key { Escape, Enter, Backspace, Delete, Left, Right, Home, End, SelectAll, Copy, Cut, Paste }

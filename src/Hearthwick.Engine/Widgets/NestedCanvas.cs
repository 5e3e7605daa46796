namespace Hearthwick.Engine;

/// <summary>
/// Takes a node out of the tree's drawing order, with whatever lies below it and has no canvas of its own. Higher orders lie in
/// front, equal ones keep the tree's order, and the rest of the root canvas counts as 0. No mask above it clips it, and the
/// pointer still goes by the tree.
/// </summary>
public readonly record struct NestedCanvas(int SortingOrder, bool Enabled = true);

using System.Collections;

namespace Hearthwick.Engine;

/// <summary>An object of a scene: a name, a place in the tree, components, and a <see cref="Placement"/>.</summary>
public class Node(string name) : Placement, IEnumerable<Node>
{
    List<Node> children = [];
    List<Component>? components;
    Messages? messages;

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";
    public int Layer { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public bool IsDestroyed { get; private set; }

    /// <summary>The running engine, from the moment the node becomes part of a scene.</summary>
    public Stage? Stage { get; private set; }

    public Messages Messages => messages ??= new Messages();

    public bool Active
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            InvalidateLayout();
            if (value) PlayAnimation();
        }
    } = true;

    public bool ActiveInHierarchy => Active && !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);

    /// <summary>Opacity of this node and everything below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>When off, the pointer passes through this node and everything below it.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>Keeps the pointer from what lies behind this node's rect. Controls always do.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Cuts the children to this node's rect.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>Counts only below a canvas that <see cref="Canvas.SortsNestedCanvases"/>.</summary>
    public NestedCanvas? OwnCanvas { get; set; }

    /// <summary>Plays whenever the node is activated, and on <see cref="PlayAnimation"/>.</summary>
    public Animation? Animation { get; set; }

    public event Action? PointerDown;
    public event Action? PointerUp;
    public event Action? PointerEnter;

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null) return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            InvalidateLayout();
        }
    }

    internal double AnimationStart { get; private set; } = double.NegativeInfinity;
    internal bool IsHittable => BlocksPointer || PointerDown is not null || PointerEnter is not null;
    protected override Placement? Frame => Parent;

    /// <summary>Makes the node this one's last child, taking it from its parent or scene if it has one.</summary>
    public T Add<T>(T child) where T : Node
    {
        child.Detach();
        child.Parent = this;
        children.Add(child);
        child.Join(Stage);
        InvalidateLayout();
        return child;
    }

    public void Add(IEnumerable<Node> nodes)
    {
        foreach (var node in nodes) Add(node);
    }

    public void SortChildren(Comparison<Node> drawingOrder)
    {
        children = [.. children.Order(Comparer<Node>.Create(drawingOrder))];
        InvalidateLayout();
    }

    public T AddComponent<T>(T component) where T : Component
    {
        (components ??= []).Add(component);
        component.Attach(this);
        return component;
    }

    public T? GetComponent<T>() where T : class => components?.OfType<T>().FirstOrDefault();

    public void PlayAnimation() => AnimationStart = Stage?.Clock.Time ?? double.NegativeInfinity;

    /// <summary>A copy of this branch, without its components and listeners, as the last child of the given node.</summary>
    public Node CopyTo(Node? parent)
    {
        var copy = (Node)MemberwiseClone();
        (copy.Parent, copy.Stage, copy.components, copy.messages) = (null, null, null, null);
        (copy.PointerDown, copy.PointerUp, copy.PointerEnter, copy.Slot) = (null, null, null, null);
        copy.children = new List<Node>(children.Count);
        foreach (var child in children) child.CopyTo(copy);
        copy.OnCopied();
        parent?.Add(copy);
        return copy;
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        foreach (var child in children.ToArray()) child.Destroy();
        foreach (var component in components?.ToArray() ?? []) component.Destroy();
        IsDestroyed = true;
        Detach();
    }

    public List<Node>.Enumerator GetEnumerator() => children.GetEnumerator();
    IEnumerator<Node> IEnumerable<Node>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>Drops whatever a fresh copy must not share with its template.</summary>
    protected virtual void OnCopied() { }

    protected override void InvalidateLayout() => Stage?.LayoutIsStale = true;

    /// <summary>The width this node's content asks for; 0 when it has no content to measure.</summary>
    protected internal virtual float ContentWidth() => LayoutPass.WidthAroundChildren(this);

    protected internal virtual float ContentHeight(float width) => LayoutPass.HeightAroundChildren(this, width);

    protected internal virtual void ArrangeChildren() { }

    /// <summary>Draws behind the children. May change <paramref name="context"/> to shift, fade or recolour them.</summary>
    protected internal virtual void Draw(Painter painter, ref DrawContext context) { }

    protected internal virtual void DrawOverChildren(Painter painter, in DrawContext context) { }

    protected internal virtual void OnPointer(PointerEvent happening, System.Numerics.Vector2 position)
    {
        if (happening == PointerEvent.Down) PointerDown?.Invoke();
        if (happening == PointerEvent.Up) PointerUp?.Invoke();
        if (happening == PointerEvent.Enter) PointerEnter?.Invoke();
    }

    internal void Forget(Component component) => components?.Remove(component);

    internal void Join(Stage? stage)
    {
        if (Stage == stage) return;
        Stage = stage;
        InvalidateLayout();
        foreach (var child in children) child.Join(stage);
    }

    internal void Detach()
    {
        InvalidateLayout();
        if (Parent is null) Stage?.Scene.Remove(this);
        else Parent.children.Remove(this);
        (Parent, Slot) = (null, null);
    }
}

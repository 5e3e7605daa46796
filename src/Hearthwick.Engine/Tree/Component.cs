namespace Hearthwick.Engine;

/// <summary>Behaviour on a node. Exceptions from its calls are reported to the stage and the game goes on.</summary>
public abstract class Component(Stage stage)
{
    Node? node;

    public Stage Stage { get; } = stage;
    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} has not been added to a node");

    /// <summary>This component's timed tasks, which end with it.</summary>
    public TaskRunner Tasks { get; } = new(stage.Scheduler);

    /// <summary>The start and per-frame calls come only while this is on and the node is active.</summary>
    public bool Enabled { get; set; } = true;

    public bool IsDestroyed { get; private set; }
    public bool IsRunning => Enabled && !IsDestroyed && node is { ActiveInHierarchy: true };

    internal bool HasStarted { get; set; }

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        Tasks.Close();
        node?.Forget(this);
        Stage.Guard(OnDestroy);
    }

    /// <summary>Runs the moment the component is added to a node.</summary>
    protected virtual void Awake() { }

    /// <summary>Runs once the whole scene exists, before this component's first <see cref="Update"/>.</summary>
    protected internal virtual void Start() { }

    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }

    /// <summary>The machine slept. During each of the two calls the wall clock reads the time at which it happened.</summary>
    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnFocus(bool focused) { }
    protected internal virtual void OnQuit() { }
    protected virtual void OnDestroy() { }

    internal void Attach(Node owner)
    {
        node = owner;
        Stage.Components.Add(this);
        Stage.Guard(Awake);
    }
}

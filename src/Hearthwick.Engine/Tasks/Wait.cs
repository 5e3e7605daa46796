namespace Hearthwick.Engine;

/// <summary>Something a timed task can wait for: another task, a request, a scene load.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>What a timed task yields.</summary>
public readonly struct Wait
{
    internal double Duration { get; private init; }
    internal IWaitable? Target { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    public static Wait Frame => default;

    /// <summary>Engine seconds, and at least one frame.</summary>
    public static Wait Seconds(double seconds) => new() { Duration = seconds };

    /// <summary>Goes straight on when the target is already done.</summary>
    public static Wait For(IWaitable target) => new() { Target = target };

    /// <summary>Tested at once, then every frame.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };
}

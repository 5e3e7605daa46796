using Hearthwick.Engine;

namespace Hearthwick.Framework;

public enum LoadingKind
{
    Plain,
    Dark,

    /// <summary>The player may tap it away.</summary>
    Exit,
}

/// <summary>A menu layer's loading overlay.</summary>
public interface ILoadingView
{
    Node LoadingMenu { get; }

    Label LoadingText { get; }

    Label LoadingMatchText { get; }

    void SetKind(LoadingKind kind);

    /// <summary>Colours the message for a brightness that swings between 0.25 and 0.75.</summary>
    void Pulse(float brightness);
}

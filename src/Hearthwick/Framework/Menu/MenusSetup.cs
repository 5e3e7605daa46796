using Hearthwick.Engine;

namespace Hearthwick.Framework;

/// <summary>What a scene sets on its <see cref="Menus"/>.</summary>
public sealed record MenusSetup
{
    /// <summary>Registers the game's tunes, in the order in which the server sends them.</summary>
    public Action<Tunes> InitializeTune { get; init; } = _ => { };

    public AudioClip? TapSound { get; init; }

    public float TapVolume { get; init; } = 0.8f;

    /// <summary>Materials whose texture a language may replace with one of the same name in its own folder.</summary>
    public IReadOnlyList<Material> LocalizedMaterials { get; init; } = [];

    /// <summary>Builds the older menu layer, for a scene whose only root is "GUI".</summary>
    public Func<MenuLayerParts, IMenuLayer>? LegacyLayer { get; init; }

    /// <summary>Seconds between two claims of the timed prize.</summary>
    public int TimeBetweenPrizes { get; init; } = 3600;

    /// <summary>Whether the app sells currency, so that a shortfall offers to buy more.</summary>
    public bool UseIAP { get; init; } = true;

    /// <summary>Whether the app runs inside a publisher's host.</summary>
    public bool IsPublishingProject { get; init; }
}

using Hearthwick.Engine;

namespace Hearthwick.Framework.Legacy;

/// <summary>What a scene sets on its <see cref="LegacyLayer"/>.</summary>
public sealed record LegacySetup
{
    /// <summary>The length at which a popup's body is wrapped.</summary>
    public int PopupBreakLength { get; init; } = 25;

    /// <summary>Plays as a popup opens.</summary>
    public AudioClip? BackSound { get; init; }

    public float BackVolume { get; init; } = 0.3f;

    /// <summary>The sorting order of the fade overlay.</summary>
    public int FadeDepth { get; init; } = 300;

    /// <summary>Names the picture of a cross-promotion image, which asks for the picture 'MORE'.</summary>
    public Func<Image, string>? ProcessMoreImage { get; init; }
}

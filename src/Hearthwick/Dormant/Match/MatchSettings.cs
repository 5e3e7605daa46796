namespace Hearthwick.Dormant;

/// <summary>What a scene decides about its matches.</summary>
public sealed record MatchSettings
{
    public bool ModeChangeFadeOut { get; init; } = true;

    /// <summary>A recording of this many characters or fewer is not worth reporting.</summary>
    public int MinActionForReporting { get; init; } = 100;

    public int MinimumModeForMultiplayerSync { get; init; } = 1;

    public bool DebugMultiplayer { get; init; }

    public bool MultiplayerAllowRematch { get; init; } = true;

    /// <summary>Any number of players repeat all their welcomes, where the older protocol has two exchange one each.</summary>
    public bool NewMultiplayerSystem { get; init; }

    public float SecondsForGameCenterTimeout { get; init; } = 999999;

    public int ClampMode(int mode) => Math.Clamp(mode, MinimumModeForMultiplayerSync, 999);
}

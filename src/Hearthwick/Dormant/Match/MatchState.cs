namespace Hearthwick.Dormant;

/// <summary>The match that is being set up or played, shared with the game that plays it. Mode 0 is single player.</summary>
public sealed class MatchState
{
    public int GameMode { get; set; }

    public int LastMode { get; set; }

    public int NextMode { get; set; }

    /// <summary>The opponent is a recording from the server.</summary>
    public bool IsSim { get; set; } = true;

    public bool IsSinglePlayer { get; set; } = true;

    /// <summary>Set by the game that plays the match.</summary>
    public bool GameEnded { get; set; }

    public bool LoadingGame { get; set; }

    public bool FirstLoad { get; set; }

    /// <summary>A match has started since the last return to mode 0.</summary>
    public bool FoundOpponent { get; set; }

    public bool IsFriendMatch { get; set; }

    public bool IsRematch { get; set; }

    /// <summary>Only the newer protocol learns it.</summary>
    public string? MyGCID { get; set; }

    public string OpponentName { get; set; } = "";

    public int OpponentDatabaseID { get; set; }

    public int Advantage { get; set; }

    /// <summary>Filled by the receiver of "MatchPrefixGenerate".</summary>
    public string MatchPrefix { get; set; } = "";

    public string MatchAction { get; set; } = "";

    public string MatchActionOpp { get; set; } = "";

    /// <summary>Further recordings of the same opponent.</summary>
    public List<string> RematchData { get; } = [];

    /// <summary>In order of arrival, and once the match has started in the order that every player agrees on.</summary>
    public List<OnlinePlayer> OnlinePlayers { get; } = [];

    public int YourIndex { get; set; }

    public void AppendMatchAction(string TheData) => MatchAction += TheData;
}

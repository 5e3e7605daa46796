namespace Hearthwick.Crews;

/// <summary>A ranking: the leaders, then the clan above the player's, the player's and the one below.</summary>
public sealed record Board(IReadOnlyList<Crew> Crews, int YourCrewRank)
{
    public const int TopRows = 10;
    public const int NearRows = 3;

    public int RankAt(int row) => row < TopRows ? row + 1 : YourCrewRank + (row - TopRows - 1);
}

/// <summary>Numbered as the server knows them.</summary>
public enum BoardKind
{
    Conquest,
    Career,
    Tower,
}

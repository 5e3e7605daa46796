namespace Hearthwick.Crews;

/// <summary>A clan as the server reports it. A new one is blank: no clan at all, or an empty place on a board.</summary>
public sealed record Crew
{
    public int ID { get; init; }

    public string Name { get; init; } = "";

    /// <summary>In <see cref="CrewMemberOrder"/>. Known for the player's own clan only.</summary>
    public IReadOnlyList<CrewMember> Members { get; init; } = [];

    public int MemberCount { get; init; }

    public string InviteCode { get; init; } = "";

    public int Icon { get; init; }

    public string Tag { get; init; } = "";

    public string Motto { get; init; } = "";

    /// <summary>The score in this week's conquest.</summary>
    public int Skulls { get; init; }

    /// <summary>The career score.</summary>
    public int Trophies { get; init; }

    public int Tower { get; init; }

    public string AdminName { get; init; } = "";

    /// <summary>Whether the player is this clan's lord.</summary>
    public bool IsAdmin { get; init; }

    public string FoundingDate { get; init; } = "";

    public bool IsPrivate { get; init; }

    public bool IsBlank => ID == 0;
}

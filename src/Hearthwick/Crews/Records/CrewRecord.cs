namespace Hearthwick.Crews;

/// <summary>
/// What the server tells a member: the clan, and the member's own scores and row in <see cref="Crew.Members"/>; an older
/// server doesn't say which row, and leaves it -1.
/// </summary>
public sealed record CrewRecord(Crew Crew, int Skulls, int Trophies, int ConquestSecondsRemaining, int Self = -1);

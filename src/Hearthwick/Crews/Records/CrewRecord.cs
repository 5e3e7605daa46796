namespace Hearthwick.Crews;

/// <summary>What the server tells a member: the clan, and the member's own scores.</summary>
public sealed record CrewRecord(Crew Crew, int Skulls, int Trophies, int ConquestSecondsRemaining);

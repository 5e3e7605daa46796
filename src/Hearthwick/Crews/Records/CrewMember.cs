namespace Hearthwick.Crews;

public sealed record CrewMember(string Name, int Skulls, int Trophies);

/// <summary>Most trophies first, and of equals most skulls.</summary>
public sealed class CrewMemberOrder : Comparer<CrewMember>
{
    public override int Compare(CrewMember? x, CrewMember? y) => (y?.Trophies, y?.Skulls).CompareTo((x?.Trophies, x?.Skulls));
}

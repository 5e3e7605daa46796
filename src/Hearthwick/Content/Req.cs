namespace Hearthwick.Content;

/// <summary>One line of a cost (per unit bought) or of a list of prerequisites.</summary>
public readonly record struct Req(string id, int Amount)
{
    public static implicit operator Req((string id, int amount) line) => new(line.id, line.amount);

    internal static Req[] OneOfEach(string[]? ids) => [.. (ids ?? []).Select(id => new Req(id, 1))];
}

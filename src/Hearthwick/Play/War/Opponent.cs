using Hearthwick.Engine;
using Hearthwick.Protocol;

namespace Hearthwick.Play;

/// <summary>The other side of a raid, as the server names it.</summary>
public sealed record Opponent(string RulerName, string CivName, string Tag, int CrewIcon)
{
    /// <summary>Null for anything but five fields that end in a number.</summary>
    public static Opponent? Parse(string reply) =>
        reply.Split('`') is [_, var ruler, var civ, var tag, var icon] && Wire.TryParseInt(icon, out var number)
            ? new Opponent(ruler, civ, tag.ToUpperInvariant(), number)
            : null;

    /// <summary>One opponent in five keeps his clan to himself. One without a tag has none to show.</summary>
    public static bool ShowsClan(string tag, Rng rng) => rng.Value > 0.2f && tag.Length > 0;
}

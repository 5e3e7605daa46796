using System.Numerics;

namespace Hearthwick.Engine;

/// <summary>
/// Characters kept in room that the next text reuses when it fits, so that a text written anew, such as a running count,
/// allocates nothing. A copy shares the room: give it one of its own with <c>default</c>.
/// </summary>
struct CharacterRoom
{
    char[]? room;

    public int Length { get; private set; }

    /// <summary>How many characters fit before the room is made anew.</summary>
    public readonly int Capacity => room?.Length ?? 0;

    public readonly ReadOnlySpan<char> Span => room.AsSpan(0, Length);

    public void Set(ReadOnlySpan<char> characters)
    {
        if (characters.Length > Capacity)
            room = new char[Math.Max(16, (int)BitOperations.RoundUpToPowerOf2((uint)characters.Length))];
        characters.CopyTo(room);
        Length = characters.Length;
    }
}

namespace Hearthwick.Play;

/// <summary>How many figures stand for each kind of troop in a battle.</summary>
public sealed record SpriteCounts(
    int YourSoldierSprites, int YourArcherSprites, int YourKnightSprites, int YourDragonSprites,
    int TheirSoldierSprites, int TheirArcherSprites, int TheirKnightSprites, int TheirDragonSprites)
{
    /// <summary>The figures of one kind, which the two sides share.</summary>
    public const int PoolSize = 30;

    /// <summary>Gives each kind its share of half a pool, and never more figures than it has troops.</summary>
    public static int Share(float count, int army) =>
        (int)(army == 0 ? count : MathF.Min(MathF.Ceiling(count / army * (PoolSize / 2)), count));
}

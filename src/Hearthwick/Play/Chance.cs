using Hearthwick.Engine;

namespace Hearthwick.Play;

public static class Chance
{
    /// <summary>Rounds up with a probability equal to the fraction, so that small rates add up over time.</summary>
    public static int rndRound(this Rng rng, float num)
    {
        var whole = MathF.Floor(num);
        return (int)whole + (rng.Value < num - whole ? 1 : 0);
    }
}

namespace Hearthwick.Play;

/// <summary>The wonder of this run, and the production bonuses that earlier wonders left behind.</summary>
public sealed class WonderClass
{
    /// <summary>What a wonder is built from and can give a bonus to, in the order of the saved record.</summary>
    public static readonly IReadOnlyList<string> Materials =
        ["food", "wood", "stone", "skins", "herbs", "ore", "leather", "metal", "piety"];

    private readonly Dictionary<string, int> bonuses = Materials.ToDictionary(material => material, _ => 0);

    /// <summary>The exponent of a wonder's cost. It is saved, but play never raises it.</summary>
    public int total { get; set; }

    public int food => this["food"];
    public int wood => this["wood"];
    public int stone => this["stone"];
    public int skins => this["skins"];
    public int herbs => this["herbs"];
    public int ore => this["ore"];
    public int leather => this["leather"];
    public int metal => this["metal"];
    public int piety => this["piety"];

    public bool building { get; set; }
    public bool completed { get; set; }

    /// <summary>In percent.</summary>
    public float progress { get; set; }

    /// <summary>The bonus counter of one of the <see cref="Materials"/>.</summary>
    public int this[string material]
    {
        get => bonuses[material];
        set => bonuses[material] = value;
    }

    public bool HaveAllWonders()
    {
        foreach (var counter in bonuses.Values)
        {
            if (counter <= 0)
                return false;
        }

        return true;
    }

    /// <summary>A tenth for each counter, or 15 % once all nine bonuses are held.</summary>
    public float WonderBoost(int WonderVal) => WonderVal / (HaveAllWonders() ? 6.6666665f : 10f);

    public int TotalWonders() => bonuses.Values.Sum();
}

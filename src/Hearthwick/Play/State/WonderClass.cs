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

    // Counted in labourer-seconds, whole numbers that a double holds exactly: a float in percent drops a small crew's
    // millionths of a percent once it is past a third of the way.
    private double labour;

    /// <summary>In percent; read from the labour put in, so that no second of it is rounded away.</summary>
    public float progress
    {
        get => (float)Percent;
        // A damaged cost exponent must not turn the progress into something other than a number.
        set => labour = value * LabourPerPercent is var work && double.IsFinite(work) ? work : 0;
    }

    /// <summary>The exact <see cref="progress"/>.</summary>
    public double Percent => labour == 0 ? 0 : labour / LabourPerPercent;

    /// <summary>What one labourer's second adds is a millionth of a percent, over 1.5 to the <see cref="total"/>.</summary>
    private double LabourPerPercent => Math.Pow(1.5, total) * 1_000_000;

    public void AddLabour(int labourerSeconds) => labour += labourerSeconds;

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

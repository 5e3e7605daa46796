using Hearthwick.Content;
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Play;

/// <summary>The troops that a civilisation of a given size sends into battle.</summary>
public sealed record EnemyArmy(float Soldiers, float Archers, float Knights, float Dragons)
{
    /// <summary>The top size has no upper end, so it counts as twice its lower one.</summary>
    public static int PopulationOf(civSize size) => size.max_pop == CivObj.NoLimit ? 2 * size.min_pop : size.max_pop;

    /// <summary>What the army is worth in soldiers.</summary>
    public static int SizeFor(int population, Tunes tunes)
    {
        var levy = MathF.Ceiling(population * 0.04f * tunes.Tune("TuneArmyScalar")) + 10;
        var size = MathF.Pow(levy, tunes.Tune("TuneArmySize"));
        return float.IsInfinity(size) ? int.MinValue : (int)size;
    }

    /// <summary>Splits the army into three to nine equal companies, each of one kind of troop.</summary>
    public static EnemyArmy Raise(int size, Rng rng)
    {
        var companies = rng.Range(3, 10);
        var worth = size / companies;
        var troops = new float[4];
        while (companies > 0)
        {
            var (roll, factor) = (rng.Range(0, 100), rng.Range(0.9f, 1.1f));
            var (kind, count) = roll switch
            {
                < 50 => (0, Math.Max(1, (int)(factor * worth))),
                < 80 => (1, (int)(factor * (worth / 1.5f))),
                < 95 => (2, (int)(factor * (worth / 3))),
                _ => (3, (int)(factor * (worth / 500))),
            };
            if (count <= 0)
                continue;

            troops[kind] += count;
            companies--;
        }

        return new EnemyArmy(troops[0], troops[1], troops[2], troops[3]);
    }
}

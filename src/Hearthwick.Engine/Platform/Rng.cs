namespace Hearthwick.Engine;

/// <summary>Random numbers. An integer range excludes its upper bound; a float range includes it.</summary>
public class Rng(int seed)
{
    const int Steps = 1 << 24;

    readonly Random random = new(seed);

    /// <summary>From 0 to 1, both included.</summary>
    public virtual float Value => random.Next(Steps + 1) / (float)Steps;

    public virtual int Range(int min, int max) => max > min ? random.Next(min, max) : min;

    public float Range(float min, float max) => min + (max - min) * Value;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}

using Hearthwick.Engine;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Dormant;

/// <summary>The seed that both sides of a match play by, and the key that tells this player from the others.</summary>
public sealed class MatchSeed(Rng rng, TaskRunner tasks, ILogger log)
{
    private const string KeyAlphabet = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ23456789";

    public int RandomLimit { get; set; } = 1000;

    public int RandomSeed { get; set; }

    public string MyKey { get; set; } = "";

    public bool RetainingRandomSeed { get; private set; }

    public void GenerateRandom()
    {
        if (RetainingRandomSeed)
            return;

        MyKey = RandomCharacter() + RandomCharacter() + RandomCharacter();
        do
            RandomSeed = rng.Range(-RandomLimit, RandomLimit);
        while (RandomSeed == 0);
    }

    public string RandomCharacter() => KeyAlphabet.Substring(rng.Range(0, KeyAlphabet.Length), 1);

    public float RandomValue() => Math.Abs(RandomSeed) / (float)RandomLimit;

    /// <summary>Keeps seed and key as they are for the next ten seconds.</summary>
    public void RetainRandomSeed() => tasks.Restart(nameof(RetainRandomSeed), Retain());

    /// <summary>Logs a shuffled table, for pasting into a game that needs the same random numbers on every device.</summary>
    public void GenRandomTable()
    {
        var table = Enumerable.Range(0, 2100).Select(i => i % 210).ToArray();
        for (var i = table.Length - 1; i > 0; i--)
        {
            var other = rng.Range(0, i + 1);
            (table[i], table[other]) = (table[other], table[i]);
        }
        log.LogInformation("{Table}", string.Join(',', table));
    }

    private IEnumerator<Wait> Retain()
    {
        RetainingRandomSeed = true;
        yield return Wait.Seconds(10);
        RetainingRandomSeed = false;
    }
}

using System.Diagnostics;

namespace Hearthwick.Trials;

/// <summary>Kills the real game at random moments. Each next start must carry on with the same realm.</summary>
public static class KillTrial
{
    private const int Lanes = 4;
    private const float MostSecondsLost = 5;

    public static async Task Run(int kills)
    {
        var lost = await Task.WhenAll(Enumerable.Range(0, Lanes).Select(lane => KillAgainAndAgain(kills / Lanes, new Rng(lane))));
        Console.WriteLine($"{kills} kills; the save was whole each time and at most {lost.Max():F1} s behind.");
    }

    private static async Task<double> KillAgainAndAgain(int kills, Rng rng)
    {
        using var folder = new SaveFolder();
        folder.FoundVillage();
        var worst = 0.0;
        for (var kill = 0; kill < kills; kill++)
        {
            var before = folder.Owned("wood");
            var played = await PlayUntilKilled(folder, rng);
            var saved = (folder.Owned("wood") - before) / SaveFolder.WoodASecond;

            Assert.Equal("Ashwick", folder.Entries["CivName"]);
            Assert.True(saved >= 0 && played - saved <= MostSecondsLost, $"{saved} of {played:F1} seconds were saved");
            worst = Math.Max(worst, played - saved);
        }
        return worst;
    }

    /// <summary>Gives the seconds spent on the game screen. One kill in five comes during the start.</summary>
    private static async Task<double> PlayUntilKilled(SaveFolder folder, Rng rng)
    {
        using var game = new RealGame(folder);
        if (rng.Value < 0.2f)
        {
            await Task.Delay(TimeSpan.FromSeconds(rng.Range(0f, 4.5f)));
            return 0;
        }

        await game.UntilGameScreen();
        var playing = Stopwatch.StartNew();
        await Task.Delay(TimeSpan.FromSeconds(rng.Range(0f, 8)));
        Assert.DoesNotMatch("Warning|Error|Critical", game.Log);
        // The first tick comes at once.
        return playing.Elapsed.TotalSeconds + 1;
    }
}

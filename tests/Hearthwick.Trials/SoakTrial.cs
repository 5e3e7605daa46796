/*
 * Plays the game at random for a given span three times in turn, each time on a pool thread with
 * its own world, seed and player. Each round acts once, lets game time pass, checks the player's
 * state, and then may toggle the server or interrupt the game. A play fails if the monkey stays
 * trapped too long, or if the heap grows too much between the first third and the end.
 */
using Hearthwick.Desktop;
using Hearthwick.Server;

namespace Hearthwick.Trials;

/// <summary>Days of random play, in frames of a quarter of a second between clicks, while the server comes and goes.</summary>
public static class SoakTrial
{
    private const double FrameSeconds = 0.25;
    /// <summary>
    /// In seconds of play, so ten minutes without a free moment fail the trial.
    /// </summary>
    private const double LongestTrapped = 600;
    private const long MostGrowth = 8 << 20;

    public static async Task Run(TimeSpan span)
    {
        await Task.Run(() => Play("A new realm, left running", span, seed: 1, rich: false, interrupt: false));
        await Task.Run(() => Play("A rich realm, left running", span, seed: 2, rich: true, interrupt: false));
        await Task.Run(() => Play("A rich realm, with sleeps, restarts and crashes", span, seed: 3, rich: true, interrupt: true));
    }

    private static void Play(string title, TimeSpan span, int seed, bool rich, bool interrupt)
    {
        using var world = new World(new ServerOptions());
        var options = new PlayerOptions { World = world, Seed = seed, Platform = new(ConsentSetting.Granted) };
        using var player = rich ? Monkey.RichPlayer(options) : Player.FirstLaunch(options);
        var rng = new Rng(seed);
        var monkey = new Monkey(player, rng);

        // A settled of 0 means that the heap has not been measured yet.
        var (clicks, lastFree, mostPeople, settled) = (0, 0.0, 0, 0L);
        for (var played = 0.0; played < span.TotalSeconds; clicks++)
        {
            var began = player.Host.Stage.Clock.Time;
            monkey.Act();
            player.Wait(rng.Value < 0.9f ? rng.Range(0.25f, 3) : rng.Range(3f, 40), FrameSeconds);
            // Only the action and the wait count. Disturb runs after this sum and before the next
            // reading of began, so hours slept there use up neither the span nor the trapped
            // limit.
            played += player.Host.Stage.Clock.Time - began;

            Monkey.AssertSound(player);
            mostPeople = Math.Max(mostPeople, player.Realm.population.current);
            lastFree = monkey.IsFree ? played : lastFree;
            Assert.True(played - lastFree < LongestTrapped, $"Trapped under {player.Host.Stage.Input.HitTest(new(30, 30))}");
            Disturb(player, rng, interrupt);
            // Measured once, after the first third, so that early growth is left out: with a span
            // of 24 hours, in the first round past 8.
            if (settled == 0 && played > span.TotalSeconds / 3)
                settled = HeapOf(player);
        }

        var growth = HeapOf(player) - settled;
        Console.WriteLine($"{title}: {span.TotalHours} hours, {clicks} actions, up to {mostPeople} people; "
            + $"the heap changed by {growth / 1024} KB over the last two thirds.");
        Assert.True(growth < MostGrowth, "The heap grows");
    }

    private static void Disturb(Player player, Rng rng, bool interrupt)
    {
        // The server drops out about once in 333 rounds and returns after about 50.
        if (rng.Value < (player.ServerReachable ? 0.003f : 0.02f))
            player.ServerReachable = !player.ServerReachable;
        if (!interrupt || rng.Value > 0.003f)
            return;

        switch (rng.Range(0, 3))
        {
            case 0:
                player.Host.Sleep(TimeSpan.FromMinutes(rng.Range(1, 600)));
                break;
            case 1:
                player.Restart(away: TimeSpan.FromHours(rng.Range(0, 80)));
                break;
            default:
                player.Crash();
                break;
        }
    }

    private static long HeapOf(Player player)
    {
        // The list of opened links would otherwise count as heap growth.
        player.Host.OpenedLinks.Clear();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}

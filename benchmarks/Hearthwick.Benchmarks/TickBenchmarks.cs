using BenchmarkDotNet.Attributes;
using Hearthwick.Tests;

namespace Hearthwick.Benchmarks;

/// <summary>A whole tick with its refreshes, and every second one with its save, in a realm where every rule has work.</summary>
[MemoryDiagnoser]
public class TickBenchmarks
{
    private static readonly string[] Trades =
        ["farmer", "woodcutter", "miner", "tanner", "blacksmith", "healer", "cleric", "labourer", "unemployed", "soldier"];

    private Player player = null!;
    private (string, float)[] holdings = [];

    [Params(10, 1_000_000)]
    public int People { get; set; }

    [Params("Tap", "Population", "Buildings")]
    public string Pane { get; set; } = "";

    [GlobalSetup]
    public void Launch()
    {
        player = Player.WithRealm();
        player.Own([.. player.Realm.civData.upgradeData.Take(25).Select(upgrade => (upgrade.id, 1f))]);
        holdings = [.. Trades.Select(trade => (trade, People / 10f)), ("food", 0), ("corpses", People), ("herbs", People)];
        player.Realm.wonder.building = true;
        player.Tap($"{Pane}PaneButton");
    }

    [Benchmark]
    public void Tick()
    {
        // Famine, burials and disease would otherwise wear the realm down over the run.
        foreach (var (id, owned) in holdings)
            (player[id].owned, player[id].ill) = (owned, 0);
        (player.Realm.OpenGraves, player.Realm.wonder.progress) = (People / 20 + 1, 0);
        player.Tick();
    }

    [GlobalCleanup]
    public void Close() => player.Dispose();
}

/*
 * Builds the civ data that content tests run against: the constructor sets it up with hooks,
 * localizes it and then runs init on its rows. Now, Offline and FarmerTune are read when a hook is
 * called, so a test can change them after construction. Hooks that would act on a game add a line
 * to Calls instead, in the order they are called.
 */
using System.Globalization;
using Hearthwick.Content;

namespace Hearthwick.Tests.Content;

/// <summary>A first launch's content table, with a clock and a tune to set and a record of what its hooks called.</summary>
internal sealed class TestTable
{
    public TestTable(string language = "English")
    {
        // The mood delta is formatted invariantly, so 0.5 is recorded as "mood 0.5" on a machine
        // with a decimal comma too.
        Data = CivData.SetupCivData(new ContentHooks
        {
            ServerTime = () => Now,
            PlayOffline = () => Offline,
            Tune = key => key == "TuneFarmerEfficiency" ? FarmerTune : 0,
            AdvanceGoal = goal => Calls.Add($"goal {goal}"),
            DigGraves = num => Calls.Add($"graves {num}"),
            mood = delta => Calls.Add($"mood {delta.ToString(CultureInfo.InvariantCulture)}"),
            UpdateResourceTotals = () => Calls.Add("resources"),
            UpdatePopulationUI = () => Calls.Add("population"),
            SummonTrader = () => Calls.Add("trader"),
            CheckCrew = () => Calls.Add("clan"),
            HighScore = (board, score) => Calls.Add($"{board} {score}"),
            doSlaughter = mob => Calls.Add($"slaughter {mob.id}"),
            doLoot = mob => Calls.Add($"loot {mob.id}"),
            doHavoc = mob => Calls.Add($"havoc {mob.id}"),
        });
        Data.LocalizeCivData(language);
        foreach (var row in Data)
            row.init();
    }

    public CivData Data { get; }

    public List<string> Calls { get; } = [];

    public DateTime Now { get; } = new(2030, 5, 1, 12, 0, 0);

    public bool Offline { get; set; }

    public float FarmerTune { get; set; } = 1;

    public CivObj this[string id] => Data[id];

    public void Own(params string[] ids)
    {
        foreach (var id in ids)
            Data[id].owned = 1;
    }
}

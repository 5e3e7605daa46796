using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Hearthwick.Content;

/// <summary>The content table of one game. Rows, lists and the saved game all follow the order in which it enumerates.</summary>
public sealed class CivData : IReadOnlyCollection<CivObj>
{
    private readonly OrderedDictionary<string, CivObj> byId = [];

    private CivData(ContentHooks hooks)
    {
        Hooks = hooks;
        resourceData = new ResourceTable(this).Rows();
        buildingData = new BuildingTable(this).Rows();
        upgradeData = new UpgradeTable(this).Rows();
        unitData = new UnitTable(this).Rows();
        foreach (var row in resourceData.Concat(buildingData).Concat(upgradeData).Concat(unitData))
            byId.Add(row.id, row);

        HaveTimers = [.. this.Where(row => row.HasTimer)];
        lootable = Vulnerable(resourceData);
        sackable = Vulnerable(buildingData);
        killable = Vulnerable(unitData);
        Dogs = [this["dog"], this["farmdog"], this["forestdog"], this["cavedog"]];
    }

    public ContentHooks Hooks { get; }

    public PopulationClass population { get; } = new();

    public IReadOnlyList<civSize> civSizes { get; } = civSize.Ladder();

    public IReadOnlyList<CivObj> resourceData { get; }

    public IReadOnlyList<CivObj> buildingData { get; }

    public IReadOnlyList<CivObj> upgradeData { get; }

    public IReadOnlyList<CivObj> unitData { get; }

    public IReadOnlyList<CivObj> HaveTimers { get; }

    /// <summary>The resources that can be stolen.</summary>
    public IReadOnlyList<CivObj> lootable { get; }

    /// <summary>The buildings that can be burnt.</summary>
    public IReadOnlyList<CivObj> sackable { get; }

    /// <summary>The units that mobs can kill and disease can strike.</summary>
    public IReadOnlyList<CivObj> killable { get; }

    /// <summary>The tamed wolves, idle and at work.</summary>
    public IReadOnlyList<CivObj> Dogs { get; }

    public int Count => byId.Count;

    public CivObj this[string id] => byId[id];

    /// <summary>Builds a new table, in English and with nothing owned.</summary>
    public static CivData SetupCivData(ContentHooks hooks)
    {
        var civData = new CivData(hooks);
        civData.LocalizeCivData("English");
        return civData;
    }

    /// <summary>Puts a language's names and effect lines in place. A language we have no texts for changes nothing.</summary>
    public void LocalizeCivData(string language)
    {
        foreach (var text in ContentText.In(language))
            text.ApplyTo(this);
    }

    public bool TryGetValue(string id, [MaybeNullWhen(false)] out CivObj row) => byId.TryGetValue(id, out row);

    public bool Owns(string id) => this[id].owned > 0;

    /// <summary>What upgrades add to the strength of every troop.</summary>
    public float calcCombatMods() => (this["weaponry"].owned + this["shields"].owned) * 0.01f;

    public IEnumerator<CivObj> GetEnumerator() => byId.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static CivObj[] Vulnerable(IEnumerable<CivObj> rows) => [.. rows.Where(row => row.vulnerable())];
}

/*
 * Builds the purchase rows in the constructor and afterwards hands them out by content id. The
 * pictures are loaded first, because AddToRowDictionary needs them for each row that has an
 * object. Two population rows are bound to nodes already in the scene; building, unit and upgrade
 * rows are made from templates and start hidden. Clicks leave through PurchaseRequested, so the
 * rows themselves buy nothing.
 */
using System.Diagnostics.CodeAnalysis;
using Hearthwick.Content;
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Play.Screen;

/// <summary>Every purchase row, made once and placed in its pane's list. A row is named by its content id.</summary>
public sealed class RowSet
{
    private readonly Dictionary<string, RowData> Rows = [];
    private readonly Dictionary<string, Sprite> pictures;

    public RowSet(Node root, Resources resources, CivData civData, IRowTemplates templates)
    {
        Templates = templates;
        // Must come before the first AddToRowDictionary call, which looks up its sprite here. Two
        // objects with the same id would make ToDictionary throw.
        pictures = civData.ToDictionary(obj => obj.id, obj => resources.Sprite(obj.image));
        AddToRowDictionary(civData["unemployed"], root.Find("PopulationPurchaseRow"));
        AddToRowDictionary(civData["dog"], root.Find("PopulationDogRow"));

        var buildings = root.Find("BuildingsList");
        foreach (var building in civData.buildingData)
            AddToRowDictionary(building, buildings.Add(templates.BuildingRow(building.id).Hidden()));
        AddUnitRows(root, civData);
        AddUpgradeRows(root, resources, civData);
    }

    /// <summary>A row's plus or minus button was pressed, with the quantity it showed.</summary>
    public event Action<CivObj, int>? PurchaseRequested;

    public IRowTemplates Templates { get; }

    public RowData LabourerRow => Rows["labourer"];

    public Dictionary<string, RowData>.ValueCollection All => Rows.Values;

    /// <summary>
    /// Throws for an id without a row; TryGetValue suits ids that may have none, such as "cat".
    /// </summary>
    public RowData this[string key] => Rows[key];

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out RowData row) => Rows.TryGetValue(key, out row);

    public Sprite Picture(string id) => pictures[id];

    /// <summary>Binds a row and keeps it under its object's id, or under <paramref name="ID"/> when it has no object.</summary>
    public RowData AddToRowDictionary(CivObj? Obj, Node Parent, string ID = "")
    {
        // The indexer overwrites, so a second row under the same id replaces the first in the
        // dictionary while the first node stays in its list.
        var row = Rows[Obj?.id ?? ID] = new RowData(Parent, Obj);
        row.ShowTimer(false);
        // A row without an object gets no name, picture or click handler here, so its caller has
        // to fill it.
        if (Obj is null)
            return row;

        row.ShowEffect();
        row.Name.Text = Obj.getQtyName(0).InCapitals();
        row.Image.Sprite = Picture(Obj.id);

        // Workers are created by the scene's own button, and dogs come only from tamed wolves.
        if (Obj.id is "unemployed" or "dog")
            return row;

        // The quantity is read inside the handler, at the click, so later changes to the row's
        // quantity count.
        row.PurchaseButtonP.Clicked += () => PurchaseRequested?.Invoke(Obj, row.PurchaseQuantityP);
        row.PurchaseButtonN?.Clicked += () => PurchaseRequested?.Invoke(Obj, row.PurchaseQuantityN);
        return row;
    }

    private void AddUnitRows(Node root, CivData civData)
    {
        foreach (var unit in civData.unitData)
        {
            // The first matching arm wins, so the excluded ids must stay on top. Otherwise a dog
            // at "home" would get a second row that displaces the one bound in the constructor.
            var list = unit switch
            {
                { id: "unemployed" or "totalSick" or "cat" or "dog" } => null,
                { place: "home" } => "PopulationList",
                { place: "party", alignment: "player" } => "ConquestList",
                { place: "wonder" } => "WonderMenu",
                _ => null,
            };
            if (list is null)
                continue;

            var row = unit.place == "party" ? Templates.ConquestRow(unit.id) : Templates.UnitRow(unit.id);
            AddToRowDictionary(unit, root.Find(list).Add(row.Hidden()));
        }

        // These lookups throw if the row doesn't exist yet, so they follow the loop.
        Rows["dragon"].PurchaseButtonN?.Active = false;
        LabourerRow.Row.SiblingIndex = 2;
    }

    private void AddUpgradeRows(Node root, Resources resources, CivData civData)
    {
        foreach (var upgrade in civData.upgradeData)
        {
            var pane = upgrade.id switch
            {
                "standard" => Pane.Conquest,
                "trade" => Pane.Trade,
                "crew" => Pane.Crew,
                _ => Pane.Upgrades,
            };
            // Both the list's node name and the icon's path derive from the pane's name, so the
            // three must change together.
            var list = root.Find(PaneNames.Capitalised(pane) + "List");
            var row = AddToRowDictionary(upgrade, list.Add(Templates.BuildingRow(upgrade.id).Hidden()));
            row.PurchaseButtonIcon.Sprite = resources.Sprite($"pane/{pane}");
            row.ShowIcon(true);
        }
    }
}

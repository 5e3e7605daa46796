/*
 * Refreshes what depends on the population in a fixed sequence: titles first, then the rows unless
 * the tap pane is open, then happiness. The last known civilisation size is kept between calls so
 * that a change can be announced once.
 */
using Hearthwick.Content;
using Hearthwick.Framework;
using Hearthwick.Services;

namespace Hearthwick.Play.Screen;

/// <summary>Redraws everything that follows the head count: the titles, the troop caps and the population pane.</summary>
public sealed class PopulationDisplay(
    Realm realm, PaneState state, Displays displays, PurchaseRows rows, PopulationPanel panel, Mood mood, Herald herald,
    User user, Func<string> clanTag) : IPopulationDisplay
{
    private static readonly (string Troop, string Quarters)[] Barracks =
        [("soldier", "barracks"), ("archer", "range"), ("knight", "armory"), ("dragon", "cave")];

    private civSize? LastCivSize;

    public void UpdatePopulationUI()
    {
        UpdateTitles();
        if (state.ActivePane != Pane.Tap)
            UpdateRows();

        // Happiness is part of the display that every pane shares, the tap pane included.
        mood.UpdateHappiness();
    }

    private void UpdateTitles()
    {
        var size = realm.GetCivSize(realm.population.current);
        // On the first call there is no earlier size, so the starting size is not announced as
        // news. Later a different id, larger or smaller, is announced, in English only.
        if (LastCivSize is not null && LastCivSize.id != size.id && herald.IsEnglish)
            herald.TickerLog($"{realm.CivName} is now a {size.name}");
        // Stored whatever the language, so the next call compares with the latest size.
        LastCivSize = size;
        displays.Banner.ShowNames(
            displays.Titles.GetProperCivName(realm.population.current, realm.CivName),
            displays.Titles.GetProperRulerName(user.PlayerName, clanTag()));
    }

    private void UpdateRows()
    {
        foreach (var (troop, quarters) in Barracks)
            ShowTroopCap(realm.civData[troop], realm.civData.Owns(quarters));

        // Upgrades change what these two do.
        displays.Rows["house"].ShowEffect();
        displays.Rows["graveyard"].ShowEffect();

        if (state.ActivePane == Pane.Population)
            panel.Update();
        if (state.ActivePane == Pane.Conquest)
            rows.UpdatePartyRows();
        rows.UpdateLabourerRow();
    }

    private void ShowTroopCap(CivObj troop, bool hasQuarters)
    {
        var top = displays.Rows[troop.id].Top;
        // With the quarters owned, the row shows the limit, as in "20 max" for a limit of 20;
        // without them it shows the troop's effect text in capitals.
        top.Text = hasQuarters ? $"{troop.limit()} {herald.L("max").ToLowerInvariant()}" : troop.effectText().InCapitals();
        // The dark title colour means that there is room for more; a full troop or missing
        // quarters gives dark red.
        top.Color = hasQuarters && troop.owned < troop.limit() ? TextColors.DarkTitle : TextColors.DarkRed;
    }
}

/*
 * Connects the buttons of a finished node tree to the game's rules. Bind is the way in: it
 * attaches navigation, then economy, then profile actions, finding the buttons by name under the
 * root of the displays. Names are built from the same lists and helpers as in the pane trees, so a
 * rename has to be made on both sides.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Play;
using Hearthwick.Play.Screen;
using Hearthwick.Services;

namespace Hearthwick.Scenes;

/// <summary>What each button of the civ screen does.</summary>
public sealed class ScreenControls(Displays displays)
{
    private readonly Node root = displays.Root;

    /// <summary>
    /// Handlers are added, not replaced, so a second call on the same tree would make a click run
    /// its action twice.
    /// </summary>
    public void Bind(IPanes panes, PlayRules rules, MenuServices services)
    {
        BindNavigation(panes);
        BindEconomy(rules);
        BindProfile(rules, services);
    }

    private void BindNavigation(IPanes panes)
    {
        // The loop variable is new in each round, so each handler keeps its own pane.
        foreach (var pane in PaneNames.All)
            On(PaneNames.Button(pane), () => panes.paneSelect(pane));
        foreach (var (step, _) in IncrementTabs.Steps)
            On(IncrementTabs.NameOf(step), () => panes.ChangeIncrement(step));
        OnTabs("PopulationCategoryTabs", panes.ChangePopulationCategory);
        OnTabs("BuildingsCategoryTabs", panes.ChangeBuildingCategory);
    }

    private void BindEconomy(PlayRules rules)
    {
        foreach (var id in Hud.Basics)
        {
            On("Tap" + PaneNames.Capitalised(id), () => rules.Gathering.increment(id));
            On("TradeBuy" + PaneNames.Capitalised(id), () => rules.Trading.buy(id));
        }

        foreach (var id in WonderClass.Materials)
            On("WonderCompleted" + PaneNames.Capitalised(id), () => rules.Wonders.wonderBonus(id));

        displays.Rows.PurchaseRequested += (obj, quantity) => rules.Purchases.doPurchase(obj, quantity);
        // This row is looked up by id while binding, so it must have been made before Bind is
        // called.
        displays.Rows["unemployed"].PurchaseButtonP.Clicked += rules.Purchases.SpawnPopulation;
        // Passing the method itself reads rules.Trading now, whereas the lambdas above read their
        // property at the click.
        On("TradeTraderPurchaseButton", rules.Trading.trade);
        On("WonderStart", rules.Wonders.startWonder);
        On("PrestigeButton", rules.Prestige.BuildingsPrestige);
    }

    private void BindProfile(PlayRules rules, MenuServices services)
    {
        On("ProfileBoards", rules.Profile.ProfileBoards);
        On("ProfileAchievements", services.Achievements.ShowAchievements);
        On("ProfileRename", rules.Naming.Rename);
        On("ProfileSound", rules.Music.ToggleSound);
        // A second handler on the same button. Handlers run in the order they were added, so the
        // sound is toggled before the button is redrawn.
        On("ProfileSound", displays.Profile.UpdateSoundButton);
        On("ProfileHelp", rules.Profile.ProfileHelp);
        On("ProfileRate", services.Rating.Rate);
        // Looked up at the click, not while binding.
        On("ProfileMore", () => root.Find("More").Active = true);
        On("ProfileLicence", rules.Profile.OpenLicensePage);
        On("ProfilePrivacy", rules.Profile.ShowPrivacySettings);
    }

    /// <summary>
    /// The lookup happens at once, so the button must already be in the tree.
    /// </summary>
    private void On(string button, Action action) => root.Find<Button>(button).Clicked += action;

    /// <summary>
    /// Numbers the bar's children from 0 and passes that number to the action. The cast demands
    /// that they are all buttons; a spacer among them would throw.
    /// </summary>
    private void OnTabs(string bar, Action<int> choose)
    {
        foreach (var (index, tab) in root.Find(bar).Cast<Button>().Index())
            tab.AddButtonListener(choose, index);
    }
}

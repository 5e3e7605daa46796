using Hearthwick.Content;

namespace Hearthwick.Play;

// What the rules ask of the screen. The screen does not watch the state: a rule that changes something calls the refresh.

public interface IResourceDisplay
{
    void UpdateResourceTotals();
}

public interface IPopulationDisplay
{
    void UpdatePopulationUI();
}

public interface IPurchaseRows
{
    string getReqText(CivObj Obj, int qty, bool IsRaid);
    void UpdateBuildingRows();
    void UpdateUnitRows();
    void UpdatePartyRows();
    void UpdateUpgrades();

    /// <summary>Puts back the button icons that the upgrades' timers hid.</summary>
    void ShowUpgradeIcons();
}

public interface IRaidPanel
{
    /// <summary>Whether the raid buttons are on offer; no attack starts while they are not.</summary>
    bool RaidButtonsShown { get; }

    void UpdateRaidMenu();
}

public interface IPanes
{
    void paneSelect(string name);
    void ChangePopulationCategory(int Cat);
    void ChangeBuildingCategory(int Cat);
    void ChangeIncrement(int Amount);
}

public interface ITicker
{
    void TickerLog(string message);
}

/// <summary>The floating number and the sound that answer a tap or a purchase.</summary>
public interface IFeedback
{
    void PlusThing(int AmountAdded);
    void PlayCreateSound();
}

/// <summary>The badges on the pane buttons, by <see cref="Pane"/> name.</summary>
public interface IBadges
{
    /// <summary>Shows the badge even on the active pane.</summary>
    void Show(string pane);

    void ShowUnlessActive(string pane);
    void Hide(string pane);

    void ShowBuildingNotification() => ShowUnlessActive(Pane.Buildings);
    void ShowPopulationNotification() => ShowUnlessActive(Pane.Population);
    void ShowUpgradeNotification() => ShowUnlessActive(Pane.Upgrades);
}

/// <summary>The tap pane's banner with the realm's title and the player's rank.</summary>
public interface IBanner
{
    /// <summary>Shows or hides the title with everything beside it.</summary>
    void ShowTitle(bool shown);

    void ShowRank(int level, float progress);
    void PlayLevelUpSound();
}

public interface IProfileDisplay
{
    void ShowGoalPanel(bool shown);
    void ShowGoalText(string text);
    void HideRateReward();
    void ShowPrivacyButton(bool shown);
}

/// <summary>From best to worst.</summary>
public enum HappinessLevel
{
    Divine,
    Blissful,
    Happy,
    Content,
    Unhappy,
    Angry,
}

public interface IHappinessDisplay
{
    void ShowHappiness(HappinessLevel level, string text);
}

public interface IWonderDisplay
{
    /// <summary>Shows the menus that fit the wonder's state; does nothing off the buildings pane.</summary>
    void UpdateWonder();

    void UpdateBuildingResourceTotals();

    /// <summary>Shows or hides the line that says what holds the work back.</summary>
    void ShowLimit(bool shown);

    /// <summary>Words that line, as a warning. Null only takes the warning colour off.</summary>
    void ShowLimitText(string? warning);
}

public interface ITraderDisplay
{
    /// <summary>
    /// Shows the trader's row with a random portrait and the offer, and plays the notification sound.
    /// <paramref name="price"/> is the store's price text for the paid deal, and null for the others.
    /// </summary>
    void ShowOffer(TraderClass trader, string headline, string? price);

    void ShowTimer(int seconds);
    void HideOffer();
    void ShowBulkAmount(int amount);
}

/// <summary>The text field of the game's popup.</summary>
public interface INameEntry
{
    string Text { get; }

    /// <summary>Shows and selects the field in the open popup, starting from <paramref name="text"/>, or null to keep what it held.</summary>
    void Open(string placeholder, int maxLength, string? text);

    /// <summary>Sets the popup's text, and whether its first button can be pressed.</summary>
    void Preview(string text, bool canConfirm);

    /// <summary>Hides the field and enables the first button again.</summary>
    void Close();
}

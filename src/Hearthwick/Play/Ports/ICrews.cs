namespace Hearthwick.Play;

/// <summary>What play asks of the clan client.</summary>
public interface ICrews
{
    /// <summary>The tag of the player's clan; empty without one.</summary>
    string YourTag { get; }

    /// <summary>Selects the first tab of both clan screens.</summary>
    void ShowFirstCategories();

    /// <summary>Starts the membership check.</summary>
    void CheckCrew();

    /// <summary>Lets the next membership check ask the server at once.</summary>
    void ExpireCrewCheck();

    /// <summary>Enables the button that founds a clan when name, tag and piety allow it.</summary>
    void UpdateCreateButton();

    /// <summary>Ages the clan's counters by a second and redraws the conquest countdown.</summary>
    void TickCrewCounters();

    void UpdateTower();

    /// <summary>Redraws the tower's prize, tag and icon.</summary>
    void UpdateTowerTexts();
}

namespace Hearthwick.Framework;

/// <summary>A kind of currency. Prizes pass their slot number; every number but that of diamonds counts as gold.</summary>
public enum Curr { Gold, Diamonds }

/// <summary>What the framework needs of the game.</summary>
public interface IGame
{
    /// <summary>Whether the saved game has been opened, or a first one set up. No prize is paid before.</summary>
    bool IsLoaded { get; }

    /// <summary>Adds the amount, which may be negative, and saves the game.</summary>
    void AddCurrency(Curr Type, int Amount);
}

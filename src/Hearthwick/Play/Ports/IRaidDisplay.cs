namespace Hearthwick.Play;

/// <summary>What mobs and raids ask of the screen and the speakers.</summary>
public interface IRaidDisplay
{
    /// <summary>Names the opponent and sends both armies onto the backdrop.</summary>
    void ShowRaid(Opponent opponent, bool showClan, int population, SpriteCounts sprites);

    void HideRaid();

    /// <summary>Shows the plunder button, which can be pressed a moment later.</summary>
    void OfferPlunder();

    /// <summary>Takes the plunder button away, to the sound of coins.</summary>
    void TakePlunder();

    /// <param name="amountOf">The amount won of a content id, as text.</param>
    void ShowPlunder(int trophies, string skulls, Func<string, string> amountOf);

    void PlayTrainingSound(bool tamed);
}

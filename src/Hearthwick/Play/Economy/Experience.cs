using Hearthwick.Framework;
using Hearthwick.Services;

namespace Hearthwick.Play;

/// <summary>Experience for taps and purchases, and the gold that a new level pays.</summary>
public sealed class Experience(Levels levels, Currency currency, ITicker ticker, IBanner banner)
{
    public void AddXP(int Change)
    {
        var before = levels.Level();
        levels.AddExperience(Change);
        var level = levels.Level();
        banner.ShowRank(level, levels.Progress());
        if (level == before)
            return;

        banner.PlayLevelUpSound();
        ticker.TickerLog($"Leveled up! +{level} Gold!");
        currency.AddCurrency(Curr.Gold, level);
    }
}

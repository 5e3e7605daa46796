/*
 * Shifts happiness within its limits and turns it into one of six levels for the screen. The mood
 * method changes the stored value and then calls UpdateHappiness, which can also be called alone
 * to refresh the display.
 */
using Hearthwick.Framework;

namespace Hearthwick.Play;

/// <summary>The people's happiness, which scales most of their work.</summary>
public sealed class Mood(Realm realm, Tutorials tutorials, Herald herald, IHappinessDisplay display)
{
    private const float Lowest = 0.5f;
    private const float Highest = 1.5f;
    public const float Divine = 1.6f;

    private bool HasPhilosophy => realm.civData.Owns("philosophy");

    public void mood(float delta)
    {
        if (realm.population.current + realm.Zombies < 1)
            return;

        var happiness = realm.Happiness + delta;
        // With philosophy, anything above 1.5 jumps to 1.6, so 1.6 less 0.01 gives 1.59 and
        // returns to 1.6; without it the value stops at 1.5.
        realm.Happiness = happiness > Highest && HasPhilosophy ? Divine : Math.Clamp(happiness, Lowest, Highest);
        UpdateHappiness();
    }

    public void UpdateHappiness()
    {
        if (realm.population.current <= 0)
            realm.Happiness = 1;

        // The arms are tried from the top, so 1.5 without philosophy falls through to Blissful.
        var (level, key) = realm.Happiness switch
        {
            >= Highest when HasPhilosophy => (HappinessLevel.Divine, "happiness_00"),
            > 1.4f => (HappinessLevel.Blissful, "happiness_0"),
            > 1.2f => (HappinessLevel.Happy, "happiness_1"),
            > 0.8f => (HappinessLevel.Content, "happiness_2"),
            > 0.6f => (HappinessLevel.Unhappy, "happiness_3"),
            _ => (HappinessLevel.Angry, "happiness_4"),
        };
        if (level == HappinessLevel.Unhappy)
            tutorials.TutorialTrigger("Unhappy");
        display.ShowHappiness(level, herald.L(key).InCapitals());
    }
}

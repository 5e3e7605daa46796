/*
 * Turns one tap into progress on the current story, kept in the saver as a percentage. A tap that
 * leaves the story short costs stone, while one that reaches the end goes to TowerDelivery
 * instead. The stock is not checked here; TowerPanel makes the button interactable only with
 * enough stone for a tap.
 */
using Hearthwick.Content;
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Play;

namespace Hearthwick.Crews;

/// <summary>The player's work on the next story of the clan's tower.</summary>
public sealed class CrewTower(
    CivData civData, Saver saver, Tunes tunes, Rng rng, IFeedback feedback, IResourceDisplay display, TowerPanel panel,
    TowerDelivery delivery)
{
    public const int StonePerTap = 100;

    /// <summary>The progress of a finished story, in percent.</summary>
    public const float Complete = 100;

    public void TowerBuild()
    {
        var factor = civData.Owns("bricklaying") ? 1.2f : 1;
        // With a tune of 1 a tap adds 0.03 to 0.07 percent, or 0.036 to 0.084 with bricklaying.
        var gain = factor * (rng.Range(0.03f, 0.07f) * tunes.Tune("TuneTowerSpeed"));
        var progress = Math.Clamp(saver.GetFloat(CrewKeys.TowerProgress) + gain, 0, Complete);
        saver.Set(CrewKeys.TowerProgress, progress);
        // Exact comparison works because the clamp returns Complete itself once the sum reaches
        // it.
        if (progress == Complete)
        {
            delivery.TowerSubmit();
        }
        else
        {
            feedback.PlusThing(1);
            civData["stone"].owned -= StonePerTap;
            display.UpdateResourceTotals();
            feedback.PlayCreateSound();
        }

        panel.UpdateTower();
    }
}

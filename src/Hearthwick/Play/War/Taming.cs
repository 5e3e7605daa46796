/*
 * Each call is one click of wolf training: it may show the tutorial, rolls for success, plays the
 * matching sound, and on success turns one owned wolf into one dog.
 */
using Hearthwick.Content;
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Play;

/// <summary>Turns attacking wolves into dogs, one patient click at a time.</summary>
public sealed class Taming(CivData civData, Herald herald, IFeedback feedback, IRaidDisplay display, Saver saver, Rng rng)
{
    private const string SeenKey = "SeenTrainTutorial";
    private const int PercentTamed = 4;

    public void WolfTraining()
    {
        if (herald.IsEnglish && !saver.GetBoolean(SeenKey))
        {
            herald.Popups.Popup("Repeatedly tap TRAIN to clicker train a wolf as your pet. This may take some time!");
            saver.Set(SeenKey, true);
            saver.Save();
        }

        // With no wolf owned the && skips the roll, so the count below cannot fall under zero. A
        // roll of 3 tames the wolf, a roll of 4 does not.
        var tamed = civData["wolf"].owned > 0 && rng.Range(0, 100) < PercentTamed;
        display.PlayTrainingSound(tamed);
        if (!tamed)
            return;

        civData["wolf"].owned--;
        civData["dog"].owned++;
        feedback.PlusThing(1);
    }
}

/*
 * Turns one tap on a basic resource into stock, one experience point and feedback on screen. A tap
 * runs through increment, which asks FindsSomething for a draw and lets Find pay out the
 * resource's special material. The tutorials object carries state from tap to tap: its
 * ForceSpecialResource flag makes one find certain and is cleared once used.
 */
using Hearthwick.Content;
using Hearthwick.Engine;

namespace Hearthwick.Play;

/// <summary>What a tap on food, wood or stone yields.</summary>
public sealed class Gathering(
    CivData civData, Experience experience, Tutorials tutorials, Herald herald, IResourceDisplay display, IFeedback feedback,
    IBackdrop backdrop, Rng rng)
{
    /// <summary>
    /// With one of each owned in turn, a tap grows from 1 to 10, 50, 450 and 1000.
    /// </summary>
    private int TapAmount => (int)(civData["civilservice"].owned * 9 + 1 + civData["feudalism"].owned * 40
        + civData["wealth"].owned * 400 + civData["industry"].owned * 550);

    public void increment(string objId)
    {
        // The first hint promises a find for the next tap. One on this tap would replace that hint unread.
        var promisedBefore = tutorials.ForceSpecialResource;
        tutorials.TutorialTrigger("BasicResource");
        var mayFind = promisedBefore || !tutorials.ForceSpecialResource;

        var (resource, amount) = (civData[objId], TapAmount);
        // Measured before the tap is added, because the capped display amount below depends on it.
        var room = resource.limit() - resource.owned;
        resource.owned += amount;
        experience.AddXP(1);
        feedback.PlayCreateSound();
        if (mayFind && resource.specialMaterial.Length > 0 && FindsSomething(resource))
            Find(resource);

        // At 95 of 100, a tap of 10 leaves 100 in stock and shows 5. A store already over its
        // limit is cut back and shows 0.
        if (resource.owned > resource.limit())
        {
            resource.owned = resource.limit();
            amount = Math.Clamp((int)room, 0, amount);
        }

        feedback.PlusThing(amount);
        backdrop.HandleSprite(objId, 1);
        display.UpdateResourceTotals();
    }

    private bool FindsSomething(CivObj tapped)
    {
        if (tutorials.ForceSpecialResource)
        {
            tutorials.ForceSpecialResource = false;
            return true;
        }

        var skilled = (tapped.id == "food" && civData.Owns("flensing")) || (tapped.id == "stone" && civData.Owns("macerating"));
        // The matching skill doubles the chance from 0.1 to 0.2.
        return Production.ChanceOfSpecialResource + (skilled ? 0.1f : 0) > rng.Value;
    }

    private void Find(CivObj tapped)
    {
        // One piece without guilds, ten with one.
        var (material, found) = (civData[tapped.specialMaterial], (int)(civData["guilds"].owned * 9 + 1));
        material.owned += found;
        tutorials.SpecialResourceName = material.getQtyName(found);

        var key = $"activity_{tapped.id}_2";
        herald.TickerLog(herald.Language switch
        {
            "English" => $"Found {material.getQtyName(found)} while {tapped.activity}",
            "French" => $"{found} {herald.L(key)}",
            _ => $"{herald.L("activity_1")} {herald.L(key)}",
        });
        tutorials.TutorialTrigger("SpecialResource");
    }
}

/*
 * Runs a five-second count on an ad card as a task that advances once a frame, then reveals the
 * continue button and calls the reward action.
 */
using System.Numerics;
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Desktop;

/// <summary>Counts an ad card down and gives the reward at the end. Closing the card first ends the count with it.</summary>
internal sealed class RewardCountdown(Stage stage, Node card, Overlay overlay, Action rewarded) : Component(stage)
{
    private const float Seconds = 5;

    /// <summary>
    /// The four parts are looked up during construction, so the card must already contain them.
    /// </summary>
    private readonly Label status = card.Find<Label>("AdStatus");
    private readonly Node bar = card.Find("AdBar");
    private readonly Node fill = card.Find("AdProgress");
    private readonly Node proceed = card.Find("AdContinue");

    protected override void Awake() => Tasks.Start(Count());

    private IEnumerator<Wait> Count()
    {
        (status.Active, bar.Active, proceed.Active) = (true, true, false);
        for (var left = Seconds; left > 0; left -= Stage.Clock.DeltaTime)
        {
            // Rounded up, so the text never shows 0: with 2.5 seconds left it says 3, while the
            // bar stands at 1 - 2.5 / 5, or half.
            status.Text = overlay.L("Your reward in _XXX_").Replace("_XXX_", Invariant.Text(MathF.Ceiling(left)));
            fill.LocalScale = new Vector3(1 - left / Seconds, 1, 1);
            yield return Wait.Frame;
        }

        status.Text = overlay.L("Reward earned!");
        (bar.Active, proceed.Active) = (false, true);
        rewarded();
    }
}

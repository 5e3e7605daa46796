/*
 * Animates one score per run of ShowPoints, which the task runner steps once a frame. The flag
 * that picks the label pair flips before the first wait, so a second run started meanwhile takes
 * the other pair.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Dormant;

/// <summary>Scores that float up and fade. Two labels take turns, so that quick hits both show.</summary>
public sealed class PointLabels(GunRig rig, GunHud hud)
{
    private const float Climb = 50;

    private bool pointFontTracker;

    internal IEnumerator<Wait> ShowPoints(int points)
    {
        var (label, shadow) = pointFontTracker ? (hud.PointFont1, hud.PointFontShadow1) : (hud.PointFont2, hud.PointFontShadow2);
        pointFontTracker = !pointFontTracker;
        var tint = points < 0 ? 0.4f : 1;
        label.Color = label.Color with { G = tint, B = tint };
        label.Enabled = shadow.Enabled = true;
        label.Text = shadow.Text = Invariant.Text(points);

        var start = Invariant.RoundToInt(rig.Scale * 50);
        // Lasts half a second: at 0.1 s a frame, climbed grows by 10, the label rises by 20 and
        // alpha drops by 0.2.
        for (var climbed = 0f; climbed < Climb;)
        {
            climbed += rig.DeltaTime * 100;
            label.anchoredPositionY(2 * climbed + start);
            shadow.anchoredPositionY(label.AnchoredPosition.Y - rig.Scale);
            label.colorA(1 - climbed / Climb);
            shadow.colorA(label.Color.A);
            yield return Wait.Frame;
        }
    }
}

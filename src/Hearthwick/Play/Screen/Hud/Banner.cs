/*
 * Writes the title, ruler, rank and rank progress into the banner's labels and bar, and plays the
 * level-up sound; callers supply finished values.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Play.Screen;

public sealed class Banner(Stage stage, Node root) : IBanner
{
    public const float RankBarWidth = 395;

    private readonly Label TapBannerTitle = root.Find<Label>("TapBannerTitle");
    private readonly Label TapBannerRuler = root.Find<Label>("TapBannerRuler");
    private readonly Label TapBannerRank = root.Find<Label>("TapBannerRank");
    private readonly Node TapBannerRankFill = root.Find("TapBannerRankFill");
    private readonly AudioSource PopupSource = stage.Audio.CreateSource(stage.Resources.Clip("popup"));

    /// <summary>
    /// Switches the title's parent node, so whatever else sits under that parent is shown or hidden
    /// with it.
    /// </summary>
    public void ShowTitle(bool shown) => TapBannerTitle.Parent!.Active = shown;

    public void ShowNames(string title, string ruler) => (TapBannerTitle.Text, TapBannerRuler.Text) = (title, ruler);

    public void ShowRank(int level, float progress)
    {
        // Progress is a fraction and is not clamped here: 0.5 gives a width of 197.5.
        TapBannerRankFill.SizeDelta = TapBannerRankFill.SizeDelta with { X = progress * RankBarWidth };
        TapBannerRank.Text = Invariant.Text(level);
    }

    public void PlayLevelUpSound() => PopupSource.Play();
}

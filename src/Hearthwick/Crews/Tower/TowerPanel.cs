/*
 * Draws the saved tower progress, the stone requirement and the clan's goal. UpdateTower follows
 * each tap and each accepted story, while UpdateTowerTexts covers the prize, tag and icon and has
 * to be called separately. Refreshing is more than drawing: it counts down the tap hint and asks
 * TowerGoals for the next goal, which may pay a prize.
 */
using System.Numerics;
using Hearthwick.Content;
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Play.Screen;

namespace Hearthwick.Crews;

/// <summary>The tower's tab on the buildings pane: the story in hand on one side, the clan's goal on the other.</summary>
public sealed class TowerPanel(Node TowerMenu, Sprite[] CrewIcons, Saver saver, CivObj stone, TowerGoals goals)
{
    /// <summary>
    /// The number of refreshes, counted in the saver, that leave the tap hint alone; the third one
    /// hides it.
    /// </summary>
    private const int HintRefreshes = 2;

    private readonly Image Tower = TowerMenu.Find<Image>("Tower");
    private readonly Image TowerDark = TowerMenu.Find<Image>("TowerDark");
    private readonly Node TowerMask = TowerMenu.Find("TowerMask");
    private readonly Node TowerFill = TowerMenu.Find("TowerFill");
    private readonly Node TowerTap = TowerMenu.Find("TowerTap");
    private readonly Label TowerRequired = TowerMenu.Find<Label>("TowerRequired");
    private readonly Label TowerLevelsValue = TowerMenu.Find<Label>("TowerLevelsValue");
    private readonly Label TowerProgressValue = TowerMenu.Find<Label>("TowerProgressValue");
    private readonly Label TowerHeight = TowerMenu.Find<Label>("TowerHeight");
    private readonly Label TowerPrize = TowerMenu.Find<Label>("TowerPrize");
    private readonly Label TowerTag = TowerMenu.Find<Label>("TowerTag");
    private readonly Image TowerIcon = TowerMenu.Find<Image>("TowerIcon");

    public Button TowerButton { get; } = TowerMenu.Find<Button>("TowerButton");

    private bool HasStone => stone.owned >= CrewTower.StonePerTap;

    public void TowerDown() => Shade(0.5f);

    public void TowerUp() => Shade(1);

    public void UpdateTower()
    {
        // Without a clan nothing may go on, or the hint would be used up and a goal recorded for
        // no tower.
        if (saver.GetInt(CrewKeys.CrewID) == 0)
            return;

        var refreshes = saver.GetInt(CrewKeys.TowerTap);
        if (refreshes < HintRefreshes)
            saver.Set(CrewKeys.TowerTap, refreshes + 1);
        else
            TowerTap.Active = false;

        var progress = saver.GetFloat(CrewKeys.TowerProgress);
        FillTo(TowerMask, progress / CrewTower.Complete);
        TowerProgressValue.Text = $"{progress:F2}%";
        TowerLevelsValue.Text = Invariant.Text(saver.GetInt(CrewKeys.TowerLevels));

        TowerButton.Interactable = HasStone;
        TowerRequired.Color = HasStone ? Color.Bytes(255, 242, 221) : TextColors.LightRed;
        // Only the opacity changes, so a tower darkened by a press keeps its shade through the
        // refresh.
        Tower.Color = TowerDark.Color = Tower.Color with { A = HasStone ? 1 : 0.3f };
        // TowerNextGoal saves the goal and pays the prize when it differs from the last one, so
        // call it once per refresh and not as a plain getter.
        ShowGoal(goals.Height, goals.TowerNextGoal());
    }

    public void UpdateTowerTexts()
    {
        TowerPrize.Text = "+" + Invariant.Text(goals.Prize);
        TowerTag.Text = saver.Get(CrewKeys.CrewTag);
        TowerIcon.Sprite = CrewIcons[CrewReplies.ClampIcon(saver.GetInt(CrewKeys.CrewIcon))];
    }

    private static string Short(int stories) => ShortNumbers.ConvertToK1(stories, 1000);

    /// <summary>
    /// Only the upper anchor moves; the clamp keeps the fill within its parent.
    /// </summary>
    private static void FillTo(Node fill, float share) => fill.AnchorMax = new Vector2(1, Math.Clamp(share, 0, 1));

    private void ShowGoal(int height, int goal)
    {
        TowerHeight.Text = goal > 0 ? $"{Short(height)}/{Short(goal)}" : Short(height);
        // The share covered since the previous goal. With a spacing of 50 and a height of 120 the
        // goal is 150, so the fill is 1 - 30/50 = 0.4. A goal of 0 means there is none, and the
        // bar stays empty.
        FillTo(TowerFill, goal > 0 ? 1 - (goal - height) / (float)goals.Spacing : 0);
    }

    /// <summary>
    /// Does nothing while stone is short, since a fresh shade of white would replace the faded
    /// colour that UpdateTower set.
    /// </summary>
    private void Shade(float brightness)
    {
        if (HasStone)
            Tower.Color = TowerDark.Color = Color.White.Shaded(brightness);
    }
}

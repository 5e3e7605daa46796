/*
 * Opens a pane by name and runs what goes with it: a possible advert, onboarding steps, the badge,
 * the purchase step, the contents, a sound and the backdrop. The category and increment methods
 * pass straight on to the tab classes held by Refreshes.
 */
using Hearthwick.Engine;
using Hearthwick.Services;

namespace Hearthwick.Play.Screen;

/// <summary>Shows one of the eight panes at a time.</summary>
public sealed class Panes(
    Stage stage, Node root, Realm realm, PaneState state, TickCounters counters, IBadges badges, Refreshes refreshes,
    PaneContents contents, Goals goals, Tutorials tutorials, Ads ads, IBackdrop backdrop) : IPanes
{
    private const int ClanHintGoal = 22;

    private readonly (string Name, Node Body, Button Button)[] panes =
        [.. PaneNames.All.Select(pane => (pane, root.Find(PaneNames.Body(pane)), root.Find<Button>(PaneNames.Button(pane))))];

    private readonly AudioSource PopSource = stage.Audio.CreateSource(stage.Resources.Clip("pane"));
    private bool FirstPop = true;

    public void paneSelect(string name)
    {
        foreach (var (pane, body, button) in panes)
            (body.Active, button.Interactable) = (pane == name, pane != name);

        // No advert is started during a raid, and the time since the last one keeps counting.
        if (!realm.raiding.raiding)
        {
            counters.TimeSinceLastAd = 0;
            ads.RunInterstitial();
        }

        MoveOnboardingOn(name);
        // Must come before the calls below, because the increment tabs and the contents go by the
        // active pane.
        state.ActivePane = name;
        // The badges are keyed by these names, so any other name would throw on the lookup.
        if (PaneNames.All.Contains(name))
            badges.Hide(name);
        // Applies the same step again so that the tabs follow the present housing cap.
        ChangeIncrement(state.Increment);
        contents.Refresh(name);

        // The first selection makes no sound.
        if (!FirstPop)
            PopSource.Play();
        FirstPop = false;
        backdrop.BackdropSlide();
    }

    public void ChangePopulationCategory(int Cat) => refreshes.Categories.ChangePopulationCategory(Cat);

    public void ChangeBuildingCategory(int Cat) => refreshes.Categories.ChangeBuildingCategory(Cat);

    public void ChangeIncrement(int Amount) => refreshes.Increments.ChangeIncrement(Amount);

    private void MoveOnboardingOn(string pane)
    {
        if (pane == Pane.Profile && tutorials.HasRun("SpecialResource") && !tutorials.HasRun("Building"))
            tutorials.TutorialTrigger("ViewedJournal");
        // Opening any pane completes this goal, moving it from 22 to 23.
        if (goals.CurrentGoal == ClanHintGoal)
            goals.AdvanceGoal(ClanHintGoal + 1);
    }
}

/*
 * Shows the teaching hints and moves the goal chain along with them. Callers normally go through
 * TutorialTrigger, which checks and sets a saved flag before it passes the part to Tutorial. Three
 * parts have translations and are handled there; the rest go to TeachInEnglish and say nothing in
 * other languages. Most basic lessons end in Teach, which pairs a hint with a goal, while the
 * storage lesson only borrows the goal panel.
 */
using Hearthwick.Framework;

namespace Hearthwick.Play;

/// <summary>The hints that are shown once per installation, each known by its part name.</summary>
public sealed class Tutorials(Realm realm, Goals goals, Naming naming, Herald herald, IBadges badges, Saver saver)
{
    public const string StorageErrand = "BUY A STORAGE BUILDING FROM THE STOCK TAB";

    /// <summary>Makes the next tap find something.</summary>
    public bool ForceSpecialResource { get; set; }

    /// <summary>What a tap last found.</summary>
    public string SpecialResourceName { get; set; } = "";

    public bool HasRun(string part) => saver.GetBoolean("Tutorial" + part);

    public void MarkAsRun(string part) => saver.Set("Tutorial" + part, true);

    /// <summary>
    /// The part is used up even when nothing is shown, as happens with an English-only part in
    /// another language, or with the storage lesson when a storage building is already owned.
    /// </summary>
    public void TutorialTrigger(string Part)
    {
        if (HasRun(Part))
            return;

        // Marked before it is shown, so a trigger for the same part raised while the hint opens
        // finds it already run.
        MarkAsRun(Part);
        Tutorial(Part);
    }

    /// <summary>
    /// Shows the part whether or not it has run, and leaves the flag untouched; the once-only rule
    /// lives in TutorialTrigger.
    /// </summary>
    public void Tutorial(string Part)
    {
        switch (Part)
        {
            case "Building":
                Teach(herald.Word("You have enough resources to purchase a building. Go get one!", "Tutorial1"), goal: 4);
                badges.ShowBuildingNotification();
                break;
            case "GetWorker":
                Teach(herald.Word("You can now create your first loyal subject. Make it happen!", "Tutorial3"), goal: 6);
                badges.ShowPopulationNotification();
                break;
            case "MadeWorker":
                Teach(herald.Word("Your worker is eating food. Hire him as a farmer so he doesn't starve!", "Tutorial4"),
                    goal: 7);
                break;
            // Catches every remaining part in English and none in other languages. A translated
            // part must have its case above this one, or English players would never reach it.
            case var _ when herald.IsEnglish:
                TeachInEnglish(Part);
                break;
        }
    }

    private void TeachInEnglish(string part)
    {
        switch (part)
        {
            case "BasicResource":
                Teach("Nice work! Keep on harvesting. You never know what you might find...", goal: 1);
                // The hint hints at a find, and this makes the next tap deliver one.
                ForceSpecialResource = true;
                break;
            case "SpecialResource":
                // SpecialResourceName must be set before this part is triggered. Only the two
                // listed names take "an", so another name that needs it has to be added here.
                Teach($"You found {(SpecialResourceName is "herb" or "ore" ? "an" : "a")} {SpecialResourceName}! When gathering, "
                    + "you will sometimes find special resources. Now, visit your journal to find your next goal.", goal: 2);
                badges.Show(Pane.Profile);
                break;
            case "ViewedJournal":
                Teach("Time to build something! To do this, you'll need 2 wood and 2 skins. Collect food to find skins!",
                    goal: 3);
                badges.Show(Pane.Tap);
                break;
            case "MoreFood":
                Teach("You have a tent, but there is no one to use it! Collect 20 food so you can create your first worker.",
                    goal: 5);
                badges.Show(Pane.Tap);
                break;
            case "CarryOn":
                // No goal is set here. Declining the offer, or closing the name prompt with an
                // answer, moves the chain to goal 8 through Naming.
                naming.OfferCivName();
                break;
            case "Cap":
                TeachStorage();
                break;
            case "Unhappy":
                herald.Hint("Your people are unhappy and will work less efficiently. Win raids to improve morale!");
                badges.ShowUnlessActive(Pane.Conquest);
                break;
            case "LowLand":
                herald.Hint("You are almost out of land. Overcrowding will reduce your people's mood. Win raids to conquer more "
                    + "land!");
                badges.ShowUnlessActive(Pane.Conquest);
                break;
            case "GoldSkip":
                herald.Hint("You can accelerate certain projects by giving gold to your workers. Try it now!");
                break;
            case "AsyncRaid":
                // Both names are read when the hint is built, so the raid's details must be in
                // place before the trigger.
                herald.Hint($"You are being raided by {realm.raiding.AsyncRaidPlayerName} and The kingdom of "
                    + $"{realm.raiding.AsyncRaidCivName}. Quick, defend your civ!");
                break;
            case "MassStarvation":
                herald.Hint("Your people are dying from starvation! Make sure you have food available at all times.");
                break;
        }
    }

    /// <summary>
    /// AdvanceGoal ignores a goal behind the current one, so a late hint still shows but doesn't
    /// set the journal back: goal 4 has no effect on a player at 9. The goals passed here, 1 to 7,
    /// carry no hints of their own, so no second popup follows.
    /// </summary>
    private void Teach(string hint, int goal)
    {
        herald.Hint(hint);
        goals.AdvanceGoal(goal);
    }

    private void TeachStorage()
    {
        var civData = realm.civData;
        // Any one of the three is enough to drop the lesson.
        if (civData.Owns("barn") || civData.Owns("woodstock") || civData.Owns("stonestock"))
            return;

        if (civData.Owns("masonry"))
        {
            herald.Hint("You ran out of basic resource storage! Visit the STOCK category of the buildings menu to get more!");
            // Show changes only the panel's text and makes the panel visible, even after the chain
            // is done. The current goal stays as it was, and its text returns when the chain next
            // presents a step.
            goals.Show(StorageErrand);
            badges.ShowBuildingNotification();
        }
        else
        {
            herald.Hint("You ran out of basic resource storage! Purchase the Masonry upgrade to unlock storage buildings.");
            goals.Show("GET THE MASONRY UPGRADE");
            badges.ShowUpgradeNotification();
        }
    }
}

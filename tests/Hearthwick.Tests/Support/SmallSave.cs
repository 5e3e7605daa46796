/*
 * Builds an action that writes a settled realm's flags, names and holdings into a Saver. Nothing
 * is set until the caller runs the action, and saving is the caller's job as well.
 */
using Hearthwick.Framework;

namespace Hearthwick.Tests;

/// <summary>The saved game of a player who has seen every hint and reached the last goal.</summary>
public static class SmallSave
{
    private static readonly string[] TutorialParts =
    [
        "BasicResource", "SpecialResource", "ViewedJournal", "Building", "MoreFood", "GetWorker", "MadeWorker", "CarryOn", "Cap",
        "Unhappy", "LowLand", "GoldSkip", "AsyncRaid", "MassStarvation",
    ];

    public static Action<Saver> Of((string Id, float Owned)[] holdings) => saver =>
    {
        foreach (var flag in TutorialParts.Select(part => "Tutorial" + part).Concat(["LaunchedBefore", "SeenRatePopup"]))
            saver.Set(flag, true);
        saver.Set("CurrentGoal", 24);
        saver.Set("CivName", "Ashwick");
        saver.Set("RulerName", "Aldric");
        saver.Set("Happiness", 1f);
        // Free land goes first, so a caller's own "freeLand" would be set after it. For ("farmer",
        // 20) the entry "farmer" gets "owned," and the amount as text.
        foreach (var (id, owned) in holdings.Prepend(("freeLand", 500)))
            saver.Set(id, $"owned,{Invariant.Text(owned)}");
    };
}

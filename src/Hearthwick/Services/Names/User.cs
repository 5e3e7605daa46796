/*
 * Holds the player's name in memory and keeps a copy in the saver. InitializeUser loads the stored
 * name at the start, and InitializePlayerName later makes one up if there is still none. Both a
 * generated name and a chosen one are stored through SetPlayerName.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Services;

/// <summary>The name under which the player appears on boards and in clans.</summary>
public sealed class User(Saver saver, Settings settings, Loc loc, Rng rng)
{
    private const string NameKey = "PlayerName";

    private static readonly string[] Adjectives =
    [
        "Good", "Bad", "New", "Old", "Short", "Long", "Great", "Small", "Big", "Tall", "Fancy", "Odd", "Shy", "Brave", "Calm",
        "Eager", "Kind", "Nice", "Mean", "Proud", "Silly", "Happy", "Jolly", "Angry", "Broad", "Round", "Wide", "Tiny", "Loud",
        "Noisy", "Quiet", "Raspy", "Quick", "Rapid", "Swift", "Fresh", "Icy", "Sweet", "Cold", "Cool", "Warm", "Cosmo", "Fall",
        "Ionic", "Thin",
    ];

    private static readonly string[] Nouns =
    [
        "Hive", "Fawn", "Shoe", "Lily", "Web", "Pie", "Deer", "Rhino", "Llama", "Lamb", "Chip", "Ox", "Yeti", "Wings", "Banjo",
        "Orca", "Hawk", "Soap", "Tiger", "Monk", "Cell", "Mage", "Bison", "Shark", "Flyer", "Band", "Quill", "Spoon", "Sage",
        "Cat", "Dog", "Bear", "Fish", "Bird", "Eagle", "Pig", "Steer", "Bull", "Hog", "Cloud", "Lion", "Fox", "Snake", "Panda",
        "Hippo", "Cobra", "Koala", "Wolf", "Otter", "Tater", "Stick", "Stone", "Tree", "Frog", "Toad",
    ];

    /// <summary>Setting it lasts for this run; <see cref="SetPlayerName"/> also stores it.</summary>
    public string PlayerName { get; set; } = "";

    /// <summary>
    /// Has to run before InitializePlayerName, which would otherwise find the name empty and
    /// overwrite the stored one with a made-up one.
    /// </summary>
    public void InitializeUser() => PlayerName = saver.Get(NameKey);

    /// <summary>
    /// Takes the name as it is: length and filter are applied by the log-in menus before they hand
    /// it over.
    /// </summary>
    public void SetPlayerName(string Name)
    {
        saver.Set(NameKey, Name);
        PlayerName = Name;
        saver.Save();
    }

    public void InitializePlayerName()
    {
        if (PlayerName.Length == 0)
            SetPlayerName(GeneratePlayerName());
    }

    /// <summary>
    /// In English this gives, for example, "Brave" + "Otter" + "42". The words have 2 to 5 letters,
    /// so such names run from 7 characters to 12, within the log-in prompt's minimum of 4 and
    /// default maximum of 20. Longer words would have to respect that limit.
    /// </summary>
    public string GeneratePlayerName() =>
        (settings.IsEnglish ? rng.Pick(Adjectives) + rng.Pick(Nouns) : loc.L("Player")) + Invariant.Text(rng.Range(10, 99));
}

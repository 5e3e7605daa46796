/*
 * Shows the profile pane and gives other code small switches for its goal, rate reward and privacy
 * button. Open is the full refresh: it writes the friend code in the player's language, sets the
 * sound icons and reloads the journal. The switches only change the widgets they name, and Open
 * does not touch those, so their callers must keep them current.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Play.Screen;

/// <summary>The profile pane: the goal, the journal, the friend code and the state of its buttons.</summary>
public sealed class ProfileDisplay(Node root, Journal journal, Settings settings, Loc loc, Saver saver, App app) : IProfileDisplay
{
    private readonly Node ProfileGoal = root.Find("ProfileGoal");
    private readonly Label ProfileGoalText = root.Find<Label>("ProfileGoalText");
    private readonly Node ProfileRateReward = root.Find("ProfileRateReward");
    private readonly Node privacyButton = root.Find("ProfilePrivacy");
    private readonly Node soundOn = root.Find("ProfileSoundIcon");
    private readonly Node soundOff = root.Find("ProfileMuteIcon");
    private readonly Label friendCode = root.Find<Label>("ProfileFriendCode");
    private readonly Label ProfileHistory = root.Find<Label>("ProfileHistory");
    private readonly Label journalText = root.Find<Label>("ProfileLogText");
    private readonly ScrollView journalView = root.Find<ScrollView>("ProfileLogView");

    public void ShowGoalPanel(bool shown) => ProfileGoal.Active = shown;

    public void ShowGoalText(string text) => ProfileGoalText.Text = text;

    public void HideRateReward() => ProfileRateReward.Active = false;

    public void ShowPrivacyButton(bool shown) => privacyButton.Active = shown;

    public void UpdateSoundButton()
    {
        // The saved mute flag decides both icons, and the second is the reverse of the first, so
        // exactly one is switched on. Call this again after the flag changes, since nothing here
        // listens for it.
        soundOff.Active = saver.GetBoolean("MuteIt");
        soundOn.Active = !soundOff.Active;
    }

    public void Open()
    {
        var code = saver.Get("code");
        friendCode.Text = settings.IsEnglish
            ? $"Friend Code: {code}{app.Options.CreditSuffix}"
            : $"{loc.L("MY FRIEND CODE")}: {code}";
        UpdateSoundButton();

        // Only the English journal has a heading, which lies on its first line.
        ProfileHistory.Active = settings.IsEnglish;
        // The added line break pushes the first entry below the heading; other languages have no
        // heading and start at the top.
        journalText.Text = (settings.IsEnglish ? "\n" : "") + journal.Text();
        journalView.ScrollToTop();
    }
}

using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Services;

namespace Hearthwick.Play;

/// <summary>The buttons of the profile pane that lead out of the game.</summary>
public sealed class Profile(AppOptions options, LinkOpener links, Scores scores, IConsentService consent)
{
    public void ProfileHelp() => links.Open(options.WebHost + options.HelpPage);

    public void OpenLicensePage() => links.Open(options.WebHost + options.LicencePage);

    public void ProfileBoards() => scores.ShowLeaderboards();

    public void ShowPrivacySettings() => consent.ShowPrivacyOptionsForm(dismissed: _ => { });
}

using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Services;

namespace Hearthwick.Desktop;

public enum ConsentSetting { Ask, Granted, Denied }

/// <summary>A desktop has no store, ad network or game services of its own, so the game brings them along.</summary>
/// <param name="Consent">Anything but <see cref="ConsentSetting.Ask"/> answers the question about ads at every start.</param>
/// <param name="HouseAd">Whether the house unit has an ad to give, which the game then shows as it opens.</param>
public sealed record DesktopServices(ConsentSetting Consent = ConsentSetting.Ask, bool HouseAd = false)
{
    public PlatformServices Create(Stage stage, App app, Settings settings)
    {
        var overlay = new Overlay(stage, settings);
        var consent = new DesktopConsent(overlay, stage.Preferences, Consent, () => settings.MadePurchase);
        var profile = new LocalProfile(stage.Files, stage.Logs.CreateLogger(nameof(LocalProfile)));
        return new PlatformServices(
            new DesktopStore(stage, overlay, app, settings),
            new DesktopAds(stage, overlay, app, consent, HouseAd),
            consent,
            new DesktopGameServices(overlay, app, profile, stage.Clock),
            new NoInstalledApps());
    }

    /// <summary>Package ids name phone apps, and none of those is ever installed here.</summary>
    private sealed class NoInstalledApps : IInstalledApps
    {
        public bool HasLaunchEntry(string packageId) => false;
    }
}

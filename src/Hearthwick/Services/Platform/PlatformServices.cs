using Hearthwick.Framework;

namespace Hearthwick.Services;

/// <summary>The services that each platform supplies in its own way.</summary>
public sealed record PlatformServices(
    IPurchaseStore Store, IAdsSdk Ads, IConsentService Consent, IGameServices GameServices, IInstalledApps InstalledApps);

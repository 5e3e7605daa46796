using Hearthwick.Framework;

namespace Hearthwick.Services;

/// <summary>The addresses of this app and the maker's others in each store.</summary>
public sealed class StoreLinks(App app, Storefront storefront)
{
    private LinkOptions Options => app.Options.Links;

    public string GenerateGoogleLink(string ID) => $"{Host(Options.GoogleStore)}/store/apps/details?id={ID}";

    public string GenerateAmazonLink(string ID) => $"{Host(Options.AmazonAppStore)}/android?p={ID}&tag={Options.AmazonTag}";

    public string GenerateiOSLink(string ID) => $"{ApplePage(ID)}?at={Options.AppleToken}&ct={app.PushName}{ID}";

    /// <summary>An app's page on this build's storefront. Amazon's may be in the scheme of its store app.</summary>
    public string StorePage(string packageId) =>
        storefront.IsAmazon ? GenerateAmazonLink(packageId) : GenerateGoogleLink(packageId);

    /// <summary>Labelled download links, one a line. Amazon allows no links to other stores.</summary>
    public string GenerateAllLinks()
    {
        var amazon = $"\nAmazon: {Host(Options.AmazonWebStore)}/gp/mas/dl/android?p={app.BundleID}&tag={Options.AmazonTag}";
        if (storefront.IsAmazon)
            return amazon;

        var windows = app.WindowsStoreBundleID.Length == 0
            ? ""
            : $"\nWindows Store: {Host(Options.WindowsStore)}/windows/app/{app.WindowsStoreBundleID}";
        return $"iOS: {ApplePage(app.AppleID)}\nGoogle Play: {GenerateGoogleLink(app.BundleID)}{windows}{amazon}";
    }

    private string ApplePage(string id) => $"{Host(Options.AppleStore)}/app/id{id}";

    private string Host(string configured) => (configured.Length > 0 ? configured : app.Options.ServerHost).TrimEnd('/');
}

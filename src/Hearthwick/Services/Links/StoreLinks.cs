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

    /// <summary>
    /// Labelled download links, one a line, but for those to this machine, which nobody the text is sent to could open.
    /// Amazon allows no links to other stores.
    /// </summary>
    public string GenerateAllLinks()
    {
        var amazon = ("Amazon", $"{Host(Options.AmazonWebStore)}/gp/mas/dl/android?p={app.BundleID}&tag={Options.AmazonTag}");
        (string Store, string Link)[] links = storefront.IsAmazon ? [amazon] :
        [
            ("iOS", ApplePage(app.AppleID)),
            ("Google Play", GenerateGoogleLink(app.BundleID)),
            ("Windows Store", app.WindowsStoreBundleID.Length == 0
                ? "" : $"{Host(Options.WindowsStore)}/windows/app/{app.WindowsStoreBundleID}"),
            amazon,
        ];
        var lines = links.Where(link => link.Link.Length > 0 && !IsOnThisMachine(link.Link)).Select(link => $"\n{link.Store}: {link.Link}");
        return storefront.IsAmazon ? string.Concat(lines) : string.Concat(lines).TrimStart('\n');
    }

    /// <summary>Whether an address leads to the machine that the game runs on, as the built-in server's does.</summary>
    public static bool IsOnThisMachine(string address) => Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.IsLoopback;

    private string ApplePage(string id) => $"{Host(Options.AppleStore)}/app/id{id}";

    private string Host(string configured) => (configured.Length > 0 ? configured : app.Options.ServerHost).TrimEnd('/');
}

/*
 * Holds the desktop's own settings and reads them together with the game's. Read makes both
 * records with their defaults, has SettingsReader fill them in, and then checks the values. Each
 * check returns the text of a problem, or null when there is none, and the checks are chained with
 * ??, so the first problem found is the one reported, as the message of a StartException. Code
 * that gets the two records back can therefore rely on these checks having passed.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Hosting;

namespace Hearthwick.Desktop;

/// <summary>
/// The settings of the desktop itself. The game's own are <see cref="AppOptions"/>; both come from the same sources.
/// </summary>
public sealed record DesktopOptions
{
    /// <summary>
    /// The defaults in brackets are typed by hand, so a changed initialiser needs its line here
    /// changed too, as does the file name that Read passes on.
    /// </summary>
    public const string Help = """
        Hearthwick, an idle game.

        Usage: Hearthwick.Desktop [--Setting value]...

          --DataDir FOLDER            where the save, the log and the built-in server's world live
                                      ("Hearthwick" in your application-data folder)
          --ServerHost URL            a shared server: https, or http on this machine (none: the built-in server)
          --Consent Ask|Granted|Denied  whether the game may show its own advert cards (Ask)
          --HouseAd true|false        show one of those cards when the game opens (false)
          --Renderer Auto|Gpu|Cpu     Auto uses OpenGL where there is a real GPU (Auto)
          --Settings FILE             a JSON file of these settings (hearthwick.json, if it exists)
          --help                      shows this

        For those who run a server or publish the game; the defaults work as they are:

          --Signing:NAME VALUE        a salt or check constant, which must match the server's
          --WebHost URL               the site of the game's pages (the server), with --HelpPage and --LicencePage PATH
          --Links:NAME URL            the hosts of store and sharing links
          --BundleID ID, --AppleID ID the game's store ids
          --AdsGoogle:NAME ID         ad unit ids; likewise AdsAmazon and AdsiOS
          --GameServicesIDs:BOARD ID  a leaderboard's or achievement's id
          --MoreApps:APP:NAME ID      a cross-promoted game's AppleID and BundleID

        Each can also be a variable, as in HEARTHWICK_DATADIR. Arguments override variables, and variables override the file.
        The game speaks the system's language; on Linux, LANG=de_DE.UTF-8 chooses another.
        """;

    /// <summary>
    /// Without DoNotVerify, GetFolderPath gives an empty string where the system's folder doesn't
    /// exist yet, and Combine would turn that into a "Hearthwick" folder relative to the working
    /// directory.
    /// </summary>
    public string DataDir { get; init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Hearthwick");

    public ConsentSetting Consent { get; init; } = ConsentSetting.Ask;
    public bool HouseAd { get; init; }
    /// <summary>
    /// With no initialiser this starts as the enum's zero member, which has to stay the Auto that
    /// the help text promises.
    /// </summary>
    public Renderer Renderer { get; init; }

    /// <exception cref="StartException">A setting is unknown or wrong.</exception>
    public static (DesktopOptions Desktop, AppOptions Game) Read(string[] args)
    {
        var (desktop, game) = (new DesktopOptions(), new AppOptions());
        // ReadInto returns only a problem, so the values land in the two records themselves. The
        // checks after it run only if the reading went well.
        var problem = SettingsReader.ReadInto([desktop, game], args, "hearthwick.json") ?? desktop.Problem() ?? Problem(game);
        return problem is null ? (desktop, game) : throw new StartException(problem);
    }

    /// <summary>
    /// An enum can hold a number that has no name, such as 99, so IsDefined is asked before
    /// anything branches on the value.
    /// </summary>
    string? Problem() =>
        string.IsNullOrWhiteSpace(DataDir) ? "DataDir is empty."
        : !Enum.IsDefined(Consent) ? "Consent must be Ask, Granted or Denied."
        : !Enum.IsDefined(Renderer) ? "Renderer must be Auto, Gpu or Cpu."
        : null;

    static string? Problem(AppOptions game)
    {
        // Empty is allowed and means the built-in server. Anything else must parse as a full
        // address and pass the network's own rule: "example.org" has no scheme, so it fails at
        // TryCreate and is quoted in the message.
        if (game.ServerHost != ""
            && !(Uri.TryCreate(game.ServerHost, UriKind.Absolute, out var server) && HttpNetwork.Allows(server)))
            return $"ServerHost: \"{game.ServerHost}\" must be an https address, or an http one on this machine.";
        if (string.IsNullOrWhiteSpace(game.BundleID))
            return "BundleID is empty.";
        return NotWeb("WebHost", game.WebHost) ?? Problem(game.Links);
    }

    /// <summary>
    /// AmazonAppStore may have a scheme that isn't a web one, as store links do, so it is tested
    /// apart from the rest. IsFile matters on Unix, where a plain path such as "/apps" parses as an
    /// absolute file address.
    /// </summary>
    static string? Problem(LinkOptions links) =>
        links.AmazonAppStore != "" && !(Uri.TryCreate(links.AmazonAppStore, UriKind.Absolute, out var store) && !store.IsFile)
            ? $"Links:AmazonAppStore: \"{links.AmazonAppStore}\" is not a scheme and a host."
            : NotWeb("Links:GoogleStore", links.GoogleStore) ?? NotWeb("Links:AmazonWebStore", links.AmazonWebStore)
                ?? NotWeb("Links:AppleStore", links.AppleStore) ?? NotWeb("Links:WindowsStore", links.WindowsStore)
                ?? NotWeb("Links:Facebook", links.Facebook) ?? NotWeb("Links:Twitter", links.Twitter);

    static string? NotWeb(string setting, string address) =>
        address == "" || (Uri.TryCreate(address, UriKind.Absolute, out var site) && site.Scheme is "http" or "https")
            ? null
            : $"{setting}: \"{address}\" is not a web address.";
}

using System.Net;

namespace Hearthwick.Server;

/// <summary>The server's settings. The defaults suit the built-in server; docs/server.md explains each.</summary>
public sealed record ServerOptions
{
    /// <summary>As <see cref="Database"/>: a world that ends with the server.</summary>
    public const string InMemory = ":memory:";

    /// <summary>Addresses to listen on, separated by ";". Port 0 picks a free one.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    public string Database { get; init; } = "world.db";

    /// <summary>Whether a new world starts with computer-run rulers and their open clans.</summary>
    public bool Rivals { get; init; } = true;

    /// <summary>Gold for each member of the week's first clan. The second gets half of it and the third a quarter.</summary>
    public int ConquestPrize { get; init; } = 100;

    /// <summary>For each address; 0 turns the limit off.</summary>
    public int RequestsPerMinute { get; init; } = 600;

    /// <summary>New players that one address may bring at once, where the request limit holds; then one every 3 minutes.</summary>
    public int NewPlayersAtOnce { get; init; } = 20;

    /// <summary>New clans that one address may found at once, where the request limit holds; then one every 12 minutes.</summary>
    public int NewClansAtOnce { get; init; } = 5;

    /// <summary>The address of a reverse proxy whose X-Forwarded-For header is believed.</summary>
    public string Proxy { get; init; } = "";

    /// <summary>A PEM file with the certificate chain for https addresses.</summary>
    public string Certificate { get; init; } = "";

    /// <summary>A PEM file with the certificate's private key, unless <see cref="Certificate"/> holds it too.</summary>
    public string CertificateKey { get; init; } = "";

    /// <summary>Values that replace the defaults of <see cref="TuneTable"/>, by key.</summary>
    public Dictionary<string, float> Tunes { get; init; } = new(StringComparer.OrdinalIgnoreCase);

    public SigningSettings Signing { get; init; } = new();

    /// <summary>
    /// Writes that may wait for the writer; beyond them a request is refused at once. Not a setting: at 64 connections fewer
    /// than a hundred wait, so only a flood reaches it, and a test can lower it.
    /// </summary>
    internal int WritesWaiting { get; init; } = 1024;

    internal string[] Addresses => Urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>Everything that is wrong with the settings, a sentence each.</summary>
    internal IEnumerable<string> Problems()
    {
        if (Addresses.Length == 0)
            yield return "Urls is empty.";
        foreach (string address in Addresses)
        {
            if (!Uri.TryCreate(address.Replace("://*", "://0.0.0.0"), UriKind.Absolute, out var uri)
                || uri is not { Scheme: "http" or "https", PathAndQuery: "/" })
                yield return $"Urls: \"{address}\" is not an address like http://127.0.0.1:8080.";
            else if (uri.Scheme == "https" && Certificate == "")
                yield return $"Urls: \"{address}\" needs the Certificate setting.";
        }

        if (string.IsNullOrWhiteSpace(Database))
            yield return "Database is empty.";
        if (ConquestPrize is < 0 or > 1_000_000)
            yield return "ConquestPrize must be between 0 and 1000000.";
        if (RequestsPerMinute < 0)
            yield return "RequestsPerMinute must not be negative.";
        if (NewPlayersAtOnce is < 1 or > 100_000)
            yield return "NewPlayersAtOnce must be between 1 and 100000.";
        if (NewClansAtOnce is < 1 or > 100_000)
            yield return "NewClansAtOnce must be between 1 and 100000.";
        if (Proxy != "" && !IPAddress.TryParse(Proxy, out _))
            yield return $"Proxy: \"{Proxy}\" is not an IP address.";

        foreach (var (key, value) in Tunes)
        {
            if (!TuneTable.All.Any(tune => tune.Key.Equals(key, StringComparison.OrdinalIgnoreCase)))
                yield return $"Tunes: there is no tune \"{key}\".";
            else if (key.Equals(TuneTable.ConquestWeek, StringComparison.OrdinalIgnoreCase))
                yield return $"Tunes: {TuneTable.ConquestWeek} follows the calendar and can't be set.";
            else if (!float.IsFinite(value))
                yield return $"Tunes: {key} must be a finite number.";
        }
    }
}

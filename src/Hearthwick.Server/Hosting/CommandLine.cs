/*
 * Turns the server program's arguments into a ServerOptions, and holds the text that describes
 * them. Read makes the options with their defaults and has SettingsReader write the file's, the
 * variables' and the arguments' values over them. It checks names and types but not ranges:
 * GameServer.StartAsync does that through Problems.
 */
using Hearthwick.Hosting;

namespace Hearthwick.Server;

/// <summary>Gathers the standalone server's settings from a JSON file, the environment and the arguments.</summary>
public static class CommandLine
{
    /// <summary>
    /// The defaults in brackets are typed by hand, so a change to one in ServerOptions or Read has
    /// to be made here too. SettingsReader has no case for --help, so a caller has to look for it
    /// before calling Read.
    /// </summary>
    public const string Help = """
        The Hearthwick game server.

        Usage: Hearthwick.Server [--Setting value]...

          --Urls ADDRESSES        where to listen, separated by ";" (http://127.0.0.1:8080)
          --Database FILE         the world's SQLite file, made when missing (world.db)
          --Rivals true|false     start a new world with computer-run rulers and clans (true)
          --ConquestPrize GOLD    for each member of the week's first clan; the second gets half, the third a quarter (100)
          --RequestsPerMinute N   for each address; 0 for no limit. Loopback is exempt unless Proxy is set (600)
          --Proxy IP              a reverse proxy whose X-Forwarded-For header is believed (none)
          --Certificate FILE      the PEM certificate chain for https addresses (none)
          --CertificateKey FILE   its PEM private key, if that is a file of its own (none)
          --Tunes:KEY NUMBER      replaces one of the game's balance values, as in --Tunes:TuneTowerSpeed 0.5
          --Signing:NAME VALUE    replaces a salt or check constant; the players' games must be given the same
          --Settings FILE         a JSON file of these settings (server.json, if it exists)
          --help                  shows this

        Each can also be a variable, as in HEARTHWICK_DATABASE or HEARTHWICK_TUNES__TUNETOWERSPEED.
        Arguments override variables, and variables override the file. There is more in docs/server.md.
        """;

    /// <exception cref="ServerStartException">A setting is unknown or can't be read.</exception>
    public static ServerOptions Read(string[] args)
    {
        // This replaces the record's own default, whose port 0 picks a free port. It has to be set
        // before the reading, which changes only what is given.
        var options = new ServerOptions { Urls = "http://127.0.0.1:8080" };
        return SettingsReader.ReadInto([options], args, "server.json") is { } problem
            ? throw new ServerStartException(problem)
            : options;
    }
}

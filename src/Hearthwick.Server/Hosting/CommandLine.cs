namespace Hearthwick.Server;

/// <summary>Gathers the standalone server's settings from a JSON file, the environment and the arguments.</summary>
public static class CommandLine
{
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

    const string VariablePrefix = "HEARTHWICK_";

    static readonly HashSet<string> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        nameof(ServerOptions.Urls), nameof(ServerOptions.Database), nameof(ServerOptions.Rivals),
        nameof(ServerOptions.ConquestPrize), nameof(ServerOptions.RequestsPerMinute), nameof(ServerOptions.Proxy),
        nameof(ServerOptions.Certificate), nameof(ServerOptions.CertificateKey), nameof(ServerOptions.Tunes),
        nameof(ServerOptions.Signing),
    };

    /// <exception cref="ServerStartException">A setting is unknown or can't be read.</exception>
    public static ServerOptions Read(string[] args)
    {
        CheckPairs(args);
        try
        {
            var arguments = new ConfigurationBuilder().AddCommandLine(args).Build();
            string? path = arguments["Settings"];
            var file = new ConfigurationBuilder().AddJsonFile(Path.GetFullPath(path ?? "server.json"), optional: path is null).Build();
            var variables = new ConfigurationBuilder().AddEnvironmentVariables(VariablePrefix).Build();

            // Variables aren't checked: the game's own settings share the prefix.
            if (file.GetChildren().Concat(arguments.GetChildren()).FirstOrDefault(IsUnknown) is { } unknown)
                throw new ServerStartException($"There is no setting \"{unknown.Key}\"; --help lists them.");

            var settings = new ConfigurationBuilder();
            foreach (var source in new[] { file, variables, arguments })
                settings.AddInMemoryCollection(source.AsEnumerable().Where(pair => Names.Contains(pair.Key.Split(':')[0])));

            var options = new ServerOptions { Urls = "http://127.0.0.1:8080" };
            settings.Build().Bind(options, binder => binder.ErrorOnUnknownConfiguration = true);
            return options;
        }
        catch (Exception error) when (error is InvalidOperationException or InvalidDataException or IOException
            or FormatException or ArgumentException or UnauthorizedAccessException)
        {
            string detail = error.InnerException is { } cause ? $" {cause.Message}" : "";
            throw new ServerStartException((error.Message + detail).ReplaceLineEndings(" "), error);
        }
    }

    static bool IsUnknown(IConfigurationSection setting) =>
        !Names.Contains(setting.Key) && !setting.Key.Equals("Settings", StringComparison.OrdinalIgnoreCase);

    // The configuration library skips, without a word, what isn't a pair.
    static void CheckPairs(string[] args)
    {
        for (int i = 0; i < args.Length; i++)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal))
                throw new ServerStartException($"Expected a setting like --Database, not \"{args[i]}\".");
            if (!args[i].Contains('=') && ++i == args.Length)
                throw new ServerStartException($"{args[^1]} needs a value.");
        }
    }
}

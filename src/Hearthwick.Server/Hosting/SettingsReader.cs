namespace Hearthwick.Server;

/// <summary>Reads the game's or the server's settings: arguments override variables, which override a JSON file.</summary>
public static class SettingsReader
{
    const string VariablePrefix = "HEARTHWICK_";
    const string FileSetting = "Settings";

    /// <summary>Sets the records' properties by name. Returns what is wrong in one line, or null.</summary>
    public static string? ReadInto(object[] records, string[] args, string defaultFile)
    {
        if (UnpairedArgument(args) is { } unpaired)
            return unpaired;
        try
        {
            var arguments = new ConfigurationBuilder().AddCommandLine(args).Build();
            string? path = arguments[FileSetting];
            var file = new ConfigurationBuilder()
                .AddJsonFile(Path.GetFullPath(path ?? defaultFile), optional: path is null).Build();
            var variables = new ConfigurationBuilder().AddEnvironmentVariables(VariablePrefix).Build();

            // Variables aren't checked: game and server share the prefix.
            var given = file.GetChildren().Concat(arguments.GetChildren()).Select(setting => setting.Key);
            if (given.FirstOrDefault(key => !Same(key, FileSetting) && !records.Any(record => Has(record, key))) is { } unknown)
                return $"There is no setting \"{unknown}\"; --help lists them.";

            foreach (object record in records)
            {
                var settings = new ConfigurationBuilder();
                foreach (var source in new[] { file, variables, arguments })
                    settings.AddInMemoryCollection(source.AsEnumerable().Where(pair => Has(record, pair.Key.Split(':')[0])));
                settings.Build().Bind(record, binder => binder.ErrorOnUnknownConfiguration = true);
            }
            return null;
        }
        catch (Exception error) when (error is InvalidOperationException or InvalidDataException or IOException
            or FormatException or ArgumentException or UnauthorizedAccessException)
        {
            string detail = error.InnerException is { } cause ? $" {cause.Message}" : "";
            return (error.Message + detail).ReplaceLineEndings(" ");
        }
    }

    static bool Has(object record, string name) =>
        record.GetType().GetProperties().Any(property => property.CanWrite && Same(property.Name, name));

    static bool Same(string a, string b) => a.Equals(b, StringComparison.OrdinalIgnoreCase);

    // The configuration library skips, without a word, what isn't a pair.
    static string? UnpairedArgument(string[] args)
    {
        for (int i = 0; i < args.Length; i++)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal))
                return $"Expected a setting like --Name value, not \"{args[i]}\".";
            if (!args[i].Contains('=') && ++i == args.Length)
                return $"{args[^1]} needs a value.";
        }
        return null;
    }
}

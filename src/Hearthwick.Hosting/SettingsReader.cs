using System.Globalization;
using System.Text.Json;

namespace Hearthwick.Hosting;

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
        string? fullPath = null;
        try
        {
            var arguments = new ConfigurationBuilder().AddCommandLine(args).Build();
            string? path = arguments[FileSetting];
            fullPath = Path.GetFullPath(path ?? defaultFile);
            var file = new ConfigurationBuilder().AddJsonFile(fullPath, optional: path is null).Build();
            var variables = new ConfigurationBuilder().AddEnvironmentVariables(VariablePrefix).Build();

            // Variables aren't checked: game and server share the prefix.
            var given = file.GetChildren().Concat(arguments.GetChildren()).Select(setting => setting.Key);
            if (given.FirstOrDefault(key => !Same(key, FileSetting) && !records.Any(record => Has(record, key))) is { } unknown)
                return $"There is no setting \"{unknown}\"; --help lists them.";

            // Each source is checked by itself, so that a message names the setting as it was given.
            var sources = new (IConfiguration Settings, Func<string, string> Named)[]
            {
                (file, key => key), (variables, key => VariablePrefix + key.Replace(":", "__")), (arguments, key => key),
            };
            foreach (object record in records)
            {
                var settings = new ConfigurationBuilder();
                foreach (var (source, named) in sources)
                {
                    var own = source.AsEnumerable().Where(pair => Has(record, pair.Key.Split(':')[0])).ToList();
                    if (own.Select(pair => Mistyped(record.GetType(), pair.Key, named(pair.Key), pair.Value))
                        .FirstOrDefault(problem => problem is not null) is { } mistyped)
                        return mistyped;
                    settings.AddInMemoryCollection(own);
                }
                settings.Build().Bind(record, binder => binder.ErrorOnUnknownConfiguration = true);
            }
            return null;
        }
        catch (Exception error) when (error is InvalidOperationException or InvalidDataException or IOException
            or FormatException or ArgumentException or UnauthorizedAccessException)
        {
            return (Unparsed(error, fullPath) ?? error.Message + (error.InnerException is { } cause ? $" {cause.Message}" : ""))
                .ReplaceLineEndings(" ");
        }
    }

    // The library says only that a file could not be parsed; the reader beneath it knows where.
    static string? Unparsed(Exception error, string? path)
    {
        for (var cause = error; cause is not null && path is not null; cause = cause.InnerException)
        {
            if (cause is JsonException { LineNumber: { } line, BytePositionInLine: { } column } json)
            {
                string what = json.Message.Split(" Path:", 2)[0].Split(" LineNumber:", 2)[0].TrimEnd('.', ' ');
                return $"{path}, line {line + 1}, column {column + 1}: {what}.";
            }
        }
        return null;
    }

    // The binder's own complaint names .NET types; this one says what the setting takes.
    static string? Mistyped(Type record, string key, string given, string? value)
    {
        var type = value is null ? null : TypeAt(record, key.Split(':'));
        type = type is null ? null : Nullable.GetUnderlyingType(type) ?? type;
        string? allowed = type switch
        {
            null => null,
            { IsEnum: true } => Enum.TryParse(type, value, ignoreCase: true, out var named) && Enum.IsDefined(type, named!)
                ? null
                : string.Join(", ", Enum.GetNames(type)[..^1]) + " or " + Enum.GetNames(type)[^1],
            _ when type == typeof(bool) => bool.TryParse(value, out _) ? null : "true or false",
            _ when type == typeof(int) || type == typeof(long) => long.TryParse(value, NumberStyles.Integer,
                CultureInfo.InvariantCulture, out var whole) && (type == typeof(long) || whole is >= int.MinValue and <= int.MaxValue)
                ? null
                : "a whole number",
            _ when type == typeof(float) || type == typeof(double) => double.TryParse(value, NumberStyles.Float,
                CultureInfo.InvariantCulture, out _) ? null : "a number",
            _ => null,
        };
        return allowed is null ? null : $"{given}: \"{value}\" must be {allowed}.";
    }

    // The property that a key like "Links:GoogleStore" or "Tunes:TuneX" sets; null for one that isn't there.
    static Type? TypeAt(Type type, IEnumerable<string> path)
    {
        foreach (var name in path)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
                type = type.GetGenericArguments()[1];
            else if (type.GetProperties().FirstOrDefault(property => Same(property.Name, name)) is { } property)
                type = property.PropertyType;
            else
                return null;
        }
        return type;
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
            // A value is never another setting: "--Consent --DataDir x" is a Consent left without one.
            if (!args[i].Contains('=') && (i + 1 == args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal)))
                return $"{args[i]} needs a value.";
            if (!args[i].Contains('='))
                i++;
        }
        return null;
    }
}

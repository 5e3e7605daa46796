/*
 * Fills settings objects from a JSON file, environment variables and arguments, and reports the
 * first problem as a line of text instead of throwing. ReadInto checks that the arguments come in
 * pairs, loads the three sources and looks for unknown names. Then, for each record, it keeps the
 * settings that the record has, checks their types with Mistyped and binds them. Records are
 * filled in turn, so after a problem the earlier ones may already be changed.
 */
using System.Globalization;

namespace Hearthwick.Server;

/// <summary>Reads the game's or the server's settings: arguments override variables, which override a JSON file.</summary>
public static class SettingsReader
{
    /// <summary>
    /// The library strips the prefix and reads a double underscore as a colon, so
    /// HEARTHWICK_TUNES__TUNETOWERSPEED becomes TUNES:TUNETOWERSPEED.
    /// </summary>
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
            // The file's own path is taken from the arguments alone, since it has to be known
            // before the file is read.
            string? path = arguments[FileSetting];
            // The default file may be missing, but one that was asked for must exist. The full
            // path makes a relative name start from the current directory; the library would start
            // from the program's.
            var file = new ConfigurationBuilder()
                .AddJsonFile(Path.GetFullPath(path ?? defaultFile), optional: path is null).Build();
            var variables = new ConfigurationBuilder().AddEnvironmentVariables(VariablePrefix).Build();

            // Variables aren't checked: game and server share the prefix.
            var given = file.GetChildren().Concat(arguments.GetChildren()).Select(setting => setting.Key);
            // Only the first part of a name is checked here: "Tunes:TuneX" passes as "Tunes". A
            // name is known if at least one of the records has it.
            if (given.FirstOrDefault(key => !Same(key, FileSetting) && !records.Any(record => Has(record, key))) is { } unknown)
                return $"There is no setting \"{unknown}\"; --help lists them.";

            foreach (object record in records)
            {
                var settings = new ConfigurationBuilder();
                // The order is the precedence, as a later source replaces the same key of an
                // earlier one. Keys of other records are left out because the binder, set to be
                // strict below, would throw on them.
                foreach (var source in new[] { file, variables, arguments })
                    settings.AddInMemoryCollection(source.AsEnumerable().Where(pair => Has(record, pair.Key.Split(':')[0])));
                var built = settings.Build();
                if (built.AsEnumerable().Select(pair => Mistyped(record.GetType(), pair.Key, pair.Value)).FirstOrDefault(
                    problem => problem is not null) is { } mistyped)
                    return mistyped;
                // Binding comes after the type check so that its plainer message wins. Properties
                // that no source names keep the values they had.
                built.Bind(record, binder => binder.ErrorOnUnknownConfiguration = true);
            }
            return null;
        }
        catch (Exception error) when (error is InvalidOperationException or InvalidDataException or IOException
            or FormatException or ArgumentException or UnauthorizedAccessException)
        {
            // The cause often says more than the error that wraps it, such as what is wrong within
            // the JSON. Line breaks go, to keep the promise of one line.
            string detail = error.InnerException is { } cause ? $" {cause.Message}" : "";
            return (error.Message + detail).ReplaceLineEndings(" ");
        }
    }

    // The binder's own complaint names .NET types; this one says what the setting takes.
    static string? Mistyped(Type record, string key, string? value)
    {
        var type = value is null ? null : TypeAt(record, key.Split(':'));
        type = type is null ? null : Nullable.GetUnderlyingType(type) ?? type;
        // Null means that the value will do or that this check has no say, as with an unknown key,
        // which the binder reports. Whole numbers are parsed as long and then held to the range of
        // int, so 3000000000 is refused for an int. Enum.TryParse also takes bare numbers, hence
        // IsDefined.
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
        return allowed is null ? null : $"{key}: \"{value}\" must be {allowed}.";
    }

    // The property that a key like "Links:GoogleStore" or "Tunes:TuneX" sets; null for one that isn't there.
    static Type? TypeAt(Type type, IEnumerable<string> path)
    {
        foreach (var name in path)
        {
            // A dictionary takes any key, so the name is passed over: "Tunes:TuneX" goes from
            // Tunes to Dictionary<string, float> and then to float.
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
                type = type.GetGenericArguments()[1];
            else if (type.GetProperties().FirstOrDefault(property => Same(property.Name, name)) is { } property)
                type = property.PropertyType;
            else
                return null;
        }
        return type;
    }

    /// <summary>
    /// Properties with an init accessor count as writable, while computed ones don't and so can't
    /// be set.
    /// </summary>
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
            // "--Name=value" is one argument and "--Name value" two. The increment steps over the
            // value, so one that starts with a dash isn't taken for a name. For a lone "--Urls" it
            // reaches the end, and the last argument is the one that lacks a value.
            if (!args[i].Contains('=') && ++i == args.Length)
                return $"{args[^1]} needs a value.";
        }
        return null;
    }
}

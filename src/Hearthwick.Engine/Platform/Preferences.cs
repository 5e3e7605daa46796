/*
 * Keeps string pairs in one JSON file, loaded whole into a dictionary on first access and answered
 * from memory afterwards. A set that alters a value rewrites the entire file through PrivateFiles
 * before it returns. Integers are stored as invariant-culture strings, so both kinds share one set
 * of keys.
 */
using System.Globalization;
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Engine;

/// <summary>A few small values kept apart from the saved game. Each change is written at once.</summary>
public sealed class Preferences(PrivateFiles files, ILogger log)
{
    const string FileName = "preferences.json";

    Dictionary<string, string> Values => field ??= Read();

    public string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) ?? fallback;

    /// <summary>
    /// A missing key and text that is no int, such as "abc" or "3000000000", both give the
    /// fallback.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetString(string key, string value)
    {
        if (Values.GetValueOrDefault(key) == value) return;
        Values[key] = value;
        try
        {
            files.Replace(FileName, JsonSerializer.SerializeToUtf8Bytes(Values, PreferencesJson.Default.DictionaryStringString));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The new value stays in memory, and the next write that succeeds stores it too, since
            // each one writes the whole dictionary.
            log.LogError(exception, "The preferences could not be written");
        }
    }

    Dictionary<string, string> Read()
    {
        try
        {
            return files.ReadText(FileName) is { } json
                ? JsonSerializer.Deserialize(json, PreferencesJson.Default.DictionaryStringString) ?? []
                : [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            log.LogError(exception, "The preferences could not be read");
            // An unreadable or malformed file counts as empty, so callers get their fallbacks.
            return [];
        }
    }
}

[System.Text.Json.Serialization.JsonSerializable(typeof(Dictionary<string, string>))]
sealed partial class PreferencesJson : System.Text.Json.Serialization.JsonSerializerContext;

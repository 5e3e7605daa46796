using System.Text.Json;
using System.Text.Json.Serialization;
using Hearthwick.Engine;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Desktop;

/// <summary>The highest value reported for a board or an achievement, and the local time at which it was.</summary>
internal sealed record Best(int Value, DateTime Reached);

/// <summary>The scores and achievements of the player on this computer, in a file of their own.</summary>
internal sealed class LocalProfile(PrivateFiles files, ILogger log)
{
    private const string FileName = "profile.json";

    private Dictionary<string, Best> records = [];

    /// <summary>False when the file is there but can't be read just now: it must then not be written over.</summary>
    public bool TryOpen()
    {
        try
        {
            if (files.ReadText(FileName) is { } json)
                records = JsonSerializer.Deserialize(json, ProfileJson.Default.DictionaryStringBest) ?? [];
            return true;
        }
        catch (JsonException damage)
        {
            log.LogWarning("The local profile is damaged and starts afresh: {Reason}", damage.Message);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log.LogWarning("The local profile could not be read: {Reason}", failure.Message);
            return false;
        }
    }

    public Best? Find(string key) => records.GetValueOrDefault(key);

    /// <summary>The game repeats its reports every second, so only one that beats the record is written.</summary>
    public void Raise(string key, Best candidate)
    {
        if (Find(key)?.Value >= candidate.Value)
            return;

        records[key] = candidate;
        try
        {
            files.Replace(FileName, JsonSerializer.SerializeToUtf8Bytes(records, ProfileJson.Default.DictionaryStringBest));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log.LogError("The local profile could not be written: {Reason}", failure.Message);
        }
    }
}

[JsonSerializable(typeof(Dictionary<string, Best>))]
internal sealed partial class ProfileJson : JsonSerializerContext;

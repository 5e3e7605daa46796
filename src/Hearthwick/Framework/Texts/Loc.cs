using Microsoft.Extensions.Logging;

namespace Hearthwick.Framework;

/// <summary>
/// The interface's texts in the player's language. A key the table lacks comes back unchanged, so English phrases serve as
/// keys. <paramref name="readText"/> gives the text resource at a path, or null.
/// </summary>
public sealed class Loc(Func<string> language, Func<string, string?> readText, ILogger log)
{
    private readonly Dictionary<string, string> LocalizationDictionary = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Whether a key that the table lacks is logged: an aid for translators.</summary>
    public bool ShowWarnings { get; set; }

    /// <summary>The resource folder of the current language, which also holds its replacement pictures.</summary>
    public string Folder => $"Localization/{language()}/";

    public void LoadResource()
    {
        if (!TryLoad(Folder + language()) && !TryLoad(Folder + "Localizable"))
            log.LogError("Missing localization file!");
    }

    public void LoadResource(string path)
    {
        if (!TryLoad(path))
        {
            log.LogError(
                "Missing localization file at {Path}. Did you mean to use the no-argument version of LoadResource()?", path);
        }
    }

    /// <summary>Replaces the table with the lines of the form <c>"key" = "value";</c> in the text.</summary>
    public void LoadLanguage(string name, string text)
    {
        LocalizationDictionary.Clear();
        foreach (var line in text.Split('\n', '\r'))
        {
            if (line.Split('"') is not [_, var key, _, var value, ..] || LocalizationDictionary.TryAdd(key, value))
                continue;

            log.LogWarning("Duplicate key '{Key}' in language file '{File}' detected.", key, name);
            log.LogInformation("Error: The key is in the table already - Key is: {Key}", key.ToLowerInvariant());
        }
    }

    public bool ContainsL(string key) => LocalizationDictionary.ContainsKey(key);

    public string L(string key)
    {
        if (LocalizationDictionary.TryGetValue(key, out var text))
            return text;

        if (ShowWarnings)
            log.LogWarning("Couldn't find key {Key} in language dictionary", key);
        return key;
    }

    public string L(string key, string Rep0) => ReplaceValue(L(key), Rep0);

    public string L(string key, string Rep0, string Rep1) => ReplaceValue(L(key), Rep0, Rep1);

    public string L(string key, string Rep0, string Rep1, string Rep2) => ReplaceValue(L(key), Rep0, Rep1, Rep2);

    public string ReplaceValue(string WorkingString, string Rep0) => ReplaceValueExecute(WorkingString, "_XXX_", Rep0);

    public string ReplaceValue(string WorkingString, string Rep0, string Rep1) =>
        ReplaceValueExecute(ReplaceValue(WorkingString, Rep0), "_YYY_", Rep1);

    public string ReplaceValue(string WorkingString, string Rep0, string Rep1, string Rep2) =>
        ReplaceValueExecute(ReplaceValue(WorkingString, Rep0, Rep1), "_ZZZ_", Rep2);

    public string ReplaceValueExecute(string WorkingString, string OriginalBit, string ReplacementBit)
    {
        if (!WorkingString.Contains(OriginalBit, StringComparison.Ordinal))
            log.LogError("Couldn't find {Placeholder} in: {Text}", OriginalBit, WorkingString);

        return WorkingString.Replace(OriginalBit, ReplacementBit, StringComparison.Ordinal);
    }

    /// <summary>
    /// Translates each key that stands between double quotes in a label's text. A key whose second character is no small
    /// letter, as in <c>"OK"</c>, puts the whole text in capitals.
    /// </summary>
    public string LocalizeQuotedWords(string text)
    {
        while (text.Split('"', 3) is [_, var key, _])
        {
            text = text.Replace($"\"{key}\"", L(key), StringComparison.Ordinal);
            if (key.Length >= 2 && key[1] == char.ToUpperInvariant(key[1]))
                text = text.InCapitals();
        }

        return text;
    }

    private bool TryLoad(string path)
    {
        if (readText(path) is not { } text)
            return false;

        LoadLanguage(Path.GetFileName(path), text);
        return true;
    }
}

using System.Text.RegularExpressions;
using Hearthwick.Engine;

namespace Hearthwick.Tests.Assets;

/// <summary>The assets that the build puts beside the game, and the code that asks for them.</summary>
internal static class Shipped
{
    public static readonly SystemLanguage[] Languages =
    [
        SystemLanguage.English, SystemLanguage.German, SystemLanguage.Spanish, SystemLanguage.French, SystemLanguage.Japanese,
        SystemLanguage.Russian, SystemLanguage.Chinese,
    ];

    public static readonly string Code = ReadCode();

    private static string Folder => Path.Combine(AppContext.BaseDirectory, "assets");

    public static TheoryData<SystemLanguage> EachLanguage => [.. Languages];

    /// <summary>A table's entries. A malformed line fails, since the game would pass over it in silence.</summary>
    public static (string Key, string Text)[] Table(SystemLanguage language) =>
    [
        .. File.ReadLines(Path.Combine(Folder, "Localization", $"{language}", $"{language}.txt"))
            .Where(line => !Regex.IsMatch(line, """^(//[^"]*)?$"""))
            .Select(line => line.Split('"') is ["", var key, " = ", var text, ";"]
                ? (key, text)
                : throw new InvalidDataException($"{language} has a malformed line: {line}")),
    ];

    /// <summary>The files of a folder, named as the game asks for them. Their letter case counts on some systems.</summary>
    public static string[] Names(string folder, string extension) =>
    [
        .. Directory.EnumerateFiles(Path.Combine(Folder, folder), "*" + extension, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Path.Combine(Folder, folder), file)[..^extension.Length].Replace('\\', '/')),
    ];

    /// <summary>What the pattern's group "name" matches anywhere in the code, which must be something.</summary>
    public static string[] InCode(string pattern)
    {
        var matches = Regex.Matches(Code, pattern, RegexOptions.ExplicitCapture);
        Assert.True(matches.Count > 0, $"Nothing in the code matches {pattern} any more");
        return [.. matches.Select(match => match.Groups["name"].Value)];
    }

    private static string ReadCode()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!Directory.Exists(Path.Combine(root.FullName, "src", "Hearthwick")))
            root = root.Parent ?? throw new DirectoryNotFoundException("These tests run inside the repository");

        var lines = new[] { "Hearthwick", "Hearthwick.Desktop" }
            .SelectMany(project =>
                Directory.EnumerateFiles(Path.Combine(root.FullName, "src", project), "*.cs", SearchOption.AllDirectories))
            .SelectMany(File.ReadLines);
        return string.Join('\n', lines.Where(line => !line.TrimStart().StartsWith("//", StringComparison.Ordinal)));
    }
}

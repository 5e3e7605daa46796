using Hearthwick.Engine;
using Hearthwick.Framework;
using Microsoft.Extensions.Logging.Abstractions;

namespace Hearthwick.Desktop;

/// <summary>
/// What a second copy of the game on the same data folder does before it leaves. Started from a desktop menu it has no
/// terminal to print to: it brings the running copy's window forward, and if that doesn't answer, says so in a message box,
/// in the player's language.
/// </summary>
public static class SecondCopy
{
    public static string Message(SystemLanguage language, string folder, string assets)
    {
        var name = new App(new AppOptions()).SupportedLanguages.Contains(language.ToString()) ? language.ToString() : "English";
        using var resources = new Resources(assets, NullLogger.Instance, preload: false);
        var loc = new Loc(() => name, resources.Text, NullLogger.Instance);
        loc.LoadResource();
        return Wrap(loc.L("AlreadyRunning")) + "\n\n" + folder;
    }

    // The system's box breaks lines only where the text does. Scripts without spaces are short enough as they are.
    static string Wrap(string text, int width = 56)
    {
        var lines = new List<string>();
        foreach (var word in text.Split(' '))
        {
            if (lines.Count > 0 && lines[^1].Length + 1 + word.Length <= width)
                lines[^1] += " " + word;
            else
                lines.Add(word);
        }
        return string.Join('\n', lines);
    }

    /// <summary>Brings the running copy's window forward, or where it doesn't answer, says which folder it holds.</summary>
    public static void Tell(string folder)
    {
        if (!Summons.Send(folder, TimeProvider.System, SdlEvents.Sleep))
            SdlSystem.ShowMessage(Message(SdlSystem.Language(), folder, Path.Combine(AppContext.BaseDirectory, "assets")));
    }
}

using Hearthwick.Framework;

namespace Hearthwick.Play;

/// <summary>How the rules speak to the player: popups and news lines, many of them worded in full only in English.</summary>
public sealed class Herald(Popups popups, ITicker ticker, Settings settings, Loc loc)
{
    /// <summary>Long enough that a player who is tapping away doesn't close a hint unread.</summary>
    private const float HintDelay = 1.5f;

    public Popups Popups { get; } = popups;

    public string Language => settings.Language;

    public bool IsEnglish => settings.IsEnglish;

    public string L(string key) => loc.L(key);

    /// <summary>The English text as it stands, or in any other language the text of <paramref name="key"/>.</summary>
    public string Word(string english, string key) => IsEnglish ? english : L(key);

    public void Hint(string text) => Popups.Popup(text, HintDelay);

    public void TickerLog(string message) => ticker.TickerLog(message);
}

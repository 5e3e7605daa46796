/*
 * Ties the store listings to the interface languages: a fixed table groups the listing locales
 * under the language that serves them, and a switch turns a locale into the code Google Play
 * expects.
 */
namespace Hearthwick.Framework;

/// <summary>The languages and genres in which the stores list an app.</summary>
public static class Metadata
{
    /// <summary>
    /// Member names double as data: GooglePlayLanguageCode returns them through ToString unless an
    /// arm overrides them, so renaming de_DE would change the code sent out.
    /// </summary>
    public enum Language { de_DE, en_AU, en_CA, en_GB, en_US, es_ES, es_MX, fr_CA, fr_FR, it, ja, ko, ru, zh_Hans }

    public enum Genre
    {
        Action, Adventure, Arcade, Board, Card, Casino, Dice, Educational, Family,
        Music, Puzzle, Racing, RolePlaying, Simulation, Sports, Strategy, Trivia, Word,
    }

    /// <summary>
    /// Each Language value stands in exactly one tree, and each tree's Primary is also in its own
    /// list; a new value needs a place here too.
    /// </summary>
    public static IReadOnlyList<LanguageTree> Langs { get; } =
    [
        new("English", Language.en_US, [Language.en_US, Language.en_AU, Language.en_CA, Language.en_GB]),
        new("Spanish", Language.es_ES, [Language.es_ES, Language.es_MX]),
        new("French", Language.fr_FR, [Language.fr_FR, Language.fr_CA]),
        new("Chinese", Language.zh_Hans, [Language.zh_Hans]),
        new("German", Language.de_DE, [Language.de_DE]),
        new("Russian", Language.ru, [Language.ru]),
        new("Japanese", Language.ja, [Language.ja]),
        new("Italian", Language.it, [Language.it]),
        new("Korean", Language.ko, [Language.ko]),
    ];

    /// <summary>
    /// A locale without an arm keeps its member name, so fr_CA gives "fr_CA" while es_MX gives
    /// "es_US".
    /// </summary>
    public static string GooglePlayLanguageCode(Language language) => language switch
    {
        Language.es_MX => "es_US",
        Language.it => "it_IT",
        Language.ja => "ja_JP",
        Language.ko => "ko_KR",
        Language.ru => "ru_RU",
        Language.zh_Hans => "zh_CN",
        _ => language.ToString(),
    };

    /// <summary>One interface language and the store listings that serve it.</summary>
    public sealed record LanguageTree(string SystemLang, Language Primary, IReadOnlyList<Language> Lang);
}

/*
 * Puts the texts of one language onto the game's content objects. In picks the rows for a
 * language, and ApplyTo writes each filled text over the object with the same id, leaving the rest
 * as it was. Effect lines are stored as functions, so one that depends on what is owned is worked
 * out anew on each call.
 */
using System.Globalization;

namespace Hearthwick.Content;

/// <summary>
/// What one content object is called, and its effect line, in one language. Whatever a language leaves out or empty stays
/// English.
/// </summary>
internal sealed record ContentText(string Id, string Name, string Singular, string Plural, string Effect, string UpgradedEffect)
{
    public static ContentText Named(string id, string name, string effect = "") => new(id, name, "", "", effect, "");

    public static ContentText Counted(
        string id, string singular, string plural, string effect = "", string upgradedEffect = "") =>
        new(id, "", singular, plural, effect, upgradedEffect);

    public static ContentText[] In(string language) => language switch
    {
        "English" => EnglishTexts.Rows(),
        "German" => GermanTexts.Rows(),
        "Spanish" => SpanishTexts.Rows(),
        "French" => FrenchTexts.Rows(),
        "Japanese" => JapaneseTexts.Rows(),
        "Russian" => RussianTexts.Rows(),
        "Chinese" => ChineseTexts.Rows(),
        _ => [],
    };

    public void ApplyTo(CivData civData)
    {
        var row = civData[Id];
        if (Name.Length > 0)
            row.name = Name;
        // The plural is written even when empty, so a row that gives a singular must give both.
        if (Singular.Length > 0)
            (row.singular, row.plural) = (Singular, Plural);
        if (Effect.Length > 0)
            row.effectText = EffectLine(civData);
    }

    /// <summary>
    /// With one of slums and none of tenements owned, this gives 10 + 2 * 1 = 12.
    /// </summary>
    private static int HouseCapacity(CivData civData) => 10 + 2 * (int)(civData["slums"].owned + civData["tenements"].owned);

    private Func<string> EffectLine(CivData civData) => Id switch
    {
        "house" => () => string.Format(CultureInfo.InvariantCulture, Effect, HouseCapacity(civData)),
        "graveyard" => () => civData.Owns("gravediggers") ? UpgradedEffect : Effect,
        _ => () => Effect,
    };
}

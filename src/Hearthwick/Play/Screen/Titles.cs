/*
 * Composes the titles from localised words, choosing the word order by the language setting. The
 * population passed in picks the size name, so an opponent's title needs only his own figures.
 */
using Hearthwick.Framework;

namespace Hearthwick.Play.Screen;

/// <summary>How a realm and its ruler are styled, the player's or an opponent's.</summary>
public sealed class Titles(Realm realm, Settings settings, Loc loc)
{
    public string GetProperCivName(int Population, string CivName)
    {
        var size = realm.GetCivSize(Population).name;
        return settings.Language switch
        {
            "English" or "German" => $"{loc.L("CivDescription_1")} {size} {loc.L("CivDescription_2")} {CivName}",
            "French" or "Spanish" => $"{size} {loc.L("CivDescription_2")} {CivName}",
            _ => $"{CivName} ({size})",
        };
    }

    /// <summary>
    /// No space follows the tag: "AB" and "Ann" give "(AB)Ann". An empty tag adds nothing, but null
    /// would throw.
    /// </summary>
    public string GetProperRulerName(string RulerName, string ClanTag) =>
        $"{loc.L("CivRuler_1")} {(ClanTag.Length > 0 ? $"({ClanTag})" : "")}{RulerName}";
}

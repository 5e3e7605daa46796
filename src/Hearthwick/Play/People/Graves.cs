/*
 * Keeps a count of open graves that DigGraves raises and doGraveyards spends to bury corpses, with
 * clerics setting how many can be buried in one call.
 */
namespace Hearthwick.Play;

/// <summary>Graveyards open graves, and clerics fill them.</summary>
public sealed class Graves(Realm realm, IPopulationDisplay display)
{
    private const int GravesAfterOverflow = 500_000_000;

    public void doGraveyards()
    {
        // DigGraves can wrap the int below zero, and Math.Clamp below would throw on a negative
        // upper bound.
        if (realm.OpenGraves < 0)
            realm.OpenGraves = GravesAfterOverflow;

        var corpses = realm.civData["corpses"];
        if (corpses.owned <= 0 || realm.OpenGraves == 0)
            return;

        var burials = (int)MathF.Ceiling(MathF.Min(realm.civData["cleric"].owned, corpses.owned));
        burials = Math.Clamp(burials, 0, realm.OpenGraves);
        realm.OpenGraves -= burials;
        corpses.owned -= burials;
        display.UpdatePopulationUI();
    }

    public void DigGraves(int num)
    {
        realm.OpenGraves += num * (realm.civData.Owns("gravediggers") ? 1000 : 100);
        display.UpdatePopulationUI();
    }
}

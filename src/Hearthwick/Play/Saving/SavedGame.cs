/*
 * Copies the game state into the saver under string keys and restores it from the same keys.
 * SaveGame and OpenGame mirror each other: objects and the wonder go through RecordWriter and
 * RecordReader as one record apiece, while single values are set directly. A field must keep the
 * same name on both sides, because a name the reader can't find leaves the present value in place.
 * Some values are also held to a range on opening.
 */
using Hearthwick.Content;
using Hearthwick.Framework;
using Hearthwick.Services;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Play;

/// <summary>Writes the realm to the store and reads it back: a record for each object, the wonder, and plain values.</summary>
public sealed class SavedGame(Realm realm, TickCounters counters, User user, Saver saver, ILogger log)
{
    private const string WonderKey = "wonder";

    /// <summary>
    /// Shared by SaveObject and SaveWonder, so each has to clear it before it adds a field.
    /// </summary>
    private readonly RecordWriter record = new();

    public void SaveGame()
    {
        counters.SaveCounter = 0;
        foreach (var obj in realm.civData)
            SaveObject(obj);
        SaveWonder(realm.wonder);

        saver.Set("CivName", realm.CivName);
        saver.Set("RulerName", user.PlayerName);
        saver.Set("TradeCounter", realm.TradeCounter);
        saver.Set("Trades", realm.Trades);
        saver.Set("Zombies", realm.Zombies);
        saver.Set("EnemiesSlain", realm.EnemiesSlain);
        saver.Set("AttackCounter", realm.AttackCounter);
        saver.Set("OpenGraves", realm.OpenGraves);
        saver.Set("Happiness", realm.Happiness);
        saver.Set("CrewMembers", realm.CrewMembers);
        saver.Set("RaidTargetMax", realm.RaidTargetMax);
        saver.Set("SeenWonder", realm.SeenWonder);
        saver.Save();
    }

    public void OpenGame()
    {
        // Objects are filled in place, so what they hold before this call serves as the default
        // for fields the save lacks.
        foreach (var obj in realm.civData)
            OpenObject(obj);
        OpenWonder(realm.wonder);

        realm.CivName = saver.Get("CivName");
        user.PlayerName = saver.Get("RulerName");
        realm.TradeCounter = saver.GetInt("TradeCounter");
        realm.Trades = saver.GetInt("Trades");
        realm.Zombies = saver.GetInt("Zombies");
        realm.EnemiesSlain = saver.GetInt("EnemiesSlain");
        realm.AttackCounter = saver.GetInt("AttackCounter");
        realm.OpenGraves = saver.GetInt("OpenGraves");
        // Allows 1.6, since a realm with philosophy can be saved at that level; a saved 2 comes
        // back as 1.6.
        realm.Happiness = Math.Clamp(saver.GetFloat("Happiness"), 0, Mood.Divine);
        realm.CrewMembers = saver.GetInt("CrewMembers");
        // Kept within the indexes of civSizes: with 8 sizes, a saved 12 becomes 7. The list must
        // not be empty, or Clamp throws on an upper bound of -1.
        realm.RaidTargetMax = Math.Clamp(saver.GetInt("RaidTargetMax"), 0, realm.civData.civSizes.Count - 1);
        realm.SeenWonder = saver.GetBoolean("SeenWonder");

        // A raid does not outlast the app.
        foreach (var troop in realm.civData.unitData.Where(unit => unit is { place: "party", alignment: "enemy" }))
            troop.owned = 0;
    }

    private void SaveObject(CivObj obj)
    {
        record.Clear();
        record.SavePieceAdd("owned", obj.owned);
        if (obj.HasTimer)
        {
            // RecordWriter has no overload for dates, so the start time is turned into text here,
            // and OpenObject reads it back through Invariant.TryDate.
            record.SavePieceAdd("DurationStart", Invariant.Text(obj.DurationStart));
            record.SavePieceAdd("DurationTotal", obj.DurationTotal);
            record.SavePieceAdd("DurationQuantity", obj.DurationQuantity);
            record.SavePieceAdd("DurationCost", obj.DurationCost);
        }

        // Healers carry unfinished cures from one call of doHealers to the next, so the remainder
        // is saved too.
        if (obj.id == "healer")
            record.SavePieceAdd("cureCount", obj.cureCount);
        if (obj.type == "unit")
            record.SavePieceAdd("ill", obj.ill);
        saver.Set(obj.id, record.SavePiece);
    }

    private void OpenObject(CivObj obj)
    {
        var saved = new RecordReader(obj.id, saver.Get(obj.id), log);
        // Only land can be overdrawn.
        obj.owned = Math.Max(obj.subType == "land" ? -CivObj.NoLimit : 0, saved.Read("owned", obj.owned));
        if (obj.HasTimer)
        {
            obj.DurationStart = saved.Read("DurationStart", obj.DurationStart);
            obj.DurationTotal = saved.Read("DurationTotal", obj.DurationTotal);
            // A negative quantity is raised to 0, whereas the other timer fields are taken as
            // read.
            obj.DurationQuantity = Math.Max(0, saved.Read("DurationQuantity", obj.DurationQuantity));
            obj.DurationCost = saved.Read("DurationCost", obj.DurationCost);
        }

        if (obj.id == "healer")
            obj.cureCount = saved.Read("cureCount", obj.cureCount);
        if (obj.type == "unit")
            obj.ill = Math.Max(0, saved.Read("ill", obj.ill));
    }

    private void SaveWonder(WonderClass wonder)
    {
        record.Clear();
        record.SavePieceAdd("total", wonder.total);
        // Each material gets a field under its own name, so one added later is missing from older
        // saves and keeps its present amount on opening.
        foreach (var material in WonderClass.Materials)
            record.SavePieceAdd(material, wonder[material]);
        record.SavePieceAdd("building", wonder.building);
        record.SavePieceAdd("completed", wonder.completed);
        record.SavePieceAdd("progress", wonder.progress);
        saver.Set(WonderKey, record.SavePiece);
    }

    private void OpenWonder(WonderClass wonder)
    {
        var saved = new RecordReader(WonderKey, saver.Get(WonderKey), log);
        wonder.total = saved.Read("total", wonder.total);
        foreach (var material in WonderClass.Materials)
            wonder[material] = saved.Read(material, wonder[material]);
        wonder.building = saved.Read("building", wonder.building);
        wonder.completed = saved.Read("completed", wonder.completed);
        wonder.progress = saved.Read("progress", wonder.progress);
    }
}

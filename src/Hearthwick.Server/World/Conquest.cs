namespace Hearthwick.Server;

/// <summary>The weekly contest for skulls.</summary>
static class Conquest
{
    /// <summary>Sets gold aside for every member of the three leading clans, then starts everyone from nothing.</summary>
    public static void End(SqliteConnection db, int firstPrize)
    {
        var leaders = db.Query<int>("SELECT Id FROM Crews WHERE Skulls > 0 ORDER BY Skulls DESC, Id LIMIT 3");
        db.Execute(
            "UPDATE Players SET GoldDue = min(GoldDue + @gold, 1000000000) WHERE CrewId = @crewId AND NOT IsRival",
            leaders.Select((crewId, place) => new { crewId, gold = firstPrize >> place }));
        db.Execute("UPDATE Players SET Skulls = 0 WHERE Skulls > 0; UPDATE Crews SET Skulls = 0 WHERE Skulls > 0");
    }
}

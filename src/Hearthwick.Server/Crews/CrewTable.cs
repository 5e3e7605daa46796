/*
 * Reads and changes clans and their membership through extension methods on the database
 * connection. Membership itself lives in the Players table, as CrewId and Seniority, while the
 * Crews row keeps totals that the lists filter and sort by. Enrol and Dismiss therefore change the
 * player first and then call Recount, which works the totals out afresh. FoundCrew stores the row
 * and enrols the lord through the same path.
 */
namespace Hearthwick.Server;

static class CrewTable
{
    /// <summary>Reads whole <see cref="Crew"/> records; the table is called "c".</summary>
    public const string Select = "SELECT c.*, (SELECT Name FROM Players WHERE Id = c.LordId) AS LordName FROM Crews c";

    /// <summary>
    /// A null id finds nothing, because a comparison with NULL is never true in SQL; Join relies on
    /// that when the request has no valid id.
    /// </summary>
    public static Crew? FindCrew(this SqliteConnection db, int? id) =>
        db.QueryFirstOrDefault<Crew>($"{Select} WHERE Id = @id", new { id });

    /// <summary>
    /// Upper-cases the code first, so a player may type it in lower case.
    /// </summary>
    public static Crew? FindCrewByInvite(this SqliteConnection db, string code) =>
        db.QueryFirstOrDefault<Crew>($"{Select} WHERE InviteCode = @code", new { code = code.ToUpperInvariant() });

    /// <summary>The longest-serving first.</summary>
    public static List<CrewMember> MembersOf(this SqliteConnection db, int crewId) =>
        db.Query<CrewMember>(
            "SELECT Id, Name, Skulls, Trophies FROM Players WHERE CrewId = @crewId ORDER BY Seniority", new { crewId }).AsList();

    /// <summary>Stores the clan under a new id and invite code, with its lord as the only member.</summary>
    public static int FoundCrew(this SqliteConnection db, Crew crew)
    {
        // Members, Skulls and Trophies are left out here, as Enrol fills them in. The lookup
        // passed to NewCode tells it whether a code is already taken.
        int id = db.ExecuteScalar<int>(
            """
            INSERT INTO Crews (Name, Tag, Icon, Motto, IsPrivate, InviteCode, LordId, FoundedAt, ActiveAt, Tower)
            VALUES (@Name, @Tag, @Icon, @Motto, @IsPrivate, @InviteCode, @LordId, @FoundedAt, @ActiveAt, @Tower) RETURNING Id
            """,
            crew with { InviteCode = Secrets.NewCode(Limits.InviteCodeLength, code => db.FindCrewByInvite(code) is not null) });
        db.Enrol(id, crew.LordId);
        return id;
    }

    public static void Enrol(this SqliteConnection db, int crewId, long playerId)
    {
        // The newcomer gets one more than the highest seniority in the clan: 6 after 1, 2 and 5,
        // or 1 where nobody is in yet.
        db.Execute(
            """
            UPDATE Players
            SET CrewId = @crewId, Seniority = (SELECT ifnull(max(Seniority), 0) + 1 FROM Players WHERE CrewId = @crewId)
            WHERE Id = @playerId
            """, new { crewId, playerId });
        db.Recount(crewId);
    }

    /// <summary>Skulls are forfeited and trophies go along. The longest-serving member leads; an empty clan ends.</summary>
    public static void Dismiss(this SqliteConnection db, int crewId, long playerId)
    {
        // Has to come before the members are read, or the one leaving could be picked as the
        // eldest and the clan would never count as empty.
        db.Execute("UPDATE Players SET CrewId = NULL, Skulls = 0 WHERE Id = @playerId", new { playerId });
        if (db.MembersOf(crewId) is [var eldest, ..])
        {
            // Matches a row only if the one leaving was the lord; otherwise the lord stays.
            db.Execute(
                "UPDATE Crews SET LordId = @Id WHERE Id = @crewId AND LordId = @playerId", new { eldest.Id, crewId, playerId });
            db.Recount(crewId);
        }
        else
        {
            db.Execute("DELETE FROM Crews WHERE Id = @crewId", new { crewId });
        }
    }

    /// <summary>
    /// Over no players sum gives NULL rather than 0, so Dismiss deletes an empty clan instead of
    /// recounting it.
    /// </summary>
    public static void Recount(this SqliteConnection db, int crewId) => db.Execute(
        """
        UPDATE Crews
        SET (Members, Skulls, Trophies) = (SELECT count(*), sum(Skulls), sum(Trophies) FROM Players WHERE CrewId = @crewId)
        WHERE Id = @crewId
        """, new { crewId });
}

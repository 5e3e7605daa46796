namespace Hearthwick.Server;

/// <summary>Founding, joining and leaving a clan, and what its lord may do.</summary>
sealed class MembershipScripts(Signatures sign, Calendar calendar, Newcomers newcomers, TimeProvider time)
{
    const string Done = "1", Refused = "-1";

    /// <summary>The clan record, or null where the request brings a new name that only a write can take.</summary>
    public string? Check(SqliteConnection db, Fields fields) => Check(db, fields, renaming: false);

    public string CheckRenaming(SqliteConnection db, Fields fields) => Check(db, fields, renaming: true)!;

    // A game checks soon after its player is renamed, with the names, so that the roster has the new one. Older games send none.
    string? Check(SqliteConnection db, Fields fields, bool renaming)
    {
        const string NoDevice = "0", UnknownDevice = "00", InNoCrew = "-1";

        if (db.FindPlayer(fields.DeviceId) is not { } player)
            return fields.DeviceId == "" ? NoDevice : UnknownDevice;
        if (player.CrewId is not { } crewId)
            return InNoCrew;

        var (name, civName) = (fields.Name("PlayerName"), fields.Name("CivName"));
        if (!renaming && db.Renamed(player, name, civName) != player)
            return null;
        return Record(db, crewId, renaming ? db.Rename(player, name, civName) : player);
    }

    public string Create(SqliteConnection db, Fields fields)
    {
        string name = fields.Text("CrewName", Limits.CrewNameLength), tag = fields.Text("CrewTag", Limits.CrewTagLength);
        if (name.Length < Limits.CrewNameMinLength || !Names.IsShowable(name) || !Names.IsShowable(tag)
            || fields.Int("CrewIcon", 0, Limits.CrewIcons - 1) is not { } icon
            || fields.Int("CrewPrivacy", 0, 1) is not { } privacy
            || db.FindPlayer(fields.DeviceId) is not { CrewId: null } player
            || !HasName(player, fields)
            || !newcomers.MayFound(fields))
            return Refused;

        db.Rename(player, fields.Name("PlayerName"), fields.Name("CivName"));
        long now = time.GetUtcNow().ToUnixTimeSeconds();
        int crewId = db.FoundCrew(new Crew
        {
            Name = name,
            Tag = tag.ToUpperInvariant(),
            Icon = icon,
            Motto = fields.Text("CrewMotto", Limits.MottoLength),
            IsPrivate = privacy == 1,
            LordId = player.Id,
            FoundedAt = now,
            ActiveAt = now,
        });
        return Record(db, crewId, player);
    }

    public string Join(SqliteConnection db, Fields fields)
    {
        const string Full = "-2";

        if (db.FindPlayer(fields.DeviceId) is not { } player || db.FindCrew(fields.Int("CrewID")) is not { } crew)
            return Refused;
        // Asking again for one's own clan is a game that missed the first reply.
        if (player.CrewId is not null)
            return player.CrewId == crew.Id ? Record(db, crew.Id, player) : Refused;
        if (crew.IsPrivate && !Secrets.Match(fields["InviteCode"].ToUpperInvariant(), crew.InviteCode))
            return Refused;
        if (crew.Members >= Limits.CrewMembers)
            return Full;
        if (!HasName(player, fields))
            return Refused;

        db.Rename(player, fields.Name("PlayerName"), fields.Name("CivName"), crew.Id);
        db.Enrol(crew.Id, player.Id);
        return Record(db, crew.Id, player);
    }

    public string Leave(SqliteConnection db, Fields fields)
    {
        if (!fields.IsSigned(sign.Leave(fields.DeviceId)) || db.FindPlayer(fields.DeviceId) is not { CrewId: { } crewId } player)
            return Refused;

        db.Dismiss(crewId, player.Id);
        return Done;
    }

    public string Kick(SqliteConnection db, Fields fields)
    {
        const string NoSuchMember = "-2";

        if (fields.Int("CrewID") is not { } crewId
            || !fields.IsSigned(sign.Kick(fields.DeviceId, crewId, fields["MemberToKick"]))
            || FindLord(db, fields, crewId) is not { } lord)
            return Refused;

        // A clan tells its members' names apart, but one from an older world may still hold namesakes. Of two, the newcomer
        // goes, so taking a veteran's name can't get the veteran kicked.
        string name = fields.Name("MemberToKick");
        if (db.MembersOf(crewId).FindLast(member => member.Name == name && member.Id != lord.Id) is not { } kicked)
            return NoSuchMember;

        db.Dismiss(crewId, kicked.Id);
        return Record(db, crewId, lord);
    }

    public string SetMotto(SqliteConnection db, Fields fields)
    {
        if (fields.Int("CrewID") is not { } crewId
            || !fields.IsSigned(sign.Motto(fields.DeviceId, fields["CrewMotto"]))
            || FindLord(db, fields, crewId) is null)
            return Refused;

        db.Execute(
            "UPDATE Crews SET Motto = @motto WHERE Id = @crewId",
            new { motto = fields.Text("CrewMotto", Limits.MottoLength), crewId });
        return Done;
    }

    // A member must show in the roster: by the name that the request brings, or else by the one that the player has.
    static bool HasName(Player player, Fields fields) => Names.IsShowable(fields.Name("PlayerName")) || Names.IsShowable(player.Name);

    static Player? FindLord(SqliteConnection db, Fields fields, int crewId) =>
        db.FindPlayer(fields.DeviceId) is { } player && db.FindCrew(crewId)?.LordId == player.Id ? player : null;

    string Record(SqliteConnection db, int crewId, Player player) =>
        db.FindCrew(crewId)!.Record(db.MembersOf(crewId), player.Id, calendar.SecondsLeftInWeek);
}

/*
 * Builds the requests for the server's scripts and sends nothing itself. Some calls carry all they
 * have in the query of the path; the others go through Post, which takes a path and named fields.
 * The helpers Device, Crew, Player and Civ keep field names and escaping alike across calls.
 * Signed calls hand their values to sign as well, some plain and some escaped, so a change to a
 * field has to be weighed against its signature.
 */
using static Hearthwick.Protocol.Escaping;
using static Hearthwick.Protocol.Wire;

namespace Hearthwick.Protocol;

/// <summary>One device's requests, ready to send. Texts are passed plain: the escaping and signing happen here.</summary>
public sealed class Requests(string deviceId, Signatures sign)
{
    public ScriptRequest CheckUnlocks() => new($"{Scripts.CheckUnlocks}?tag={deviceId}&DeviceID={deviceId}");

    /// <summary>
    /// The id is the whole query, without a name before it.
    /// </summary>
    public ScriptRequest FirstScript() => new($"{Scripts.FirstScript}?{deviceId}");

    public ScriptRequest Claiming()
    {
        // Escaped once and used twice: the code is made from the escaped id, the same text that
        // stands in the query.
        string tag = EscapeURL(deviceId);
        return new($"{Scripts.Claiming}?tag={tag}&vcode={Text(sign.ClaimCode(tag))}");
    }

    /// <summary>
    /// Unlike in Claiming, the signature takes the id and the code plain, and only the query
    /// carries them escaped.
    /// </summary>
    public ScriptRequest Friends(string code) =>
        new($"{Scripts.Friends}?tag={EscapeURL(deviceId)}&code={EscapeURL(code)}&vcode={Text(sign.FriendCode(deviceId, code))}");

    /// <summary>An opponent for the player to raid.</summary>
    public ScriptRequest Raid() => Post(Scripts.Raid, Device);

    /// <summary>A ruler who will raid the player.</summary>
    public ScriptRequest Raid(int crewId) => Post(Scripts.Raid, Device, Crew(crewId));

    /// <summary>
    /// The name is signed as NEscapeURL leaves it, which is how Player puts it in the PlayerName
    /// field. CrewAdvance sends the same fields to another script with another signature, so the
    /// two can't trade their sign calls.
    /// </summary>
    public ScriptRequest Plunder(string playerName, string civName, int skulls, int trophies, string secret) =>
        Progress(Scripts.CrewAdvance2, playerName, civName, skulls, trophies, secret,
            sign.Plunder(deviceId, NEscapeURL(playerName), skulls, trophies, secret));

    /// <summary>The older form of <see cref="Plunder"/>.</summary>
    public ScriptRequest CrewAdvance(string playerName, string civName, int skulls, int trophies, string secret) =>
        Progress(Scripts.CrewAdvance, playerName, civName, skulls, trophies, secret,
            sign.Advance(deviceId, NEscapeURL(playerName), skulls, trophies, secret));

    public ScriptRequest CrewCheck() => Post(Scripts.CrewCheck, Device);

    /// <summary>A check that brings the names too, which the server takes as a new name.</summary>
    public ScriptRequest CrewCheck(string playerName, string civName) =>
        Post(Scripts.CrewCheck, Device, Player(playerName), Civ(civName));

    public ScriptRequest CrewUnfilled() => new(Scripts.CrewUnfilled);

    /// <summary>
    /// The code goes out alone and as given, without the escaping that names get.
    /// </summary>
    public ScriptRequest CrewSearch(string inviteCode) => Post(Scripts.CrewSearch, ("InviteCode", inviteCode));

    public ScriptRequest CrewJoin(string playerName, string civName, int crewId, string inviteCode) =>
        Post(Scripts.CrewJoin, Device, Player(playerName), Civ(civName), Crew(crewId), ("InviteCode", inviteCode));

    /// <summary>
    /// Name, tag and motto each pass through NEscapeURL, so tildes vanish and a blank becomes %20.
    /// No CrewID goes along, as the clan doesn't exist yet.
    /// </summary>
    public ScriptRequest CrewCreate(
        string playerName, string civName, string crewName, string tag, int icon, string motto, bool isPrivate) =>
        Post(Scripts.CrewCreate, Device, Player(playerName), ("CrewName", NEscapeURL(crewName)), Civ(civName),
            ("CrewTag", NEscapeURL(tag)), ("CrewIcon", Text(icon)), ("CrewMotto", NEscapeURL(motto)),
            ("CrewPrivacy", Text(isPrivate)));

    public ScriptRequest CrewLeave() => Post(Scripts.CrewLeave, Device, ("scra", sign.Leave(deviceId)));

    /// <summary>
    /// The member is picked by name, not by an id, and the name is signed in the escaped form that
    /// MemberToKick carries.
    /// </summary>
    public ScriptRequest CrewKick(int crewId, string memberName) =>
        Post(Scripts.CrewKick, Device, Crew(crewId), ("MemberToKick", NEscapeURL(memberName)),
            ("scra", sign.Kick(deviceId, crewId, NEscapeURL(memberName))));

    public ScriptRequest CrewMotto(int crewId, string motto) =>
        Post(Scripts.CrewMotto, Device, ("CrewMotto", NEscapeURL(motto)), Crew(crewId),
            ("scra", sign.Motto(deviceId, NEscapeURL(motto))));

    public ScriptRequest GetMessages(int crewId, int lastMessageId) =>
        Post(Scripts.GetMessages, Device, Crew(crewId), ("LastMID", Text(lastMessageId)),
            ("scra", sign.GetMessages(deviceId, crewId)));

    /// <summary>
    /// Name and message reach the signature in the same escaped form as their fields; the secret
    /// goes plain into both.
    /// </summary>
    public ScriptRequest SendMessage(int crewId, string playerName, string message, string secret, int lastMessageId) =>
        Post(Scripts.SendMessage, Device, Crew(crewId), Player(playerName), ("Message", NEscapeURL(message)),
            ("Secret", secret), ("LastMID", Text(lastMessageId)),
            ("scra", sign.SendMessage(deviceId, crewId, NEscapeURL(playerName), NEscapeURL(message), secret)));

    /// <param name="list">0 conquest, 1 career, 2 tower.</param>
    public ScriptRequest CrewBoards(int list) =>
        Post(Scripts.CrewBoards, Device, ("IsCareer", Text(list == 1)), ("IsTower", Text(list == 2)));

    /// <summary>One finished level of the clan's tower.</summary>
    public ScriptRequest CrewTower(string secret) =>
        Post(Scripts.CrewTower, Device, ("Progress", "1"), ("Secret", secret), ("scra", sign.Tower(deviceId, 1, secret)));

    /// <param name="tag">The player's name, already passed through <see cref="Escaping.EscapeURL"/>.</param>
    public ScriptRequest PostScore(string tag, int category, int score) =>
        Post(Scripts.Soards, ("uID", deviceId), ("tag", tag), ("game", Scripts.SystemName), ("cat", Text(category)),
            ("score", Text(score)), ("vcode", Text(sign.ScoreCode(tag, Scripts.SystemName, category, score))));

    /// <summary>
    /// Goes by query rather than by fields, unlike PostScore, and carries no vcode.
    /// </summary>
    public ScriptRequest GetScores(int category) =>
        new($"{Scripts.Boards}?game={Scripts.SystemName}&uID={deviceId}&cat={Text(category)}");

    /// <param name="opponentId">0 to look for a match, otherwise the opponent of a rematch.</param>
    public ScriptRequest GameRetrieve(int mode, int opponentId, int advantage, int level, int wins, int losses) =>
        Post(Scripts.GameRetrieve, ("SystemName", Scripts.SystemName), Device, ("GameMode", Text(mode)),
            ("OpponentDatabaseID", Text(opponentId)), ("Advantage", Text(advantage)), ("Level", Text(level)),
            ("Wins", Text(wins)), ("Losses", Text(losses)));

    /// <summary>
    /// The name takes EscapeURL here, not Player's NEscapeURL: "Ann ~Lee" becomes Ann+%7eLee, where
    /// Player would give Ann%20Lee. The mode loses its sign, so -3 goes out as 3; widening to long
    /// keeps Math.Abs from throwing on int.MinValue.
    /// </summary>
    public ScriptRequest GameReport(
        int advantage, int level, int mode, string playerName, int seed, string prefix, string action) =>
        Post(Scripts.GameReport, ("SystemName", Scripts.SystemName), Device, ("Advantage", Text(advantage)),
            ("Level", Text(level)), ("GameMode", Text(Math.Abs((long)mode))), ("PlayerName", EscapeURL(playerName)),
            ("RandomSeed", Text(seed)), ("MatchPrefix", prefix), ("MatchAction", action));

    (string, string) Device => ("DeviceID", deviceId);

    static (string, string) Crew(int crewId) => ("CrewID", Text(crewId));

    static (string, string) Player(string name) => ("PlayerName", NEscapeURL(name));

    static (string, string) Civ(string name) => ("CivName", NEscapeURL(name));

    /// <summary>
    /// Plunder and CrewAdvance make scra beforehand, because each signs in its own way. Skulls
    /// become Progress and trophies Progress2; swapping them would still compile, both being ints.
    /// </summary>
    ScriptRequest Progress(
        string path, string playerName, string civName, int skulls, int trophies, string secret, string scra) =>
        Post(path, Device, Player(playerName), ("Progress", Text(skulls)), ("Progress2", Text(trophies)), ("Secret", secret),
            Civ(civName), ("scra", scra));

    /// <summary>
    /// Keeps the fields in the order given. Nothing is escaped here, so a value that needs it must
    /// arrive escaped.
    /// </summary>
    static ScriptRequest Post(string path, params (string Name, string Value)[] fields) =>
        new(path, [.. fields.Select(field => KeyValuePair.Create(field.Name, field.Value))]);
}

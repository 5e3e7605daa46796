using System.Net;
using System.Security.Cryptography;
using static Hearthwick.Protocol.Escaping;

namespace Hearthwick.Server;

sealed class ChatScripts(Signatures sign, TimeProvider time)
{
    const int MessagesKept = Limits.ChatMessagesKept;
    const string Forged = "0";

    /// <summary>
    /// Lines that a member may send at once, and then one for each interval: nobody typing meets it, and a flood from one
    /// member takes many minutes to push the others' lines out of what is kept.
    /// </summary>
    const int LinesAtOnce = 20;

    static readonly TimeSpan LineEvery = TimeSpan.FromSeconds(5);

    /// <summary>
    /// The most of the kept lines that one network may hold by pushing out others' lines. Once it holds as many, whoever writes
    /// pushes out its oldest, so made-up devices can't wipe a clan's chat, not even through the lines of the members who write
    /// after them, and nobody is refused for where they write from. Lines of an earlier run keep one digest among themselves,
    /// so a flood before a restart and one after it count as two networks, and while either holds half, its lines go first.
    /// </summary>
    const int LinesOfOneNetwork = MessagesKept / 2;

    readonly Quota<int> lines = new(LinesAtOnce, LineEvery, time);

    // Keys the digest of a sender's network, so that what the database keeps of it can't be turned back into an address.
    readonly byte[] originKey = RandomNumberGenerator.GetBytes(32);

    sealed record Message(long Id, string Sender, string Text);

    /// <summary>Doesn't rotate the token: the chat polls, and would outdate a plunder report on its way.</summary>
    public string GetMessages(SqliteConnection db, Fields fields)
    {
        if (fields.Int("CrewID") is not { } crewId
            || !fields.IsSigned(sign.GetMessages(fields.DeviceId, crewId))
            || db.FindPlayer(fields.DeviceId) is not { } player)
            return Forged;

        return player.CrewId == crewId ? News(db, fields, crewId, player.Token) : player.Refusal;
    }

    public string SendMessage(SqliteConnection db, Fields fields)
    {
        if (fields.Int("CrewID") is not { } crewId
            || !fields.IsSigned(sign.SendMessage(
                fields.DeviceId, crewId, fields["PlayerName"], fields["Message"], fields["Secret"]))
            || db.FindPlayer(fields.DeviceId) is not { } player)
            return Forged;

        string text = fields.Text("Message", Limits.MessageLength);
        if (player.CrewId != crewId || !player.SentToken(fields) || text == "" || !lines.TryTake(player.Id))
            return player.Refusal;

        db.Execute(
            """
            INSERT INTO Messages (CrewId, Id, Sender, Text, Origin)
            VALUES (@crewId, (SELECT ifnull(max(Id), 0) + 1 FROM Messages WHERE CrewId = @crewId), @sender, @text, @origin);
            WITH Crowding AS (
                SELECT Origin FROM Messages WHERE CrewId = @crewId AND Origin IS NOT NULL
                GROUP BY Origin HAVING count(*) >= @LinesOfOneNetwork)
            DELETE FROM Messages
            WHERE CrewId = @crewId AND (SELECT count(*) FROM Messages WHERE CrewId = @crewId) > @MessagesKept
                AND Id = (
                    SELECT Id FROM Messages
                    WHERE CrewId = @crewId
                        AND (Origin IN (SELECT Origin FROM Crowding) OR NOT EXISTS (SELECT 1 FROM Crowding))
                    ORDER BY Id LIMIT 1)
            """,
            new
            {
                crewId,
                sender = db.Rename(player, fields.Name("PlayerName")).Name,
                text,
                origin = Origin(fields.Sender),
                MessagesKept,
                LinesOfOneNetwork,
            });
        return News(db, fields, crewId, db.RotateToken(player));
    }

    byte[] Origin(IPAddress? sender) =>
        HMACSHA256.HashData(originKey, Senders.Network(sender ?? IPAddress.None).GetAddressBytes())[..8];

    static string News(SqliteConnection db, Fields fields, int crewId, string token)
    {
        int seen = fields.Int("LastMID", min: 0) ?? 0;
        var messages = db.Query<Message>(
            "SELECT Id, Sender, Text FROM Messages WHERE CrewId = @crewId AND Id > @seen ORDER BY Id",
            new { crewId, seen }).AsList();
        var lines = messages.Select(message => $"{NEscapeURL(message.Sender)},{NEscapeURL(message.Text)}");
        return $"1:{Wire.Text(messages.LastOrDefault()?.Id ?? seen)}:{string.Join(';', lines)}:{token}";
    }
}

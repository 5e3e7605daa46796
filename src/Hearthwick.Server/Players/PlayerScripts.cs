/*
 * Answers two signed requests with one-digit codes: each checks vcode and finds the player, then
 * lets one statement's row count decide the reply.
 */
namespace Hearthwick.Server;

/// <summary>The timed prize and friend codes.</summary>
sealed class PlayerScripts(Signatures sign, TimeProvider time)
{
    const int SecondsBetweenPrizes = 3600;
    const string Refused = "0", Accepted = "1", NoSuchCode = "2", AlreadyFriends = "3", OwnCode = "4";

    /// <summary>Only keeps the time: the game pays this prize itself.</summary>
    public string Claim(SqliteConnection db, Fields fields)
    {
        if (fields.Int("vcode") != sign.ClaimCode(Escaping.EscapeURL(fields["tag"]))
            || db.FindPlayer(fields["tag"]) is not { } player)
            return Refused;

        // Test and update are one statement: a claim at 10000 blocks others until 13600, and a
        // refused one leaves ClaimedAt alone.
        int claimed = db.Execute(
            "UPDATE Players SET ClaimedAt = @now WHERE Id = @Id AND ClaimedAt <= @now - @SecondsBetweenPrizes",
            new { now = time.GetUtcNow().ToUnixTimeSeconds(), player.Id, SecondsBetweenPrizes });
        return claimed == 1 ? Accepted : Refused;
    }

    public string AddFriend(SqliteConnection db, Fields fields)
    {
        string code = fields["code"];
        if (fields.Int("vcode") != sign.FriendCode(fields["tag"], code) || db.FindPlayer(fields["tag"]) is not { } player)
            return Refused;
        // The signature covers the code as typed; only the lookup needs capitals.
        if (db.FindFriend(code.ToUpperInvariant()) is not { } friendId)
            return NoSuchCode;
        if (friendId == player.Id)
            return OwnCode;

        // The smaller Id goes first, so 7 adding 3 and 3 adding 7 both give (3, 7), and the second
        // adds no row.
        int added = db.Execute(
            "INSERT INTO Friends VALUES (min(@Id, @friendId), max(@Id, @friendId)) ON CONFLICT DO NOTHING",
            new { player.Id, friendId });
        return added == 1 ? Accepted : AlreadyFriends;
    }
}

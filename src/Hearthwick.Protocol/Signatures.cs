/*
 * Computes the signatures and check numbers of requests from their fields and the salts in
 * SigningSettings. The methods that return text hash the joined parts, often hashing some of them
 * first and joining those digests with further salts; the others do plain arithmetic on lengths,
 * characters and numbers. The server's scripts call the same method on the fields they received
 * and compare, so the order of parts and salts has to be equal on both sides.
 */
using static Hearthwick.Protocol.Digest;

namespace Hearthwick.Protocol;

/// <summary>Every signature ("scra") and check number ("vcode"). Texts are passed as their fields carry them: escaped.</summary>
public sealed class Signatures(SigningSettings salts)
{
    public string Plunder(string deviceId, string playerName, int skulls, int trophies, string secret)
    {
        // With the default settings, 2 trophies and 3 skulls give 2 * 17 + 3 * 29 + 311 = 432.
        int check = trophies * salts.PlunderTrophyFactor + skulls * salts.PlunderSkullFactor + salts.PlunderAddend;
        return Hash(
            Hash(salts.Plunder1 + deviceId + salts.Plunder2) + salts.Plunder3
            + Hash(playerName + salts.Plunder4 + Wire.Text(check) + secret));
    }

    /// <summary>For the older progress post, which carries the fields of a plunder report.</summary>
    public string Advance(string deviceId, string playerName, int skulls, int trophies, string secret) =>
        Hash(salts.Advance + Plunder(deviceId, playerName, skulls, trophies, secret));

    public string Leave(string deviceId) => Hash(deviceId + salts.Leave);

    /// <summary>
    /// The server passes the name just as the field brings it, not the form that it then looks for
    /// among the members.
    /// </summary>
    public string Kick(string deviceId, int crewId, string memberName) =>
        Hash(Hash(deviceId + salts.Kick1 + Wire.Text(crewId)) + salts.Kick2 + Hash(salts.Kick3 + memberName));

    public string Motto(string deviceId, string motto) =>
        Hash(Hash(salts.Motto1 + deviceId + salts.Motto2) + salts.Motto3 + Hash(motto + salts.Motto4));

    public string GetMessages(string deviceId, int crewId) =>
        Hash(Hash(deviceId + salts.GetMessages1) + salts.GetMessages2 + Wire.Text(crewId));

    /// <summary>
    /// The crew id is hashed together with the message, so a line signed for one clan doesn't pass
    /// for another.
    /// </summary>
    public string SendMessage(string deviceId, int crewId, string playerName, string message, string secret) =>
        Hash(
            Hash(deviceId + salts.SendMessage1 + playerName) + salts.SendMessage2
            + Hash(secret + salts.SendMessage3 + message + salts.SendMessage4 + Wire.Text(crewId)));

    /// <summary>
    /// The progress is hashed only after scaling: by default a progress of 1 becomes 1 * 7 + 23 =
    /// 30.
    /// </summary>
    public string Tower(string deviceId, int progress, string secret) =>
        Hash(
            Hash(salts.Tower1 + deviceId + salts.Tower2) + salts.Tower3
            + Hash(secret + salts.Tower4 + Wire.Text(progress * salts.TowerFactor + salts.TowerAddend) + secret));

    /// <param name="tag">The device identifier after <see cref="Escaping.EscapeURL"/>.</param>
    public int ClaimCode(string tag) => tag.Length * salts.ClaimFactor + salts.ClaimAddend;

    /// <summary>Unlike the others, this one takes both texts unescaped.</summary>
    public int FriendCode(string deviceId, string code) =>
        (deviceId.Length + 1) * code.Sum(c => c) * salts.FriendFactor + salts.FriendAddend;

    /// <summary>Wraps around as 32-bit arithmetic does.</summary>
    public int ScoreCode(string tag, string game, int category, int score)
    {
        int k = salts.ScoreFactor;
        // Only the lengths of the two texts count. By default a tag of 10 characters, a game of 9,
        // category 1 and score 100 give ((10 * 131 + 9) * 131 + 1) * 131 + 300 + 9173 = 22644963.
        return unchecked(((tag.Length * k + game.Length) * k + category) * k + score * 3 + salts.ScoreAddend);
    }
}

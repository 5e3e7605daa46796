/*
 * Holds the values that Signatures mixes into its hashes and check numbers, grouped by the method
 * that uses them. They can be set only while the record is created or copied using "with", so one
 * instance gives the same signatures for as long as it lives. Changing a single value changes the
 * results of each method that reads it; the plunder group also reaches Advance, which hashes a
 * plunder signature.
 */
namespace Hearthwick.Protocol;

/// <summary>
/// The salts and constants behind <see cref="Signatures"/>. A game and its server must hold the same ones; a private server
/// can change them to turn away every copy of the game that wasn't told.
/// </summary>
public sealed record SigningSettings
{
    public string Plunder1 { get; init; } = "q7Rb";
    public string Plunder2 { get; init; } = "Vd2mXe";
    public string Plunder3 { get; init; } = "u9KcT4w";
    public string Plunder4 { get; init; } = "Hn5zPa";
    /// <summary>
    /// The three numbers make up the check number inside a plunder signature: each factor weighs
    /// one count, and the addend keeps the result from being 0 when both counts are 0.
    /// </summary>
    public int PlunderTrophyFactor { get; init; } = 17;
    public int PlunderSkullFactor { get; init; } = 29;
    public int PlunderAddend { get; init; } = 311;

    public string Advance { get; init; } = "e8WyLs3";
    public string Leave { get; init; } = "Jf4tNq8c";

    public string Kick1 { get; init; } = "b6YhD2rUm";
    public string Kick2 { get; init; } = "Zs3gQ7nAx5Ek9Lp";
    public string Kick3 { get; init; } = "w2CvF";

    public string Motto1 { get; init; } = "T8jeR";
    public string Motto2 { get; init; } = "m4XuB";
    public string Motto3 { get; init; } = "Gy7dKs";
    public string Motto4 { get; init; } = "p3Wn";

    public string GetMessages1 { get; init; } = "c9MfVh";
    public string GetMessages2 { get; init; } = "Ar6qZt";

    public string SendMessage1 { get; init; } = "k5DwY";
    public string SendMessage2 { get; init; } = "N2xgU";
    public string SendMessage3 { get; init; } = "h7SbE";
    public string SendMessage4 { get; init; } = "L4vc";

    public string Tower1 { get; init; } = "z6Pj";
    public string Tower2 { get; init; } = "Fe3aHy";
    public string Tower3 { get; init; } = "r8QmCd";
    public string Tower4 { get; init; } = "X5tuG";
    /// <summary>
    /// Applied to the progress before it is hashed, so they never travel in the open as the check
    /// numbers do.
    /// </summary>
    public int TowerFactor { get; init; } = 7;
    public int TowerAddend { get; init; } = 23;

    /// <summary>
    /// A tag of 10 characters gives the claim code 10 * 733 + 4091 = 11421.
    /// </summary>
    public int ClaimFactor { get; init; } = 733;
    public int ClaimAddend { get; init; } = 4091;

    /// <summary>
    /// A device identifier of 3 characters and the code "AB" (65 + 66 = 131) give 4 * 131 * 419 +
    /// 2657 = 222213.
    /// </summary>
    public int FriendFactor { get; init; } = 419;
    public int FriendAddend { get; init; } = 2657;

    public int ScoreFactor { get; init; } = 131;
    public int ScoreAddend { get; init; } = 9173;
}

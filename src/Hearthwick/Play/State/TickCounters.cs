/*
 * Advance adds one to each counter, and users measure a wait by setting theirs to zero and
 * comparing it later. MasterCounter can't be set from outside, so it only rises.
 */
namespace Hearthwick.Play;

/// <summary>Second counters that the tick raises and their users set back. None is saved.</summary>
public sealed class TickCounters
{
    public int MasterCounter { get; private set; }
    public int TimeSinceLastAd { get; set; }
    /// <summary>
    /// Starting high makes a new session look as if the last video were 9909 seconds ago.
    /// </summary>
    public int TimeSinceLastRewardedVideo { get; set; } = 9909;
    public int PopulationLeaderboardCounter { get; set; }
    public int AsyncRaidDataGrabCounter { get; set; }
    public int AsyncSessionRaidCounter { get; set; }
    public int RaidButtonsActiveTime { get; set; } = 20;
    public int SaveCounter { get; set; }

    public void Advance()
    {
        MasterCounter++;
        TimeSinceLastAd++;
        TimeSinceLastRewardedVideo++;
        PopulationLeaderboardCounter++;
        AsyncRaidDataGrabCounter++;
        AsyncSessionRaidCounter++;
        RaidButtonsActiveTime++;
        SaveCounter++;
    }
}

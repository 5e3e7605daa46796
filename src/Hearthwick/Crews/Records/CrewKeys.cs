namespace Hearthwick.Crews;

/// <summary>The clan's keys in the store.</summary>
public static class CrewKeys
{
    /// <summary>0 while the player is in no clan.</summary>
    public const string CrewID = "CrewID";
    public const string Skulls = "Skulls";
    public const string Trophies = "Trophies";
    public const string CrewMembers = "CrewMembers";
    public const string CrewTag = "CrewTag";
    public const string CrewIcon = "CrewIcon";
    public const string CrewInviteCode = "CrewInviteCode";
    public const string YourCrewTowerHeight = "YourCrewTowerHeight";

    /// <summary>0 until the first goal in this clan is known.</summary>
    public const string LastTowerGoal = "LastTowerGoal";
    public const string TowerTap = "TowerTap";
    public const string TowerLevels = "TowerLevels";
    public const string TowerProgress = "TowerProgress";
}

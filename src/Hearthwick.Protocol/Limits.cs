namespace Hearthwick.Protocol;

/// <summary>The sizes that the server keeps to. Longer texts are cut, numbers out of range are refused.</summary>
public static class Limits
{
    public const int DeviceIdLength = 64;
    public const int FriendCodeLength = 6;
    public const int InviteCodeLength = 8;

    /// <summary>Of a ruler or a civilisation.</summary>
    public const int NameLength = 32;

    public const int CrewNameMinLength = 4;
    public const int CrewNameLength = 20;
    public const int CrewTagLength = 3;
    public const int MottoLength = 100;
    public const int MessageLength = 200;

    /// <summary>The newest messages of a clan's chat; older ones are dropped.</summary>
    public const int ChatMessagesKept = 100;

    public const int CrewMembers = 20;
    public const int CrewIcons = 16;

    /// <summary>The most skulls, and the most trophies, that one plunder can win.</summary>
    public const int PlunderScore = 999;

    /// <summary>Score boards are numbered from 1 up to this.</summary>
    public const int ScoreCategories = 5;
}

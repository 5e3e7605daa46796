/*
 * Gathers the request paths as constants, each joined from the server's root, the game's folder
 * where the script lies in it, and a file name. A ScriptRequest carries such a path, and its
 * Script property cuts the root off again by length, so a path added here has to begin with Root.
 * Changing SystemName moves all the scripts of the game's folder at once.
 */
namespace Hearthwick.Protocol;

/// <summary>The server's scripts, each as its path from the root of the host.</summary>
public static class Scripts
{
    /// <summary>The game's folder on the server, and its name in score and match requests.</summary>
    public const string SystemName = "Stonefold";

    /// <summary>
    /// Needs both slashes, since the parts are joined without any. ScriptRequest.Script drops these
    /// 8 characters, which turns Raid into "Stonefold/Raid.php".
    /// </summary>
    public const string Root = "/System/";
    public const string GameFolder = Root + SystemName + "/";

    public const string CheckUnlocks = GameFolder + "checkUnlocks.php";
    public const string FirstScript = GameFolder + "firstScript.php";
    public const string Claiming = GameFolder + "claiming.php";
    public const string Friends = GameFolder + "friends.php";

    public const string Raid = GameFolder + "Raid.php";
    public const string CrewAdvance = GameFolder + "CrewAdvance.php";
    public const string CrewAdvance2 = GameFolder + "CrewAdvance2.php";

    public const string CrewCheck = GameFolder + "CrewCheck2.php";
    public const string CrewUnfilled = GameFolder + "CrewUnfilled2.php";
    public const string CrewSearch = GameFolder + "CrewSearch2.php";
    public const string CrewJoin = GameFolder + "CrewJoin2.php";
    public const string CrewCreate = GameFolder + "CrewCreate2.php";
    public const string CrewLeave = GameFolder + "CrewLeave2.php";
    public const string CrewKick = GameFolder + "CrewKick2.php";
    public const string CrewMotto = GameFolder + "CrewMotto2.php";
    public const string GetMessages = GameFolder + "GetMessages.php";
    public const string SendMessage = GameFolder + "SendMessage.php";
    public const string CrewBoards = GameFolder + "CrewBoards3.php";
    public const string CrewTower = GameFolder + "CrewTower2.php";

    /// <summary>
    /// These two lie right under the root, so their paths don't carry the game's name.
    /// </summary>
    public const string Soards = Root + "Soards.php";
    public const string Boards = Root + "Boards.php";

    public const string GameRetrieve = GameFolder + "GameRetrieve.php";
    public const string GameReport = GameFolder + "GameReport.php";
}

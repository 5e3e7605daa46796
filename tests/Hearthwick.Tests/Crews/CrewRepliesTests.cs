/*
 * Tests the parsers that turn the server's text replies into clans, boards and chat messages, with
 * no game or network involved. The tests start from one sound Record or Entry and spoil or extend
 * it, With swapping a single piece by its index. A bad record, list or board makes the parser
 * return null as a whole, while a bad chat message is skipped and its neighbours are kept.
 */
using Hearthwick.Crews;

namespace Hearthwick.Tests.Crews;

public class CrewRepliesTests
{
    private const string Record =
        "7~Oak%20Wardens~5~Ann,5,10,Bob,9,10,Cy,1,12~AB12CD34~3~OAK~a%2cb~x~Ann~1~10~2026-03-04~93784~1~250";

    private static string Entry(string name) => $"Ann,{name},4,3,2,TAG,Hi,5,1,x,6";

    [Fact]
    public void ARecordGivesTheClanWithItsMembersRankedAndSummed()
    {
        var record = CrewReplies.ParseRecord(Record + "~ignored")!;

        // Trophies, the third value of a member, rank first: Cy has 12. Bob and Ann tie at 10, and
        // Bob's 9 skulls beat Ann's 5.
        Assert.Equal(["Cy", "Bob", "Ann"], record.Crew.Members.Select(member => member.Name));
        // Members is taken from the result, so the names above are the check on it. The sums come
        // from the members: 5 + 9 + 1 skulls and 10 + 10 + 12 trophies.
        var crew = new Crew
        {
            ID = 7,
            Name = "Oak Wardens",
            Members = record.Crew.Members,
            MemberCount = 3,
            InviteCode = "AB12CD34",
            Icon = 3,
            Tag = "OAK",
            Motto = "a,b",
            Skulls = 15,
            Trophies = 32,
            Tower = 250,
            AdminName = "Ann",
            IsAdmin = true,
            FoundingDate = "2026-03-04",
            IsPrivate = true,
        };
        Assert.Equal(new CrewRecord(crew, Skulls: 5, Trophies: 10, ConquestSecondsRemaining: 93784), record);
    }

    /// <summary>
    /// The optional last piece counts in the order sent (Ann, Bob, Cy) and Self in ranked order
    /// (Cy, Bob, Ann), so 0 becomes 2. A missing or out-of-range index gives -1.
    /// </summary>
    [Theory]
    [InlineData("", -1)]
    [InlineData("~0", 2)]
    [InlineData("~1", 1)]
    [InlineData("~2", 0)]
    [InlineData("~3", -1)]
    [InlineData("~-1", -1)]
    public void TheAskersRowIsTheOneTheServerNamesInItsOwnOrder(string last, int self) =>
        Assert.Equal(self, CrewReplies.ParseRecord(Record + last)!.Self);

    /// <summary>
    /// Members come in threes, so the lone "Bob" is dropped. A sum beyond int stops at int.MaxValue
    /// instead of wrapping to a negative.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("Ann,3,7,Bob", 1, 3)]
    [InlineData("Ann,2147483647,0,Bob,1,0", 2, int.MaxValue)]
    public void OnlyWholeMembersCount(string members, int count, int skulls)
    {
        var crew = CrewReplies.ParseRecord(With(3, members))!.Crew;
        Assert.Equal((count, skulls), (crew.Members.Count, crew.Skulls));
    }

    [Theory]
    [InlineData("-3", 0)]
    [InlineData("16", 15)]
    public void AnUnknownBadgeBecomesTheNearest(string icon, int expected)
    {
        Assert.Equal(expected, CrewReplies.ParseRecord(With(5, icon))!.Crew.Icon);
        Assert.Equal(expected, CrewReplies.ParseUnfilled($"Ann,Oak,4,3,{icon},TAG,Hi,5,1,x,6")![0].Icon);
    }

    [Fact]
    public void ARecordThatIsCutShortOrHasABadNumberIsRejected()
    {
        // The longest prefix ends in the last ~, leaving the final number empty. One digit more
        // would be a sound record with a tower of 2.
        Assert.All(Enumerable.Range(0, Record.LastIndexOf('~') + 2),
            length => Assert.Null(CrewReplies.ParseRecord(Record[..length])));
        Assert.All([0, 2, 5, 11, 13, 14, 15], piece => Assert.Null(CrewReplies.ParseRecord(With(piece, "1.5"))));
        Assert.Null(CrewReplies.ParseRecord(With(3, "Ann,3,99999999999")));
    }

    [Fact]
    public void AListHoldsClansAndBlanks()
    {
        var oak = new Crew
        {
            AdminName = "Ann",
            Name = "Oak",
            Skulls = 4,
            MemberCount = 3,
            Icon = 2,
            Tag = "TAG",
            Motto = "Hi",
            Trophies = 5,
            ID = 1,
            Tower = 6,
        };
        Assert.Equal([new Crew(), oak], CrewReplies.ParseUnfilled($"0~{Entry("Oak")}"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("0~")]
    [InlineData("0~Ann,Oak,4,3,2,TAG,Hi,5,1,x")]
    [InlineData("Ann,Oak,4,many,2,TAG,Hi,5,1,x,6")]
    public void AListWithABadEntryIsRejected(string list) => Assert.Null(CrewReplies.ParseUnfilled(list));

    /// <summary>
    /// The near list has the own clan first, then the one above and the one below. The leaders are
    /// cut or padded to ten rows, so the neighbours start at row 10 and the own clan, ranked 42,
    /// stays at row 11, with a blank above it if nobody is there.
    /// </summary>
    [Theory]
    [InlineData(10, "Own Above Below", "41:Above 42:Own 43:Below")]
    [InlineData(12, "Own Above Below More", "41:Above 42:Own 43:Below")]
    [InlineData(2, "Own Above", "41:Above 42:Own")]
    [InlineData(10, "Own", "41: 42:Own")]
    public void TheOwnClanKeepsItsRankHoweverLongTheListsAre(int leaders, string near, string expected)
    {
        var top = string.Join('~', Enumerable.Repeat(Entry("Top"), leaders));
        var board = CrewReplies.ParseBoards($"{top}`{string.Join('~', near.Split(' ').Select(name => Entry(name)))}`42")!;

        Assert.Equal(expected, string.Join(' ', board.Crews.Select((crew, row) => $"{board.RankAt(row)}:{crew.Name}").Skip(10)));
    }

    [Theory]
    [InlineData("0`0")]
    [InlineData("0``1")]
    [InlineData("`0`1")]
    [InlineData("0`0`first")]
    [InlineData("0`0`1`")]
    public void BadBoardsAreRejected(string boards) => Assert.Null(CrewReplies.ParseBoards(boards));

    /// <summary>
    /// The comma is unescaped after the split, so "a%2c%20b" stays one field, while one or three
    /// fields make a record that is skipped.
    /// </summary>
    [Fact]
    public void AChatRecordIsExactlyASenderAndAText() =>
        Assert.Equal([new ChatMessage("Ann", "a, b")], CrewReplies.ParseMessages("none;Ann,a%2c%20b;one,too,many;"));

    private static string With(int piece, string value) =>
        string.Join('~', Record.Split('~').Select((old, index) => index == piece ? value : old));
}

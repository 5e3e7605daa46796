namespace Hearthwick.Crews;

/// <summary>The seconds since each kind of request was last sent, which keep the client from asking too often.</summary>
public sealed class CrewCounters
{
    private const int CheckInterval = 60;
    private const int BoardInterval = 60;
    private const int ChatInterval = 30;
    private const int RetryDelay = 5;

    private readonly int[] boardAges = [BoardInterval, BoardInterval, BoardInterval];
    private int TimeSinceLastCrewButton = CheckInterval;
    private int LastCrewChatUpdate = 999;

    public int ConquestSecondsRemaining { get; set => field = Math.Max(0, value); }

    public void Advance()
    {
        TimeSinceLastCrewButton++;
        LastCrewChatUpdate++;
        for (var board = 0; board < boardAges.Length; board++)
            boardAges[board]++;
        ConquestSecondsRemaining--;
    }

    /// <summary>Whether a check may be sent now; if so, the wait for the next one begins.</summary>
    public bool TakeCheck() => Take(ref TimeSinceLastCrewButton, CheckInterval);

    public bool TakeChatFetch() => Take(ref LastCrewChatUpdate, ChatInterval + 1);

    public bool TakeBoard(BoardKind board) => Take(ref boardAges[(int)board], BoardInterval);

    public void ExpireCheck() => TimeSinceLastCrewButton = CheckInterval;

    public void ExpireChat() => LastCrewChatUpdate = 9999;

    public void ExpireBoard(BoardKind board) => boardAges[(int)board] = BoardInterval;

    public void RetrySoon()
    {
        TimeSinceLastCrewButton = CheckInterval - RetryDelay;
        boardAges[(int)BoardKind.Conquest] = boardAges[(int)BoardKind.Career] = BoardInterval - RetryDelay;
    }

    private static bool Take(ref int age, int interval)
    {
        if (age < interval)
            return false;
        age = 0;
        return true;
    }
}

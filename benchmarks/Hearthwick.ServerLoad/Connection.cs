/*
 * Plays a group of rulers against the server, one request at a time. PlayAsync draws a ruler and
 * ActAsync draws what it does, with the shape its reply must have; Send makes the request, checks
 * the reply and files the time under Writes or Reads. Tokens and message ids from replies go back
 * into the ruler for its later requests, so a ruler must belong to one connection alone. Read the
 * results once PlayAsync has completed.
 */
using System.Diagnostics;

namespace Hearthwick.ServerLoad;

/// <summary>One connection, on which its share of the players take turns without a pause. Every reply is checked.</summary>
sealed class Connection(HttpClient http, Ruler[] rulers, int seed)
{
    // The scripts that change the world; all others only look at it.
    static readonly HashSet<string> Writing =
        [Scripts.CheckUnlocks, Scripts.CrewAdvance2, Scripts.SendMessage, Scripts.CrewTower, Scripts.Soards, Scripts.CrewLeave,
            Scripts.CrewJoin];

    /// <summary>
    /// A fixed seed repeats the sequence of draws, though how far a run gets in it depends on the
    /// server's speed.
    /// </summary>
    readonly Random random = new(seed);

    public List<double> Writes { get; } = [];
    public List<double> Reads { get; } = [];
    /// <summary>
    /// Not reset by PlayAsync, so errors made while warming up count in the final figure too.
    /// </summary>
    public int Errors { get; private set; }

    public async Task PlayAsync(TimeSpan duration)
    {
        // A second call starts with empty lists, which is how the times of a warm-up are dropped.
        Writes.Clear();
        Reads.Clear();
        // The time is looked at between actions, so the last one may end after the duration.
        for (long start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < duration;)
            await ActAsync(rulers[random.Next(rulers.Length)]);
    }

    // About a third of the mix writes: check-ins, plunder, chat, towers, scores and rejoining.
    Task ActAsync(Ruler ruler) => random.Next(100) switch
    {
        < 8 => Send(ruler.Requests.CheckUnlocks(), ':', 36, reply => ruler.Token = reply[2]),
        < 12 => Send(ruler.Requests.FirstScript(), ':', 2),
        < 27 => Send(ruler.Requests.Raid(), '`', 5),
        < 39 => Send(
            ruler.Requests.Plunder(ruler.Name, "Loadshire", 10, 3, ruler.Token), ':', 1, reply => Plundered(ruler, reply[0])),
        < 54 => Send(ruler.Requests.CrewCheck(), '~', 17),
        < 76 => Send(ruler.Requests.GetMessages(ruler.CrewId, ruler.LastMessageId), ':', 4, reply => Chatted(ruler, reply)),
        // Players here chat faster than anyone types, so some of them are held back for a while and handed their token.
        < 82 => Send(
            ruler.Requests.SendMessage(ruler.CrewId, ruler.Name, "To arms!", ruler.Token, ruler.LastMessageId), ':', 4,
            reply => Chatted(ruler, reply), refused: reply => ruler.Token = reply[1]),
        < 90 => Send(ruler.Requests.CrewBoards(random.Next(3)), '`', 3),
        < 92 => Send(ruler.Requests.CrewTower(ruler.Token), ':', 3, reply => ruler.Token = reply[1]),
        < 97 => Send(
            ruler.Requests.PostScore(Escaping.EscapeURL(ruler.Name), random.Next(1, 6), random.Next(10_000)), ':', 1,
            reply => Expect(reply[0] == "1")),
        < 98 => Send(ruler.Requests.GetScores(random.Next(1, 6)), ':', 3),
        _ => RejoinAsync(ruler),
    };

    /// <summary>
    /// One draw makes three requests and so three times: two writes and a read. The ruler leaves
    /// first and then returns to the crew it had, so CrewId stays right.
    /// </summary>
    async Task RejoinAsync(Ruler ruler)
    {
        await Send(ruler.Requests.CrewLeave(), ':', 1, reply => Expect(reply[0] == "1"));
        await Send(ruler.Requests.CrewUnfilled(), ':', 1, reply => Expect(reply[0].Contains(',')));
        await Send(ruler.Requests.CrewJoin(ruler.Name, "Loadshire", ruler.CrewId, ""), '~', 17);
    }

    void Plundered(Ruler ruler, string token)
    {
        // These three replies have the right number of pieces but count as errors.
        Expect(token is not ("0" or "00" or "000"));
        ruler.Token = token;
    }

    void Chatted(Ruler ruler, string[] reply)
    {
        Expect(Wire.TryParseInt(reply[1], out int lastId));
        (ruler.LastMessageId, ruler.Token) = (lastId, reply[3]);
    }

    /// <summary>
    /// A reply must split into exactly the given number of pieces before apply sees it, so apply
    /// can index them freely: "a:b:c:d" passes for four. Where refused is given, a two-piece reply
    /// starting with -1 goes there and is no error.
    /// </summary>
    async Task Send(
        ScriptRequest request, char separator, int pieces, Action<string[]>? apply = null, Action<string[]>? refused = null)
    {
        long start = Stopwatch.GetTimestamp();
        try
        {
            using var response = request.Form is null
                ? await http.GetAsync(request.Path)
                : await http.PostAsync(request.Path, new FormUrlEncodedContent(request.Form));
            // An HTTP error status throws here and is counted in the catch below.
            string[] reply = (await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync()).Split(separator);
            if (refused is not null && reply is ["-1", _])
                refused(reply);
            else if (Expect(reply.Length == pieces))
                apply?.Invoke(reply);
        }
        catch (HttpRequestException)
        {
            Errors++;
        }
        // The query is cut off because Writing holds bare script names. Failed requests are timed
        // as well.
        var times = Writing.Contains(request.Path.Split('?')[0]) ? Writes : Reads;
        times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    bool Expect(bool good)
    {
        if (!good)
            Errors++;
        return good;
    }
}

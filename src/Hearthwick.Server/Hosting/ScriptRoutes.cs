/*
 * Ties each path to the script that answers it, and each script to the way it uses the database.
 * Reading, Writing and ReadingUnless wrap a script in a read, a write, or a read that may turn
 * into a write. Serving puts around that what they share: refusals, the parsing of fields, the
 * calendar's catching up and the reply. Map makes the script objects and has to run before the
 * application starts, as it does in GameServer.StartAsync.
 */
using Script = System.Func<Microsoft.Data.Sqlite.SqliteConnection, Hearthwick.Server.Fields, string>;

namespace Hearthwick.Server;

/// <summary>Which script answers which path. A script runs in one transaction and replies once that has been committed.</summary>
sealed class ScriptRoutes(IEndpointRouteBuilder routes, Database database, Calendar calendar, Refusals refusals)
{
    public void Map(ServerOptions options, TimeProvider time)
    {
        var sign = new Signatures(options.Signing);

        var newcomers = new Newcomers(options, time);
        var checkIn = new CheckInScripts(options, calendar, newcomers, refusals, time);
        // This goes round Serving, because the script is asynchronous and is handed the database
        // itself. The calendar isn't caught up and Wrote isn't called here; checkIn holds both
        // objects. ServeAsync still turns a full queue or disk into a 503.
        routes.MapGet(Scripts.CheckUnlocks, http => refusals.ServeAsync(http, async () =>
            await Reply(http, await checkIn.CheckUnlocksAsync(database, await Fields.ReadAsync(http.Request)))));
        // The clock needs neither fields nor the database, so there is nothing here for ServeAsync
        // to refuse.
        routes.MapGet(Scripts.FirstScript, http => Reply(http, checkIn.Clock()));

        var player = new PlayerScripts(sign, time);
        routes.MapGet(Scripts.Claiming, Writing(player.Claim));
        routes.MapGet(Scripts.Friends, Writing(player.AddFriend));

        var plunder = new PlunderScripts(sign, time);
        routes.MapPost(Scripts.Raid, Reading(RaidScripts.FindOpponent));
        routes.MapPost(Scripts.CrewAdvance, Writing(plunder.Advance));
        routes.MapPost(Scripts.CrewAdvance2, Writing(plunder.Report));

        var membership = new MembershipScripts(sign, calendar, newcomers, time);
        // Check runs as a read, and its reply is sent unless it is null. Only then does
        // CheckRenaming run, in the writer's turn, where the data may have changed since the read.
        routes.MapPost(Scripts.CrewCheck, ReadingUnless(membership.Check, membership.CheckRenaming));
        routes.MapPost(Scripts.CrewJoin, Writing(membership.Join));
        routes.MapPost(Scripts.CrewCreate, Writing(membership.Create));
        routes.MapPost(Scripts.CrewLeave, Writing(membership.Leave));
        routes.MapPost(Scripts.CrewKick, Writing(membership.Kick));
        routes.MapPost(Scripts.CrewMotto, Writing(membership.SetMotto));

        routes.MapGet(Scripts.CrewUnfilled, Reading(CrewListScripts.Unfilled));
        routes.MapPost(Scripts.CrewSearch, Reading(CrewListScripts.Search));
        routes.MapPost(Scripts.CrewBoards, Reading(CrewListScripts.Boards));
        routes.MapPost(Scripts.CrewTower, Writing(new TowerScripts(sign, time).Build));

        var chat = new ChatScripts(sign, time);
        routes.MapPost(Scripts.GetMessages, Reading(chat.GetMessages));
        routes.MapPost(Scripts.SendMessage, Writing(chat.SendMessage));

        routes.MapPost(Scripts.Soards, Writing(new ScoreScripts(sign).Post));
        routes.MapGet(Scripts.Boards, Reading(ScoreScripts.Board));

        routes.MapPost(Scripts.GameRetrieve, Reading(MatchScripts.Retrieve));
        routes.MapPost(Scripts.GameReport, Writing(MatchScripts.Report));
    }

    RequestDelegate Reading(Script script) => Serving(fields => database.ReadAsync(db => script(db, fields)));

    /// <summary>
    /// A script that changes data belongs here and not in Reading, which doesn't tell refusals that
    /// the disk took a write.
    /// </summary>
    RequestDelegate Writing(Script script) => Serving(fields => WriteAsync(script, fields));

    // Reads, and joins the writers only where the read finds something to write (and gives null), so that what seldom
    // writes isn't kept waiting behind writes.
    RequestDelegate ReadingUnless(Func<SqliteConnection, Fields, string?> read, Script write) =>
        Serving(async fields => await database.ReadAsync(db => read(db, fields)) ?? await WriteAsync(write, fields));

    async Task<string> WriteAsync(Script script, Fields fields)
    {
        // A write that fails throws past Wrote to ServeAsync, so only one that came through can
        // end the spell of a full disk.
        string reply = await database.WriteAsync(db => script(db, fields));
        refusals.Wrote();
        return reply;
    }

    /// <summary>
    /// ServeAsync is outermost so that a full queue or disk met while catching up gets a 503 as
    /// well. The calendar comes before the script, which then sees the world up to date. The reply
    /// comes last, because a refusal clears the response and that is impossible once sending has
    /// begun.
    /// </summary>
    RequestDelegate Serving(Func<Fields, Task<string>> answer) =>
        http => refusals.ServeAsync(http, async () =>
        {
            var fields = await Fields.ReadAsync(http.Request);
            await calendar.CatchUpAsync();
            await Reply(http, await answer(fields));
        });

    static Task Reply(HttpContext http, string reply)
    {
        http.Response.ContentType = "text/plain; charset=utf-8";
        // The length is in bytes, not characters: "é" is one character and two bytes. The web
        // server fails a response whose body doesn't match it.
        http.Response.ContentLength = System.Text.Encoding.UTF8.GetByteCount(reply);
        http.Response.Headers.CacheControl = "no-store";
        return http.Response.WriteAsync(reply);
    }
}

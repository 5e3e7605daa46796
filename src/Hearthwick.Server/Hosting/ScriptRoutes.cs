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
        routes.MapGet(Scripts.CheckUnlocks, http => refusals.ServeAsync(http, async () =>
            await Reply(http, await checkIn.CheckUnlocksAsync(database, await Fields.ReadAsync(http.Request)))));
        routes.MapGet(Scripts.FirstScript, http => Reply(http, checkIn.Clock()));

        var player = new PlayerScripts(sign, time);
        routes.MapGet(Scripts.Claiming, Writing(player.Claim));
        routes.MapGet(Scripts.Friends, Writing(player.AddFriend));

        var plunder = new PlunderScripts(sign, time);
        routes.MapPost(Scripts.Raid, Reading(RaidScripts.FindOpponent));
        routes.MapPost(Scripts.CrewAdvance, Writing(plunder.Advance));
        routes.MapPost(Scripts.CrewAdvance2, Writing(plunder.Report));

        var membership = new MembershipScripts(sign, calendar, newcomers, time);
        routes.MapPost(Scripts.CrewCheck, Reading(membership.Check));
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

    RequestDelegate Reading(Script script) => Serving(script, database.ReadAsync, writes: false);

    RequestDelegate Writing(Script script) => Serving(script, database.WriteAsync, writes: true);

    RequestDelegate Serving(Script script, Func<Func<SqliteConnection, string>, Task<string>> transact, bool writes) =>
        http => refusals.ServeAsync(http, async () =>
        {
            var fields = await Fields.ReadAsync(http.Request);
            await calendar.CatchUpAsync();
            string reply = await transact(db => script(db, fields));
            if (writes)
                refusals.Wrote();
            await Reply(http, reply);
        });

    static Task Reply(HttpContext http, string reply)
    {
        http.Response.ContentType = "text/plain; charset=utf-8";
        http.Response.ContentLength = System.Text.Encoding.UTF8.GetByteCount(reply);
        http.Response.Headers.CacheControl = "no-store";
        return http.Response.WriteAsync(reply);
    }
}

namespace Hearthwick.Server;

/// <summary>The web pages that the game opens.</summary>
static class Site
{
    // The game's store links point here until real stores are configured, and its own page is the nearest thing to one.
    static readonly string[] LeadingToGamePage =
        ["/", "/store/apps/details", "/android", "/gp/mas/dl/android", "/app/{**id}", "/windows/app/{**id}"];

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet(Pages.Game, Page("Hearthwick", "game.html"));
        routes.MapGet(Pages.Help, Page("How to play Hearthwick", "help.html"));
        routes.MapGet(Pages.Licence, Page("Hearthwick's licences", "licence.html"));
        foreach (string path in LeadingToGamePage)
            routes.MapGet(path, http => Results.LocalRedirect(Pages.Game).ExecuteAsync(http));
    }

    static RequestDelegate Page(string title, string file) => http =>
    {
        http.Response.ContentType = "text/html; charset=utf-8";
        return http.Response.WriteAsync(
            Embedded.Text("layout.html").Replace("{title}", title).Replace("{content}", Embedded.Text(file)));
    };
}

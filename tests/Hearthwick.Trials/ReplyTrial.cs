/*
 * Runs four lanes in parallel, with seeds 0 to 3, and counts the mutated replies by script. A lane
 * plays one life after another, each with a new world and player, until it has damaged enough
 * replies. In a life the monkey gets through the splash and then makes 400 moves, steered now and
 * then to a pane that talks to the server. An exception or an unsound realm fails the trial.
 */
using Hearthwick.Play;
using Hearthwick.Play.Screen;
using Hearthwick.Server;

namespace Hearthwick.Trials;

/// <summary>
/// Random play, mostly at the clan, the tower and raids, against a server whose replies are mutated on their way.
/// </summary>
public static class ReplyTrial
{
    private const int Lanes = 4;
    private const int ActionsALife = 400;

    public static void Run(int count)
    {
        var scripts = Enumerable.Range(0, Lanes).AsParallel().SelectMany(lane => Play(count / Lanes, new Rng(lane))).ToList();
        Console.WriteLine($"{scripts.Count} replies: "
            + string.Join(", ", scripts.CountBy(script => script).OrderBy(pair => pair.Key).Select(pair => $"{pair.Value} {pair.Key}")));
    }

    /// <summary>Gives the script of each reply that was mutated.</summary>
    private static List<string> Play(int count, Rng rng)
    {
        List<string> scripts = [];
        var latest = "";
        // The count is checked between lives, so a lane finishes the life it is in and usually
        // ends above its share.
        while (scripts.Count < count)
        {
            // Most players are let into a clan unharmed, or what lies behind that would never be asked for.
            string[] spared = rng.Value < 0.7f ? ["CrewCheck2", "CrewUnfilled2", "CrewJoin2", "CrewCreate2"] : [];
            using var world = new World(new ServerOptions { Tunes = { ["TuneTowerSpeed"] = 500 } });
            using var player = Monkey.RichPlayer(new PlayerOptions
            {
                World = world,
                Seed = rng.Range(0, int.MaxValue),
                StopAtSplash = true,
                BeforeLaunch = host => host.Network.Tamper = (call, reply) =>
                {
                    // The last part of the path without its extension, so a path ending in
                    // "/CrewJoin2" gives "CrewJoin2", which can be matched with the spared names.
                    var script = Path.GetFileNameWithoutExtension(new Uri(call.Url).AbsolutePath);
                    // The spared scripts hold for the whole life. Of the other replies about one
                    // in five passes unharmed, so that play can get further.
                    if (spared.Contains(script) || rng.Value < 0.2f)
                        return reply;
                    scripts.Add(script);
                    return new WebReply(latest = Mutations.Mutate(reply.Text, rng));
                },
            });

            try
            {
                Live(player, rng);
            }
            catch (Exception failure)
            {
                // Names the last damaged reply and its text, which is the likeliest cause and
                // would otherwise be lost.
                throw new InvalidOperationException($"After {scripts.LastOrDefault()} said {latest}", failure);
            }
        }
        return scripts;
    }

    private static void Live(Player player, Rng rng)
    {
        var monkey = new Monkey(player, rng);
        // The launch stopped at the splash, so random presses must find the way through it, even
        // with damaged replies. The limit of 200 moves turns a splash that hangs into a failure.
        for (var action = 0; player.App.GameScene is not { Game.IsLoaded: true }; action++)
        {
            Assert.True(action < 200, "The splash never ends");
            monkey.Act();
            player.Wait(2, frameSeconds: 0.5);
        }

        Node? liked = null;
        for (var action = 0; action < ActionsALife; action++)
        {
            // About one move in twelve picks a new pane to favour, the clan three times in five.
            // Until the first pick the monkey has no favourite.
            if (rng.Value < 0.08f)
                liked = Visit(player, rng.Pick([Pane.Crew, Pane.Crew, Pane.Crew, Pane.Conquest, Pane.Buildings]));
            if (rng.Value < 0.1f)
                player.Host.Sleep(TimeSpan.FromMinutes(2));

            monkey.Act(liked);
            player.Wait(2, frameSeconds: 0.5);
            // A damaged reply may bring in negative amounts, so the sign isn't checked here.
            // Infinite and NaN amounts still fail.
            Monkey.AssertSound(player, anySign: true);
        }
    }

    private static Node Visit(Player player, string pane)
    {
        // The clan is asked about at most once in sixty ticks.
        player.Tick(60);
        var ui = player.Scene.Ui;
        ui.Find<Button>(PaneNames.Button(Pane.Tap)).Click();
        ui.Find<Button>(PaneNames.Button(pane)).Click();
        // For the buildings pane the tower's menu is returned rather than the whole body, so that
        // the monkey favours the tower's controls over those of ordinary buildings.
        if (pane != Pane.Buildings)
            return ui.Find(PaneNames.Body(pane));

        ui.Find<Button>($"BuildingsCategoryTabs{RowVisibility.TowerTab}").Click();
        return ui.Find("TowerMenu");
    }
}

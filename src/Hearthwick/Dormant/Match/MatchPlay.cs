/*
 * Builds the objects that run a match and connects them to the messages of its node. The
 * constructor gives them one shared MatchState, MatchSeed and MatchMessages, creating each object
 * before those that take it. Awake then registers the handlers by name: a text from another player
 * enters through GameCenterReceiveMessage, which unpacks it and sends it on under the name it
 * carries. Handlers that are coroutines are started on Tasks.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Services;

namespace Hearthwick.Dormant;

/// <summary>
/// Matches between players, live or against a recording. A game plays them by receiving "BeginGame", "SetupGame" and the
/// match-prefix messages on the node of the menus. This game does not, and never starts one.
/// </summary>
public sealed class MatchPlay : Component, IMatchPlay
{
    private readonly GameOverMenu gameOver;

    /// <param name="gameTasks">The tasks of the game that plays the matches; every change of mode stops them.</param>
    public MatchPlay(
        Foundation app, Menus menus, MenuServices services, GameCenter gameCenter, TaskRunner gameTasks, MatchSettings settings,
        IMatchTransport transport) : base(app.Stage)
    {
        var (rng, clock, saver, log) = (Stage.Rng, Stage.Clock, app.Saver, app.Log);
        var notices = new MatchNotices(menus.Tree, menus.Router, menus.Popups, menus.Loading, app.Settings, app.Loc);
        gameOver = new GameOverMenu(menus.Tree, app.Loc);
        Seed = new MatchSeed(rng, Tasks, log);
        Messages = new MatchMessages(State, settings, transport, menus.Messages, log);
        Starter = new MatchStart(State, settings, Seed, Messages);
        Recordings = new SimMatches(State, settings, Seed, Messages, app.Server, services.Levels, services.User, saver);
        Search = new SimSearch(State, Seed, Recordings, Starter, notices, rng, clock, log);
        Lobby = new RealtimeLobby(State, settings, Seed, Starter, Messages, notices, gameCenter, services.User, Tasks, rng, log);
        // The two runners must stay apart: LoadGame runs on Tasks and empties gameTasks halfway
        // through, so with a single runner it could cut itself off before "SetupGame".
        Modes = new ModeSwitch(State, settings, Messages, notices, gameOver, menus.Fader, saver, Tasks, gameTasks);
        Disconnects = new Disconnects(State, settings, Modes, Messages, notices, saver, Tasks, clock);
        // Comes last because it takes the recordings, the starter and the lobby.
        Rematch = new Rematch(State, gameOver, Recordings, Starter, Lobby, Messages, Tasks, rng);
    }

    /// <summary>
    /// Initializers run before the constructor's body, which already hands this state out.
    /// </summary>
    public MatchState State { get; } = new();

    public MatchSeed Seed { get; }

    public MatchMessages Messages { get; }

    public MatchStart Starter { get; }

    public SimMatches Recordings { get; }

    public SimSearch Search { get; }

    public RealtimeLobby Lobby { get; }

    public ModeSwitch Modes { get; }

    public Disconnects Disconnects { get; }

    public Rematch Rematch { get; }

    /// <summary>
    /// Looks up the menu's parts in the current layer. Until it has found them, the speech and the
    /// rematch button there stay untouched.
    /// </summary>
    public void InitializeRematch() => gameOver.InitializeRematch();

    public void RematchWasPressed(string Name) => Rematch.RematchWasPressed(Name);

    protected override void Awake()
    {
        var inbox = Node.Messages;
        // The lambda drops the bool that StartMatch returns.
        inbox.Register<string>("StartMatch", text => Starter.StartMatch(text));
        // Not among the Inbound names of MatchMessages, so only this device can ask for a change
        // of mode, as OpponentLeft does.
        inbox.Register<int>("LoadGame", mode => Tasks.Start(Modes.LoadGame(mode)));
        inbox.Register<string>("GameCenterReceiveMessage", Messages.GameCenterReceiveMessage);
        // Runs as a task because it stays alive for four seconds, ignoring repeated notices of a
        // found match meanwhile.
        inbox.Register<string>("GameCenterMatchmakerFoundMatch", id => Tasks.Start(Lobby.GameCenterMatchmakerFoundMatch(id)));
        inbox.Register<string>("GameCenterPlayerConnected", Lobby.GameCenterPlayerConnected);
        inbox.Register<string>("GameCenterInviteRequestWasReceived", RealtimeLobby.GameCenterInviteRequestWasReceived);
        inbox.Register<string>("GameCenterPlayerDisconnected", Disconnects.GameCenterPlayerDisconnected);
        inbox.Register("AsyncOpponentDisconnected", Disconnects.AsyncOpponentDisconnected);
        inbox.Register("GameCenterMatchFailed", Disconnects.GameCenterMatchFailed);
        inbox.Register<string>("RematchStart", Rematch.RematchStart);
        inbox.Register<string>("RematchRequestedByOpponent", text => Tasks.Start(Rematch.RematchRequestedByOpponent(text)));
        inbox.Register("RematchDeniedByOpponent", Rematch.RematchDeniedByOpponent);
    }

    protected override void OnPause(bool paused)
    {
        // Leaving the app counts as dropping out, and is dealt with before the game hears of the
        // pause. The return, with false, is only passed on.
        if (paused)
            Disconnects.MultiplayerYouDisconnectedMidMatch();
        Messages.Tell("ApplicationPaused", paused);
    }
}

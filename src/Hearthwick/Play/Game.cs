/*
 * Wires the realm into the engine's component callbacks. Awake hands store, reward and server
 * messages to their handlers, then Start runs the startup sequence, sets IsLoaded and launches the
 * once-a-second tick task. Losing focus and quitting both go through Save, which does nothing
 * until IsLoaded is set. A failed server sync switches the shared clock to offline play and tells
 * the player.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Protocol;

namespace Hearthwick.Play;

/// <summary>The game screen's play component: it starts the realm, keeps it ticking and saved, and takes its messages.</summary>
public sealed class Game(
    Stage stage, PlayRules rules, Startup startup, Tick tick, IBackdrop backdrop, Herald herald, Fader fader, IServerClock clock,
    ILocalWorld? localWorld)
    : Component(stage), IGame
{
    public PlayRules Rules { get; } = rules;

    public Tick Tick { get; } = tick;

    public bool IsLoaded { get; private set; }

    public static void InitializeTune(Tunes tunes)
    {
        foreach (var tune in TuneTable.All)
            tunes.TuneAdd(tune.Key, tune.Value);
    }

    public void AddCurrency(Curr Type, int Amount) => Rules.Currency.AddCurrency(Type, Amount);

    public void ForceMob() => Rules.Realm.ForceMobAttack = true;

    protected override void Awake()
    {
        Node.Messages.Register<string>("CompletePurchase", Rules.StoreRewards.CompletePurchase);
        Node.Messages.Register("ShopPurchaseFailed", Rules.StoreRewards.ShopPurchaseFailed);
        Node.Messages.Register("RatedApp", Rules.StoreRewards.RatedApp);
        Node.Messages.Register<bool>("FinishedRewardedVideo", Rules.TimerSkips.FinishedRewardedVideo);
        Node.Messages.Register("RemoteServerSyncFailed", RemoteServerSyncFailed);
    }

    protected override void Start()
    {
        startup.Run();
        // Set only once startup has returned: if it throws, the flag stays false and neither focus
        // loss nor quitting writes a save through this class.
        IsLoaded = true;
        Tasks.Start(Tick.TickCiv(Tasks));
        fader.Fade(0);
    }

    protected override void Update() => backdrop.Scroll(Stage.Clock.DeltaTime);

    protected override void OnFocus(bool focused)
    {
        if (!focused)
            Save();
    }

    protected override void OnQuit() => Save();

    private void Save()
    {
        // An empty realm must never replace one that has not been opened yet.
        if (IsLoaded)
            Rules.SavedGame.SaveGame();
    }

    private void RemoteServerSyncFailed()
    {
        // A second failure message while already offline ends here, so the player sees the notice
        // once per switch to offline play.
        if (clock.PlayOffline)
            return;

        clock.PlayOffline = true;
        // With a local world there is no connection to check, so the player gets the WorldLost
        // text instead of the advice about the internet.
        if (localWorld is not null)
        {
            herald.Popups.Popup(herald.L("WorldLost"));
            return;
        }

        herald.Popups.Popup(herald.Word(
            "The server connection has been lost, so the game has switched to offline mode. Please check your internet "
                + "connection and exit/reopen the app, or continue playing offline with production limits and frozen timers.",
            "errorServer"));
    }
}

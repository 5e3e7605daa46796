namespace Hearthwick.Play;

/// <summary>The rules that buttons and messages from outside play reach.</summary>
public sealed record PlayRules(
    Realm Realm,
    SavedGame SavedGame,
    Currency Currency,
    Purchases Purchases,
    TimerSkips TimerSkips,
    Gathering Gathering,
    StoreRewards StoreRewards,
    Trading Trading,
    Wonders Wonders,
    Prestige Prestige,
    Naming Naming,
    Music Music,
    Profile Profile);

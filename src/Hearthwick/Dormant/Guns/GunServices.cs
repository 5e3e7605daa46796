using Hearthwick.Framework;
using Hearthwick.Framework.Legacy;

namespace Hearthwick.Dormant;

/// <summary>What the guns and their aiming take from the framework.</summary>
/// <param name="Menus">They hold the head-up display, which only the older menu layer can find.</param>
/// <param name="HoldAds">True for a while after the app itself opened a system dialog, which takes the focus away.</param>
public sealed record GunServices(
    Settings Settings,
    App App,
    Saver Saver,
    TouchList Touches,
    IMenuTree Menus,
    GameController Controller,
    IGunMatch Match,
    Func<bool> HoldAds);

/// <summary>The way to the other players. Their shots come back as the message "OpponentFire" to the guns' node.</summary>
public interface IGunMatch
{
    bool IsSim { get; }

    void GameCenterSend(string objectName, string functionName, string message, bool important);
}

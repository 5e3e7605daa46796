using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Dormant;

/// <summary>What the guns and their aiming take from the framework.</summary>
/// <param name="HoldAds">True for a while after the app itself opened a system dialog, which takes the focus away.</param>
public sealed record GunServices(
    Settings Settings,
    App App,
    Saver Saver,
    TouchList Touches,
    IGunMenus Menus,
    IGunController Controller,
    IGunMatch Match,
    Func<bool> HoldAds);

/// <summary>The menus that hold the head-up display. Its anchored positions are in screen pixels.</summary>
public interface IGunMenus
{
    Image? GetTexture(string name);

    Label? GetText(string name);

    void Sho(string name);

    void Hid(string name);
}

public interface IGunController
{
    /// <summary>Whether the right trigger or the A button has just been pressed. Asked once a frame.</summary>
    bool FireBegan();
}

/// <summary>The way to the other players. Their shots come back as the message "OpponentFire" to the guns' node.</summary>
public interface IGunMatch
{
    bool IsSim { get; }

    void GameCenterSend(string objectName, string functionName, string message, bool important);
}

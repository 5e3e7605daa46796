/*
 * Joins the older layer's board view, log-in box and key pad to the shared services. AddTo is the
 * way in: it builds the three, then sets the hooks through which the services and the layer open
 * them. After that, the scene's button presses are forwarded by name to whichever part they belong
 * to.
 */
using Hearthwick.Framework;
using Hearthwick.Framework.Legacy;

namespace Hearthwick.Services;

/// <summary>The services' screens in a scene of the older menu layer.</summary>
public sealed class LegacyServices : ILegacyServices
{
    private readonly BoardView? boards;
    private readonly LoginBox login;

    private LegacyServices(Foundation app, Menus menus, MenuServices services)
    {
        // Null in a scene without the board menu; button presses for it are then ignored.
        boards = menus.Tree.MenuParentExists(BoardView.Menu) ? new BoardView(app, menus, services.Scores, services.User) : null;
        login = new LoginBox(menus.Tree, menus.Tasks, services.LoginPrompt, services.Keyboard, services.User, app.Loc);
        KeyPad = new KeyPad(services.Keyboard);
    }

    public KeyPad KeyPad { get; }

    public bool HasCustomKeyboard => KeyPad.CustomKeyboard is not null;

    /// <summary>Plugs them into the services and the layer. Call it before the menus are connected to the game.</summary>
    public static LegacyServices AddTo(MenuServices services, Foundation app, Menus menus)
    {
        // Checked first, so that a wrong scene fails before any service has been changed.
        var layer = menus.Tree as LegacyLayer ?? throw new ArgumentException("The scene's root is not \"GUI\"", nameof(menus));
        var legacy = new LegacyServices(app, menus, services);
        services.Legacy = legacy;
        // Assigned in both cases, so a scene without the menu does not keep a view set earlier.
        services.Scores.OwnBoardsView = legacy.boards is { } boards ? boards.Open : null;
        services.LoginPrompt.OwnLoginBox = legacy.login.Open;
        // These handlers are added, not replaced, so a second call for the same layer would start
        // two entries for one friend code.
        layer.EnteringFriendCode += label => menus.Tasks.Start(
            services.Keyboard.KeyboardEntry(label, CheckInReply.FriendCodeLength, KeyboardFilters.KeyboardLetNum));
        layer.PopupConfirmed += instance =>
        {
            if (instance == Rating.PopupInstance)
                services.Rating.Rate();
        };
        return legacy;
    }

    public void KeyboardWasPressed(string Name) => KeyPad.KeyboardWasPressed(Name);

    public void LeaderboardsWasPressed(string Name) => boards?.LeaderboardsWasPressed(Name);

    public void LoginWasPressed(string Name) => login.LoginWasPressed(Name);
}

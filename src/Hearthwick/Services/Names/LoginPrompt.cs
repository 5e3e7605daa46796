using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Services;

/// <summary>Asks the player for a name, offering a made-up one when there is none yet.</summary>
public sealed class LoginPrompt(User user, TextInputDialog? dialog, Messages messages, Loc loc)
{
    public const int MinLength = 4;

    public int PlayNameMaxLength { get; set; } = 20;

    /// <summary>Opens the log-in box of a menu layer that has its own, given the filter to apply.</summary>
    public Action<Func<string, string>>? OwnLoginBox { get; set; }

    public void Login(Func<string, string>? Check = null)
    {
        Check ??= KeyboardFilters.KeyboardName;
        user.InitializePlayerName();
        var head = loc.L("CHOOSE NAME").InCapitals();
        if (OwnLoginBox is not null)
            OwnLoginBox(Check);
        else
            dialog?.TextInput(user.PlayerName, head, MinLength, PlayNameMaxLength, Check, LoginCompleted);
    }

    public void LoginCompleted(string TheName)
    {
        user.SetPlayerName(TheName);
        messages.Send("LoginSubmitted");
    }
}

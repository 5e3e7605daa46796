/*
 * Runs the name entry of the older menu layer. Open shows the menu, puts the current name in the
 * label and starts a keyboard task that writes what is typed into that same label. Presses arrive
 * by button name and either start the typing again or submit the label's text, which
 * LoginPrompt.LoginCompleted then stores.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Services;

/// <summary>The older layer's menu "Login", where the name is typed into a plain label.</summary>
internal sealed class LoginBox(IMenuTree tree, TaskRunner tasks, LoginPrompt prompt, KeyboardInput keyboard, User user, Loc loc)
{
    private const string Menu = "Login";

    private Func<string, string> LoginCheck = KeyboardFilters.KeyboardName;

    private Label? LoginName => tree.GetText("LoginName");

    public void Open(Func<string, string> check)
    {
        // Kept for later, since a press on LoginNameBox starts another entry that needs the same
        // filter.
        LoginCheck = check;
        tree.Sho(Menu);
        LoginName?.Text = user.PlayerName;
        StartTyping();
    }

    public void LoginWasPressed(string Name)
    {
        if (Name == "LoginNameBox")
            StartTyping();
        else if (Name == "LoginSubmit")
            Submit(LoginName?.Text ?? "");
    }

    private void StartTyping()
    {
        if (LoginName is { } label)
            tasks.Start(keyboard.KeyboardEntry(label, prompt.PlayNameMaxLength, LoginCheck));
    }

    private void Submit(string name)
    {
        // Only the minimum is tested, as KeyboardInput.Accept has already cut the text to the
        // maximum. With a minimum of 4, "Bob" leaves the menu open under the error.
        if (name.Length < LoginPrompt.MinLength)
        {
            tree.GetText("LoginError")?.Text = $"{loc.L("MinCharacters")}: {LoginPrompt.MinLength}";
            return;
        }

        tree.Hid(Menu);
        prompt.LoginCompleted(name);
    }
}

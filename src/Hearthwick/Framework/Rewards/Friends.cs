/*
 * Answers the friend buttons by name: it mails the player's saved code, or sends a typed code to
 * the server and shows the outcome in the friend box. The server call ends in FriendCompleted or
 * FriendError, and both switch the add button back on. Without a friend box, adding does nothing,
 * while mailing still works.
 */
using Hearthwick.Engine;

namespace Hearthwick.Framework;

/// <summary>Registers a friend's code with the server, and mails the player's own.</summary>
public sealed class Friends(Foundation app, IMenuLayer layer, IMenuServices services, TaskRunner tasks, Messages messages)
{
    private readonly Loc loc = app.Loc;

    /// <summary>
    /// Picked once, on construction. "Friend" wins if both menus exist, and the filter comes first
    /// because FindFriendBox needs an existing menu.
    /// </summary>
    private readonly IFriendBox? box =
        new[] { "Friend", "Profile" }.Where(layer.MenuParentExists).Select(layer.FindFriendBox).FirstOrDefault();

    public void FriendsWasPressed(string Name)
    {
        switch (Name)
        {
            case "FriendCodeBox": box?.EnteringFriendCode(); break;
            case "FriendAdd": AddFriend(); break;
            case "FriendEmailCode": MailOwnCode(); break;
        }
    }

    private void MailOwnCode()
    {
        var code = app.Saver.Get(CheckInReply.FriendCodeKey);
        var body = $"{loc.L("FriendBody_1")} {app.App.Name}: {code}\n\n{loc.L("FriendLast")}";
        services.SendEmail(loc.L("FriendSubject"), body, IncludeDownloadLinks: true);
    }

    private void AddFriend()
    {
        // Fails for a missing box as well as for a code of the wrong length, so past this point
        // the box is not null and the code is in capitals.
        if (box?.TypedCode.ToUpperInvariant() is not { Length: CheckInReply.FriendCodeLength } code)
        {
            box?.ShowMessage($"{loc.L("LengthWarning_1")} {CheckInReply.FriendCodeLength} {loc.L("LengthWarning_2")}");
            return;
        }

        box.ShowMessage(loc.L("Adding") + "...");
        // Keeps a second request from being started while this one is under way.
        box.AllowAdding(false);
        tasks.Start(app.Server.CallScript(app.Server.Requests.Friends(code), FriendCompleted, FriendError));
    }

    private void FriendCompleted(string[] Message)
    {
        box?.AllowAdding(true);
        switch (Message[0])
        {
            case "1":
                box?.ShowMessage(loc.L("Added"));
                services.Score("friends");
                messages.Send("AddFriends", app.Saver.GetInt("friends"));
                app.Saver.Save();
                break;
            case "2" or "4":
                box?.ShowMessage(loc.L("NoCode"));
                break;
            case "3":
                box?.ShowMessage(loc.L("AlreadyFriends"));
                break;
        }
    }

    private void FriendError()
    {
        box?.ShowMessage(loc.L("TryLater"));
        box?.AllowAdding(true);
    }
}

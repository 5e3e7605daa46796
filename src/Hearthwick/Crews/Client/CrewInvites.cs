using Hearthwick.Framework;
using Hearthwick.Services;
using static Hearthwick.Protocol.Escaping;

namespace Hearthwick.Crews;

/// <summary>Words an invitation to the player's clan and hands it to another app.</summary>
public sealed class CrewInvites(Saver saver, App app, Loc loc, Sharing sharing, StoreLinks storeLinks)
{
    private string Page => $"{app.Options.WebHost}/{app.BrennockURL}/";

    /// <summary>Whether the game's page is one a friend can open. The built-in server's is on this machine, and isn't.</summary>
    public bool HasPage => !StoreLinks.IsOnThisMachine(Page);

    /// <param name="Message">The way to send it: "Email", "Text", "Tweet" or "Share".</param>
    public void CrewInvite(string Message)
    {
        var code = saver.Get(CrewKeys.CrewInviteCode);
        var subject = loc.L("CrewInviteSubject", app.Name);
        var pitch = loc.L("CrewInvitePitch", app.Name, code);

        // Nobody else can reach a world on this machine, so the friend learns how to share one.
        if (StoreLinks.IsOnThisMachine(app.Options.ServerHost))
            pitch += " " + loc.L("CrewInviteOwnWorld", app.Name);
        var page = HasPage ? " " + Page : "";
        switch (Message)
        {
            case "Email": sharing.SendEmail(subject, $"{pitch}\n{storeLinks.GenerateAllLinks()}".TrimEnd('\n')); break;
            case "Text": sharing.SendText(pitch + page); break;
            case "Tweet": sharing.ShareTwitter(pitch + page); break;
            case "Share" when HasPage: sharing.ShareFacebook($"{Page}?invite={EscapeURL(code)}"); break;
        }
    }
}

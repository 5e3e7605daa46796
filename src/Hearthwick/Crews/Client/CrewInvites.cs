using Hearthwick.Framework;
using Hearthwick.Services;

namespace Hearthwick.Crews;

/// <summary>Words an invitation to the player's clan and hands it to another app.</summary>
public sealed class CrewInvites(Saver saver, App app, Sharing sharing, StoreLinks storeLinks)
{
    /// <param name="Message">The way to send it: "Email", "Text", "Tweet" or "Share".</param>
    public void CrewInvite(string Message)
    {
        var subject = $"Join my clan in {app.Name}";
        var pitch = $"{subject} with invite code {saver.Get(CrewKeys.CrewInviteCode)}. It's free!";
        var page = $"{app.Options.WebHost}/{app.BrennockURL}/";
        switch (Message)
        {
            case "Email": sharing.SendEmail(subject, $"{pitch}\n{storeLinks.GenerateAllLinks()}"); break;
            case "Text": sharing.SendText($"{pitch} {page}"); break;
            case "Tweet": sharing.ShareTwitter($"{pitch} {page}"); break;
            case "Share": sharing.ShareFacebook(page); break;
        }
    }
}

/*
 * Builds the address for each way of sharing and passes it to LinkOpener, which copies it to the
 * clipboard if nothing opens it. Mail and text messages use their own schemes, while the social
 * networks share one path that joins a configured host to a fixed page and then announces the
 * share.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;
using Microsoft.Extensions.Logging;
using static Hearthwick.Protocol.Escaping;

namespace Hearthwick.Services;

/// <summary>Hands a text to the player's mail or messaging app, or to a social network. Nothing reports back.</summary>
public sealed class Sharing(LinkOpener links, StoreLinks storeLinks, LinkOptions hosts, Messages messages, ILogger log)
{
    public void SendText(string Message) => links.Open("sms:?body=" + Message);

    public void SendEmail(string Subject, string Body, bool IncludeDownloadLinks = false) =>
        SendEmail(Subject, Body, "", IncludeDownloadLinks);

    public void SendEmail(string Subject, string Body, string PicPath, bool IncludeDownloadLinks)
    {
        // Added before the body is escaped, so that the line breaks between the links are escaped
        // with it. When there are no links, the blank line is left out too.
        if (IncludeDownloadLinks && storeLinks.GenerateAllLinks() is { Length: > 0 } downloads)
            Body += "\n\n" + downloads;

        // A picture path that isn't empty opens no mail at all and only logs the error.
        if (PicPath.Length == 0)
            links.Open($"mailto:?subject={NEscapeURL(Subject)}&body={NEscapeURL(Body)}");
        else
            log.LogError("Can't send email with attachment on Android");
    }

    /// <summary>Does nothing: this platform has no picture gallery to save to.</summary>
    public static void SavePic(string PicPath)
    {
    }

    public void ShareFacebook(string Link) => Share(hosts.Facebook, "/sharer/sharer.php?u=" + EscapeURL(Link));

    public void ShareTwitter(string Link) => Share(hosts.Twitter, "/intent/tweet?text=" + NEscapeURL(Link));

    private void Share(string host, string pathAndQuery)
    {
        // The path brings its own slash, so any at the end of the configured host are cut to avoid
        // doubling it.
        links.Open(host.TrimEnd('/') + pathAndQuery);
        // Sent whatever Open returned, so a receiver can't take it as proof that something was
        // posted.
        messages.Send("ShareCompleted");
    }
}

using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Play;
using Hearthwick.Protocol;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Crews;

/// <summary>Fetches and sends the clan's messages, and keeps fetching while the chat is in sight.</summary>
public sealed class CrewChat(
    CrewServer server, Membership membership, CrewCounters counters, Tunes tunes, Herald herald, ILogger log, TaskRunner tasks,
    CrewViews views, ChatView view)
{
    private const string Fetch = "ChatFetch";

    private readonly List<ChatMessage> messages = [];
    private int CrewChatLastMessageID;

    /// <summary>The last fetch failed. A refresh that fails again says nothing more, or a chat left open would nag.</summary>
    private bool fetchFailed;

    public void CheckChat() => CheckChat(askedByPlayer: true);

    public void CrewSendMessage(string text)
    {
        views.ShowWheel();
        StopRefresh();

        // The reply brings all the news, so a fetch still under way would only show it twice.
        tasks.Stop(Fetch);
        var request = server.Requests.SendMessage(
            membership.CrewID, server.PlayerName, text, server.Secret, CrewChatLastMessageID);
        tasks.Start(server.Ask(request, reply =>
        {
            views.ShowPage(CrewPage.Chat);
            views.ShowInMenu();
            if (Receive(reply, "message"))
            {
                view.BeginNextMessage();
                return;
            }

            herald.Popups.Popup(herald.L("ChatNotSent"));
            StartRefresh();
        }));
    }

    public void CrewShowMessages(string Mess)
    {
        messages.AddRange(CrewReplies.ParseMessages(Mess));

        // The server keeps no more than these, and a chat that runs for days must not grow without end.
        if (messages.Count > Limits.ChatMessagesKept)
            messages.RemoveRange(0, messages.Count - Limits.ChatMessagesKept);
        view.Show(messages);
        StartRefresh();
    }

    public void StopRefresh() => tasks.Stop(nameof(ChatRefresh));

    /// <summary>Leaves nothing of one clan's chat to be shown in the next one's.</summary>
    public void Forget()
    {
        tasks.Stop(Fetch);
        CrewChatLastMessageID = 0;
        messages.Clear();
        view.Show(messages);
        counters.ExpireChat();
    }

    private void CheckChat(bool askedByPlayer)
    {
        views.ShowPage(CrewPage.Chat);
        StopRefresh();
        if (!counters.TakeChatFetch())
        {
            StartRefresh();
            views.ShowInMenu();
            return;
        }

        views.ShowWheelOverMenu();
        tasks.Restart(Fetch, server.Ask(server.Requests.GetMessages(membership.CrewID, CrewChatLastMessageID), reply =>
        {
            var failedBefore = fetchFailed;
            fetchFailed = !Receive(reply, "fetch");
            if (fetchFailed)
            {
                if (askedByPlayer || !failedBefore)
                    herald.Popups.Popup(herald.L("ChatNotUpdated"));
                StartRefresh();
            }
            views.ShowInMenu();
        }));
    }

    private void StartRefresh() => tasks.Restart(nameof(ChatRefresh), ChatRefresh());

    private IEnumerator<Wait> ChatRefresh()
    {
        yield return Wait.Frame;
        if (!view.IsInSight)
            yield break;

        yield return Wait.Seconds(tunes.Tune("TuneChatAutoRefresh"));
        counters.ExpireChat();

        // A check may have taken the pane away meanwhile, and the chat must not come back over the join list.
        if (views.IsInMenuShown)
            CheckChat(askedByPlayer: false);
    }

    /// <summary>Takes in a reply, and logs what went wrong with one that brought no news, but never the reply itself.</summary>
    private bool Receive(string? reply, string request)
    {
        switch (reply?.Split(':'))
        {
            case ["1", var lastId, var records, var secret] when Wire.TryParseInt(lastId, out var id):
                CrewChatLastMessageID = id;
                CrewShowMessages(records);
                server.RenewSecret(secret);
                return true;
            case ["-1", var secret]:
                server.RenewSecret(secret);
                log.LogWarning("The clan chat's {Request} was refused", request);
                return false;
            case null:
                log.LogWarning("The clan chat's {Request} got no reply", request);
                return false;
            default:
                log.LogWarning("The clan chat's {Request} got a reply it cannot read", request);
                return false;
        }
    }
}

using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Protocol;

namespace Hearthwick.Crews;

/// <summary>Fetches and sends the clan's messages, and keeps fetching while the chat is in sight.</summary>
public sealed class CrewChat(
    CrewServer server, Membership membership, CrewCounters counters, Tunes tunes, Popups popups, TaskRunner tasks,
    CrewViews views, ChatView view)
{
    private const string Fetch = "ChatFetch";

    private readonly List<ChatMessage> messages = [];
    private int CrewChatLastMessageID;

    public void CheckChat()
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
            Receive(reply);
            views.ShowInMenu();
        }));
    }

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
            if (Receive(reply))
                view.BeginNextMessage();
        }));
    }

    public void CrewShowMessages(string Mess)
    {
        messages.AddRange(CrewReplies.ParseMessages(Mess));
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
            CheckChat();
    }

    private bool Receive(string? reply)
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
                break;
        }

        popups.Popup("Error");
        return false;
    }
}

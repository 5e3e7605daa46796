/*
 * Shows the chat's messages and passes on what the player types. Show takes the whole list each
 * time and reuses the labels cloned earlier. Sending, by the button or the field's Submitted
 * event, just raises SendRequested; the text stays in the box until BeginNextMessage clears it.
 */
using Hearthwick.Engine;

namespace Hearthwick.Crews;

/// <summary>The chat's lines and its input.</summary>
public sealed class ChatView
{
    private readonly ScrollView CrewChatLines;
    private readonly Node CrewChatEmptyNote;
    private readonly Label CrewChatMessageObject;
    private readonly TextField CrewChatInput;
    private readonly List<Label> CrewChatMessageObjects = [];

    public ChatView(Node pane)
    {
        CrewChatLines = pane.Find<ScrollView>("CrewChatLines");
        CrewChatEmptyNote = pane.Find("CrewChatEmptyNote");
        CrewChatMessageObject = pane.Find<Label>("CrewChatMessageObject");
        CrewChatInput = pane.Find<TextField>("CrewChatInput");
        CrewChatInput.Submitted += _ => CrewSendMessagePressed();
        pane.Find<Button>("CrewChatSendButton").Clicked += CrewSendMessagePressed;
    }

    public event Action<string>? SendRequested;

    public bool IsInSight => CrewChatLines.ActiveInHierarchy;

    public void Show(IReadOnlyList<ChatMessage> messages)
    {
        CrewChatEmptyNote.Active = messages.Count == 0;
        // Labels are added but not removed. After five messages, a list of three fills the first
        // three labels and the loop below hides the other two.
        while (CrewChatMessageObjects.Count < messages.Count)
            CrewChatMessageObjects.Add(CrewChatMessageObject.Clone());

        foreach (var (index, line) in CrewChatMessageObjects.Index())
        {
            line.Active = index < messages.Count;
            if (line.Active)
                line.Text = Marked(messages[index]);
        }
    }

    /// <summary>Shows the message just sent, and leaves the player free to type on.</summary>
    public void BeginNextMessage()
    {
        CrewChatInput.Text = "";
        // The box is cleared in any case, but selecting it and scrolling are left out while the
        // chat is hidden.
        if (!IsInSight)
            return;
        CrewChatInput.Select();
        CrewChatLines.ScrollToBottom();
    }

    // Escaped, or any member could write tags into everyone's chat.
    private static string Marked(ChatMessage message) =>
        $"<color=#f8dcb1><b>{RichText.Escape(message.Sender)}</b></color> <color=#fff2dd>{RichText.Escape(message.Text)}</color>";

    private void CrewSendMessagePressed()
    {
        // An empty box or a single space raises nothing.
        if (CrewChatInput.Text is not ("" or " "))
            SendRequested?.Invoke(CrewChatInput.Text);
    }
}

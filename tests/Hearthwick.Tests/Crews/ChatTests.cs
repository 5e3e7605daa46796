/*
 * Tests the clan chat through its buttons and text box, with a lord who looks at it and a second
 * member, Wenna, who writes from outside the lord's game. The constructor founds the clan, adds
 * Wenna and opens the chat tab, which makes the first fetch. Later lines reach the screen by a
 * timed refresh or with the reply to a sent message.
 */
using Hearthwick.Engine;
using Hearthwick.Protocol;
using static Hearthwick.Tests.Crews.ClanPlay;

namespace Hearthwick.Tests.Crews;

public sealed class ChatTests : IDisposable
{
    private const string NotSent = "Your message was not sent. Please try again.";

    private readonly Player lord = Lord();
    private readonly Stranger wenna;

    public ChatTests()
    {
        wenna = new Stranger(lord.World, "<b>Wenna").Join(lord.Saver.GetInt("CrewID"));
        lord.Press(ChatTab);
    }

    private string[] Lines => lord.Texts("CrewChatMessageObject");

    public void Dispose() => lord.Dispose();

    [Fact]
    public void WhatOthersWriteIsShownAsTheyWroteIt()
    {
        const string Message = "</color><color=#ff0000>a,b;c:d`e \"q\" &lt; 100%+ 🔥 你好";
        wenna.Say(Message);

        // No refresh falls due here, so Wenna's line arrives with the reply to this message. The
        // final ~ does not survive: the expected line ends without it.
        lord.Say(Message + "~");

        Assert.Equal([$"<b>Wenna {Message}", $"Aldric {Message}"], Lines);
        Assert.Equal("", lord.Typed("CrewChatInput"));
        Assert.True(lord.Find<TextField>("CrewChatInput").IsFocused);
    }

    [Fact]
    public void TheChatRefreshesItselfOnlyWhileItIsInSight()
    {
        wenna.Say("One");
        // The refresh comes about 20 seconds after the last fetch: not yet at 19, done by 21.
        lord.Wait(19);
        Assert.Empty(Lines);
        lord.Wait(2);
        wenna.Say("Two");
        lord.Wait(21);
        Assert.Equal(["<b>Wenna One", "<b>Wenna Two"], Lines);

        lord.Tap(MyClanTab);
        lord.Press(ChatTab);
        // One fetch on opening and two refreshes make three; going to another tab and back adds
        // none.
        Assert.Equal(3, lord.Sent(Scripts.GetMessages));

        // The refresh that is already counting down is the last.
        lord.Tap("TapPaneButton");
        lord.Wait(90, frameSeconds: 0.25);
        Assert.Equal(4, lord.Sent(Scripts.GetMessages));
    }

    [Fact]
    public void SendingAbandonsAFetchThatWouldBringTheSameLines()
    {
        lord.Host.Network.Ignores = call => call.Url.EndsWith(Scripts.GetMessages, StringComparison.Ordinal);
        wenna.Say("One");
        lord.WaitUntil(() => lord.Sees("CrewLoadingWheel"));

        lord.Say("Two");
        Assert.Equal(["<b>Wenna One", "Aldric Two"], Lines);

        // Were anyone still waiting for that fetch, its timing out would show an error.
        lord.Tap(MyClanTab);
        lord.Wait(Http.TimeLimit + 1, frameSeconds: 0.25);
        Assert.False(lord.HasPopup);
    }

    [Fact]
    public void AFailedMessageIsKeptAndARefusalRenewsTheToken()
    {
        lord.Say(" ");
        Assert.Equal(0, lord.Sent(Scripts.SendMessage));

        var token = lord.Saver.Get("Secret");
        // "1:x:Ann,Hi:other" carries another token, which must not be saved because the reply's
        // number is unreadable.
        foreach (var reply in (string?[])[null, "", "0", "1:x:Ann,Hi:other", "1:5:Ann,Hi", "-1:"])
        {
            lord.Script(Scripts.SendMessage, reply);
            lord.Say("Hello");
            Assert.Equal(NotSent, lord.TakePopup());
            Assert.Equal((token, "Hello"), (lord.Saver.Get("Secret"), lord.Typed("CrewChatInput")));
            Assert.False(lord.Sees("CrewLoadingWheel"));
        }

        lord.Unscript();
        // The refusal of the stale token brings a valid one, so the second press succeeds with the
        // text still in the box.
        lord.Saver.Set("Secret", "stale");
        lord.Press("CrewChatSendButton");
        Assert.Equal(NotSent, lord.TakePopup());
        lord.Press("CrewChatSendButton");
        Assert.Equal(["Aldric Hello"], Lines);
    }

    [Fact]
    public void TheChatKeepsNoMoreLinesThanTheServer()
    {
        var (said, token) = (0, lord.Saver.Get("Secret"));
        lord.Host.Network.Intercept = call =>
        {
            if (!call.Url.EndsWith(Scripts.GetMessages, StringComparison.Ordinal))
                return null;
            var lines = Enumerable.Range(said + 1, 70).Select(line => $"Wenna,{line}");
            said += 70;
            return new WebReply($"1:{said}:{string.Join(';', lines)}:{token}");
        };

        lord.Wait(21 * 3);

        Assert.True(said >= 210);
        // With 210 lines said, 111 to 210 remain, since 210 - 99 is the first of the last 100.
        Assert.Equal([.. Enumerable.Range(said - 99, 100).Select(line => $"Wenna {line}")], Lines);
        // The tree holds one node more than the 100 visible lines, so nodes of dropped lines do
        // not pile up.
        Assert.Equal(101, lord.Find<Node>("CrewChatLines").Descendants().Count(node => node.Name == "CrewChatMessageObject"));
    }
}

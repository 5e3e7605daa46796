using Hearthwick.Engine;

namespace Hearthwick.Framework;

/// <summary>
/// The link to a publisher's host that wraps the app. The host introduces itself with the message "PurchaseReceiver".
/// </summary>
public sealed class Publisher
{
    private readonly Saver saver;

    public Publisher(Messages messages, Saver saver)
    {
        this.saver = saver;
        messages.Register<Node>(nameof(PurchaseReceiver), PurchaseReceiver);
        messages.Register(nameof(RetrieveFriendCode), RetrieveFriendCode);
    }

    /// <summary>Receives purchases, gifts and the friend code in place of the game.</summary>
    public Node? PublishingPurchaseReceiver { get; private set; }

    public void PurchaseReceiver(Node Original) => PublishingPurchaseReceiver = Original;

    public void RetrieveFriendCode() =>
        PublishingPurchaseReceiver?.Messages.Send("ReturnFriendCode", saver.Get(CheckInReply.FriendCodeKey));
}

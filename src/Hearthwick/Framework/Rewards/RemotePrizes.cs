using Hearthwick.Engine;

namespace Hearthwick.Framework;

/// <summary>Pays out the currency that check-ins have left in the store's prize slots.</summary>
public sealed class RemotePrizes(Saver saver, IGame game, Publisher publisher, TaskRunner tasks)
{
    private const int Slots = 10;

    public void ProcessRemotePrizes() => tasks.Start(PayOnceLoaded());

    // Paying saves the game, which before it is loaded would replace the player's with an empty one.
    private IEnumerator<Wait> PayOnceLoaded()
    {
        yield return Wait.Until(() => game.IsLoaded);

        using var batch = saver.Batch();
        for (var slot = 0; slot < Slots; slot++)
        {
            var key = CheckInReply.PrizeSlot(slot);
            if (saver.GetInt(key) is not (> 0 and var amount))
                continue;

            saver.Set(key, 0);
            if (slot == 0 && publisher.PublishingPurchaseReceiver is { } host)
                host.Messages.Send("ReceiveGift", amount);
            else
                game.AddCurrency((Curr)slot, amount);
            saver.Save();
        }
    }
}

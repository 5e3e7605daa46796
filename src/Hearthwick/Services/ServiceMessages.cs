using Hearthwick.Engine;

namespace Hearthwick.Services;

/// <summary>Where the services' news goes: to the game's own node, and to a publisher's host if there is one.</summary>
public sealed class ServiceMessages(Messages game, Func<Messages?> publishingReceiver)
{
    public Messages Game => game;

    public Messages? Host => publishingReceiver();
}

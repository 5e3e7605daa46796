using Hearthwick.Engine;

namespace Hearthwick.Services;

/// <summary>Where the services' news goes: to the game's own node, and to the host of a published build if there is one.</summary>
public sealed class ServiceMessages(Messages game, Func<Messages?> publishingReceiver)
{
    public Messages Game => game;

    public Messages? Host => publishingReceiver();
}

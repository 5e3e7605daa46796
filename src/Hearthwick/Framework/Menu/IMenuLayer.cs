using Hearthwick.Engine;

namespace Hearthwick.Framework;

/// <summary>
/// Everything that differs between the current menu layer and the older one, in the order the start-up asks for it.
/// </summary>
public interface IMenuLayer : IMenuTree
{
    /// <summary>Called once for each node below the root, parents first, while it still has its full name.</summary>
    void Register(Node node);

    /// <summary>Called once every node is registered and goes by its short name.</summary>
    void RegistryBuilt();

    IPopupView InitializePopup();

    /// <summary>Called only when there is a top-level menu "Loading".</summary>
    ILoadingView InitializeLoading();

    /// <summary>Puts the fade overlay in front of the menus.</summary>
    void PlaceFade(Node fade);

    /// <summary>The label that counts down to the next timed prize, where the layer has one.</summary>
    Label? FindPrizeTimer();

    IFriendBox FindFriendBox(string menuName);
}

/// <summary>What a menu layer is built from: its root, and the parts of <see cref="Menus"/> that exist before it.</summary>
public sealed record MenuLayerParts(Node Root, TaskRunner Tasks, Messages Messages, ButtonRouter Router, MenuAudio Audio);

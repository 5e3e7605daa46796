using Hearthwick.Engine;

namespace Hearthwick.Framework;

/// <summary>A scene's menus, by name.</summary>
public interface IMenuTree
{
    /// <summary>The node "UI", or in a scene of the older menu layer "GUI".</summary>
    Node Root { get; }

    bool IsLegacy { get; }

    /// <summary>Whether there is a top-level menu of that name.</summary>
    bool MenuParentExists(string Name);

    /// <summary>Shows the menu of that name, if there is one.</summary>
    void Sho(string MenuName);

    void Hid(string MenuName);

    // The rest are the older layer's. Under the root "UI" they log an error, do nothing and find nothing.

    /// <summary>Shows every menu of that name with its sub-menus. Nodes without children keep their state.</summary>
    void ShoRec(string MenuName);

    void HidRec(string MenuName);

    /// <summary>The image of that name, preferring one that is on screen.</summary>
    Image? GetTexture(string MenuName);

    Label? GetText(string MenuName);

    Node? GetTransform(string MenuName);
}

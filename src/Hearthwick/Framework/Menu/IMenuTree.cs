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
}

using Hearthwick.Engine;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Framework;

/// <summary>
/// Every node that lay below the root when the scene began, and the state it was in. Later nodes aren't listed.
/// </summary>
public sealed class MenuRegistry
{
    private readonly ILogger log;

    /// <summary>Registers the nodes with the layer, then cuts each one's name at its first blank.</summary>
    public MenuRegistry(IMenuLayer layer, ILogger log)
    {
        this.log = log;
        RootParents = [.. layer.Root];
        MenusObjects = [.. layer.Root.Descendants()];
        foreach (var node in MenusObjects)
            layer.Register(node);

        OriginalState = [.. MenusObjects.Select(node => node.Active)];
        OriginalMenuNames = [.. MenusObjects.Select(node => node.Name)];
        foreach (var node in MenusObjects)
            node.Name = node.Name.Split(' ')[0];
        layer.RegistryBuilt();
    }

    public IReadOnlyList<Node> RootParents { get; }

    public IReadOnlyList<Node> MenusObjects { get; }

    public IReadOnlyList<bool> OriginalState { get; }

    public IReadOnlyList<string> OriginalMenuNames { get; }

    /// <summary>Shows or hides every node as it was at the start.</summary>
    public void RestartMenus()
    {
        var last = "";
        foreach (var (node, wasActive) in MenusObjects.Zip(OriginalState))
        {
            if (node.IsDestroyed)
                log.LogError("Missing menu item. Last one was: {Name}", last);
            else
                (node.Active, last) = (wasActive, node.Name);
        }
    }

    public void HideRootParents()
    {
        foreach (var menu in RootParents)
            menu.Active = false;
    }
}

namespace Hearthwick.Engine;

/// <summary>Finding nodes by name or path. Inactive nodes are found too; nothing is indexed, so look up once and keep.</summary>
public static class NodeSearch
{
    /// <summary>The node at a path of direct children, such as "PopupButtons/PopupTwo1".</summary>
    public static Node? Child(this Node root, string path)
    {
        Node? node = root;
        foreach (var step in path.Split('/')) node = node?.FirstOrDefault(child => child.Name == step);
        return node;
    }

    /// <summary>The first match at any depth, parents before their children. Only a path's first step may lie deep.</summary>
    public static T? TryFind<T>(this Node root, string path) where T : Node
    {
        var slash = path.IndexOf('/');
        return slash < 0 ? Search<T>(root, path, null) : Search<T>(root, path[..slash], path[(slash + 1)..]);
    }

    public static T Find<T>(this Node root, string path) where T : Node =>
        root.TryFind<T>(path) ?? throw new KeyNotFoundException($"No {typeof(T).Name} \"{path}\" below {root}");

    public static Node Find(this Node root, string path) => root.Find<Node>(path);

    public static IEnumerable<Node> Descendants(this Node root)
    {
        foreach (var child in root)
        {
            yield return child;
            foreach (var below in child.Descendants()) yield return below;
        }
    }

    public static T? Ancestor<T>(this Node node) where T : Node => node.Parent as T ?? node.Parent?.Ancestor<T>();

    static T? Search<T>(Node root, string name, string? rest) where T : Node
    {
        foreach (var child in root)
        {
            if (child.Name == name && (rest is null ? child : child.Child(rest)) is T match) return match;
            if (Search<T>(child, name, rest) is { } below) return below;
        }
        return null;
    }
}

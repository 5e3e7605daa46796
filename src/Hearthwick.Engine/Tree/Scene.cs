namespace Hearthwick.Engine;

/// <summary>The root nodes on stage, and the change from one scene to the next.</summary>
public sealed class Scene(Stage stage)
{
    const int PicturesPerFrame = 12;

    readonly List<Node> roots = [];
    readonly HashSet<Node> kept = [];
    readonly List<(Action<Scene> Build, string[] PictureFolders)> registered = [];
    readonly List<Canvas> canvases = [];
    SceneLoad? loading;

    public IReadOnlyList<Node> Roots => roots;

    /// <summary>The index of the scene on stage; −1 before the first is loaded.</summary>
    public int Index { get; private set; } = -1;

    /// <summary>Registers the next scene (the first is 0) with the picture folders to read while it loads.</summary>
    public int Register(Action<Scene> build, params string[] pictureFolders)
    {
        registered.Add((build, pictureFolders));
        return registered.Count - 1;
    }

    /// <summary>Replaces the scene now. Kept roots stay.</summary>
    public void Load(int index)
    {
        foreach (var root in roots.Except(kept).ToArray()) root.Destroy();
        Index = index;
        registered[index].Build(this);
    }

    /// <summary>Reads the scene's pictures over the next frames, then replaces the scene.</summary>
    public SceneLoad LoadAsync(int index) =>
        loading = new SceneLoad(index, [.. registered[index].PictureFolders.SelectMany(stage.Resources.PicturesToPreload)]);

    public T Add<T>(T root) where T : Node
    {
        root.Detach();
        roots.Add(root);
        root.Join(stage);
        return root;
    }

    /// <summary>Adds a root that outlives scene changes.</summary>
    public T Keep<T>(T root) where T : Node
    {
        if (!roots.Contains(root)) Add(root);
        kept.Add(root);
        return root;
    }

    /// <summary>The first root or descendant of that name, active or not.</summary>
    public Node? Find(string name) =>
        roots.Find(root => root.Name == name)
        ?? roots.Select(root => root.TryFind<Node>(name)).FirstOrDefault(node => node is not null);

    /// <summary>The active root canvases from back to front. The list is reused by the next call.</summary>
    internal List<Canvas> Canvases()
    {
        canvases.Clear();
        foreach (var root in roots)
        {
            if (root is not Canvas { Active: true } canvas) continue;
            var at = canvases.Count;
            while (at > 0 && canvases[at - 1].SortingOrder > canvas.SortingOrder) at--;
            canvases.Insert(at, canvas);
        }
        return canvases;
    }

    internal void Remove(Node root)
    {
        roots.Remove(root);
        kept.Remove(root);
    }

    internal void ContinueLoading()
    {
        if (loading is not { } load || load.Preload(PicturesPerFrame)) return;
        loading = null;
        load.IsDone = true;
        Load(load.Index);
    }
}

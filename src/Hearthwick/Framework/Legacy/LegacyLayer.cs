/*
 * Runs the older menus by node name. Register sorts each node as the registry walks the tree:
 * images and labels go to Children, other nodes to Parents, and a button's direct children to
 * Children as well. Names are compared at the moment of a lookup, so callers use the short names
 * that the registry gives once registering is done. Showing, hiding and finding work on these two
 * lists, and the popup, loading and friend views reach their nodes through the same lookups. A
 * change of screen size comes back as a message that lays the tree out again.
 */
using Hearthwick.Engine;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Framework.Legacy;

/// <summary>
/// The older menu layer: plain images and labels under the root canvas "GUI", which flags in their names lay out and turn into
/// buttons and scroll areas (see <see cref="NameFlags"/>). They answer the player only while a <see cref="TouchPass"/> runs.
/// </summary>
public sealed class LegacyLayer : IMenuLayer
{
    private readonly MenuLayerParts parts;
    private readonly Foundation app;
    private readonly LegacySetup setup;
    private readonly LegacyLayout layout;
    /// <summary>
    /// Nodes that are neither image nor label, from any depth below the root, in tree order.
    /// </summary>
    private readonly List<Node> Parents = [];
    private readonly List<Node> Children = [];

    public LegacyLayer(MenuLayerParts parts, Foundation app, LegacySetup? setup = null)
    {
        (this.parts, this.app, this.setup) = (parts, app, setup ?? new LegacySetup());
        var GUI = parts.Root as Canvas ?? throw new ArgumentException("The root \"GUI\" must be a canvas", nameof(parts));
        (GUI.Match, GUI.SortsNestedCanvases) = (CanvasMatch.Pixels, true);
        layout = new LegacyLayout(GUI, app, new LegacyPictures(app, this.setup.ProcessMoreImage));
        Controls = new LegacyControls(GUI, app.Log);
        parts.Messages.Register(nameof(ResolutionChanged), ResolutionChanged);
    }

    /// <summary>Raised with a popup's instance name when the first of its two buttons is pressed.</summary>
    public event Action<string>? PopupConfirmed;

    /// <summary>Raised with the label into which the player wants to type a friend's code.</summary>
    public event Action<Label>? EnteringFriendCode;

    public Node Root => parts.Root;

    public bool IsLegacy => true;

    internal LegacyControls Controls { get; }

    public bool MenuParentExists(string Name) => Named(Parents, Name).Any();

    public void Sho(string MenuName) => SetFirstActive(MenuName, true);

    /// <summary>"ALL" hides every menu.</summary>
    public void Hid(string MenuName)
    {
        // Nested plain nodes are switched off too, so a later Sho of the outer menu doesn't bring
        // them back; ShoRec does, for those that have children.
        if (MenuName == "ALL")
            Parents.ForEach(menu => menu.Active = false);
        else
            SetFirstActive(MenuName, false);
    }

    public void ShoRec(string MenuName) => SetTreesActive(MenuName, true);

    public void HidRec(string MenuName) => SetTreesActive(MenuName, false);

    public Image? GetTexture(string MenuName) => FindChild<Image>(MenuName) ?? NotFound<Image>(MenuName);

    public Label? GetText(string MenuName) => FindChild<Label>(MenuName) ?? NotFound<Label>(MenuName);

    /// <summary>
    /// Children are searched first, so an image or label wins over a plain menu of the same name.
    /// </summary>
    public Node? GetTransform(string MenuName) =>
        FindChild<Node>(MenuName) ?? Named(Parents, MenuName).FirstOrDefault() ?? NotFound<Node>(MenuName);

    /// <summary>An endless task that sends "ResolutionChanged" whenever the screen's size has changed.</summary>
    public IEnumerator<Wait> DetectResolutionChanges()
    {
        var screen = app.Stage.Screen;
        while (true)
        {
            // Taken anew each round, so the next wait compares with the size just announced: going
            // from 800x600 to 1024x768 sends one message, not one per check.
            var last = (screen.Width, screen.Height);
            yield return Wait.Until(() => (screen.Width, screen.Height) != last);
            parts.Messages.Send(nameof(ResolutionChanged));
        }
    }

    public void Register(Node node)
    {
        if (NameFlags.Lineage(node).Any(link => link.Name == NameFlags.CameraName))
            return;

        layout.Resize(node);
        (node is Image or Label ? Children : Parents).Add(node);
        if (node is Image image)
            Controls.Register(image);
        // True only when Controls.Register has just made a button of this image. An image or label
        // below it is listed again at its own turn, which does no harm as lookups take one match.
        if (Controls.Buttons.LastOrDefault()?.Image == node)
            Children.AddRange(node);
    }

    public void RegistryBuilt() => Root.AddComponent(new LegacyVisibility(app.Stage, layout.ImagesArray));

    /// <summary>
    /// The event is read at the press, so handlers added after the popup was built are heard too.
    /// </summary>
    public IPopupView InitializePopup() =>
        new LegacyPopup(this, setup, parts.Audio, parts.Messages, instance => PopupConfirmed?.Invoke(instance));

    public ILoadingView InitializeLoading() => new LegacyLoading(this);

    public void PlaceFade(Node fade) => Root.Add(fade.OnCanvas(setup.FadeDepth));

    public Label? FindPrizeTimer() => GetText("StorePrizeTimer");

    /// <summary>
    /// The menu's name plays no part, as the box finds its labels by fixed names.
    /// </summary>
    public IFriendBox FindFriendBox(string menuName) => new LegacyFriendBox(this, label => EnteringFriendCode?.Invoke(label));

    private static IEnumerable<Node> Named(List<Node> nodes, string name) =>
        nodes.Where(node => node.Name == name && !node.IsDestroyed);

    private static void TraverseChildren(Node TheParent, bool MakeActive)
    {
        foreach (var subMenu in TheParent.Descendants().Where(node => node.Children.Count > 0))
            subMenu.Active = MakeActive;
    }

    private void ResolutionChanged()
    {
        app.Settings.GetScale();
        foreach (var node in Root.Descendants())
            layout.Resize(node);
        // Comes after the resizing, so that what is marked belongs to the new layout.
        foreach (var scroll in Controls.Scrolls)
            scroll.MarkStart();
    }

    /// <summary>
    /// Changes at most one node in each list and passes over a missing name without logging it.
    /// </summary>
    private void SetFirstActive(string name, bool active)
    {
        Named(Parents, name).FirstOrDefault()?.Active = active;
        Named(Children, name).FirstOrDefault()?.Active = active;
    }

    private void SetTreesActive(string name, bool active)
    {
        foreach (var menu in Named(Parents, name))
        {
            menu.Active = active;
            TraverseChildren(menu, active);
        }
    }

    /// <summary>
    /// True sorts before false and the sort is stable, so a visible node comes first and list order
    /// decides between equals.
    /// </summary>
    private T? FindChild<T>(string name) where T : Node =>
        Named(Children, name).OfType<T>().OrderByDescending(node => node.ActiveInHierarchy).FirstOrDefault();

    private T? NotFound<T>(string name) where T : Node
    {
        app.Log.LogInformation("{Name} not found", name);
        return null;
    }
}

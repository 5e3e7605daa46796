/*
 * Implements the menu layer on a tree of nodes: it shows and hides menus by name and ties each
 * registered widget's events to the button router under the node's name. It also builds the popup,
 * loading and friend box views from the nodes directly below the root. Operations that this layer
 * does not support log an error and return null or do nothing, so callers must cope with a null
 * result.
 */
using System.Numerics;
using Hearthwick.Engine;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Framework;

/// <summary>The current menu layer: widgets under the root "UI" that report their own presses and changes.</summary>
public sealed class UiLayer(MenuLayerParts parts, Loc loc, Screen screen, ILogger log) : IMenuLayer
{
    /// <summary>The tag of a top-level menu that keeps its own anchors instead of being fitted into the safe area.</summary>
    public const string SafeAreaSkip = "SafeAreaSkip";

    public Node Root => parts.Root;

    public bool IsLegacy => false;

    /// <summary>
    /// Friends filters on this before it calls FindFriendBox, which relies on the menu being there.
    /// </summary>
    public bool MenuParentExists(string Name) => Root.Any(menu => menu.Name == Name);

    /// <summary>
    /// A name that is not found is passed over silently, here and in Hid.
    /// </summary>
    public void Sho(string MenuName) => FindActiveOrInactive(Root, MenuName)?.Active = true;

    public void Hid(string MenuName) => FindActiveOrInactive(Root, MenuName)?.Active = false;

    public void ShoRec(string MenuName) => log.LogError("ShoRec() not supported in new UI");

    public void HidRec(string MenuName) => log.LogError("HidRec() not supported in New UI");

    public Image? GetTexture(string MenuName) => Refuse<Image>(MenuName);

    public Label? GetText(string MenuName) => Refuse<Label>(MenuName);

    public Node? GetTransform(string MenuName) => Refuse<Node>(MenuName);

    public static Node? FindActiveOrInactive(Node Root, string Name) => Root.TryFind<Node>(Name);

    /// <summary>This layer shows a menu at once, so there is never anything to wait for.</summary>
    public static IEnumerator<Wait> HoldSho(Node Obj)
    {
        yield break;
    }

    /// <summary>
    /// Register a node once only: a second call would subscribe again and report each press twice.
    /// The handlers read the node's name when the event comes, so a later rename changes what is
    /// reported.
    /// </summary>
    public void Register(Node node)
    {
        switch (node)
        {
            case Button button: button.Clicked += () => parts.Router.ButtonWasPressedBroadcast(node.Name); break;
            case TextField field: field.Changed += _ => parts.Router.InputFieldChangedBroadcast(node.Name); break;
            case Slider slider: slider.Changed += value => parts.Router.SliderChangedBroadcast(node.Name, value); break;
            // Translated once, on registering; text that is set on the label later does not pass
            // through here.
            case Label label: label.Text = loc.LocalizeQuotedWords(label.Text); break;
        }
    }

    public void RegistryBuilt()
    {
    }

    public IPopupView InitializePopup() => new UiPopup(TopLevel("Popup"), parts.Tasks, parts.Router, log);

    public ILoadingView InitializeLoading() => new UiLoading(TopLevel("Loading"));

    public void PlaceFade(Node fade)
    {
        // Anchors are fractions of the screen. On a 1000 by 2000 screen, a safe area at (0, 100)
        // of size (1000, 1800) gives anchors from (0, 0.05) to (1, 0.95).
        var area = SafeArea.GetSafeArea(screen);
        var whole = new Vector2(screen.Width, screen.Height);
        foreach (var menu in Root.Where(menu => menu.Tag != SafeAreaSkip))
            (menu.AnchorMin, menu.AnchorMax) = (area.Min / whole, (area.Min + area.Size) / whole);
        // Added after the loop, so that the fade is not itself narrowed to the safe area and can
        // cover the whole screen.
        Root.Add(fade);
    }

    public Label? FindPrizeTimer() => null;

    public IFriendBox FindFriendBox(string menuName) => new UiFriendBox(Root.Child(menuName)!);

    private T? Refuse<T>(string name) where T : Node
    {
        log.LogError("Get() isn't supported by our new UI");
        log.LogInformation("{Name} not found", name);
        return null;
    }

    /// <summary>
    /// Throws both when the child is missing and when it is not a button, because the popup and
    /// loading views use the node as backdrop and button in one.
    /// </summary>
    private Button TopLevel(string name) =>
        Root.Child(name) as Button ?? throw new KeyNotFoundException($"No top-level button \"{name}\" below {Root}");
}

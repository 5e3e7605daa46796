/*
 * Finds its nodes once, as the view is built, and then only switches or tints them.
 */
using Hearthwick.Engine;

namespace Hearthwick.Framework.Legacy;

/// <summary>The menu "Loading": a wheel and two lines over one of two backdrops, or none.</summary>
internal sealed class LegacyLoading(IMenuTree tree) : ILoadingView
{
    private readonly Image? LoadingWheel = tree.GetTexture("LoadingWheel");
    private readonly Node? LoadingExitButton = tree.Root.Child("Loading")?.Child(NameFlags.Exit);
    private readonly Node? LoadingDarkButton = tree.Root.Child("Loading")?.Child(NameFlags.Dark);

    public Node LoadingMenu { get; } = tree.GetTransform("Loading")!;

    public Label LoadingText { get; } = tree.GetText("LoadingText") ?? Unseen;

    public Label LoadingMatchText { get; } = tree.GetText("LoadingMatchText") ?? Unseen;

    /// <summary>
    /// Makes a new label on each read that is in no tree, so callers can set text without a null
    /// check.
    /// </summary>
    private static Label Unseen => new("", new TextStyle(1, Color.White));

    public void SetKind(LoadingKind kind)
    {
        // Any kind other than these two hides both backdrops.
        LoadingExitButton?.Active = kind == LoadingKind.Exit;
        LoadingDarkButton?.Active = kind == LoadingKind.Dark;
    }

    public void Pulse(float brightness)
    {
        LoadingWheel?.Color = Color.White.Shaded(brightness).Faded(0.5f);
        // The text is 0.3 brighter than the wheel: 0.5 gives 0.8.
        LoadingText.Color = Color.White.Shaded(brightness + 0.3f).Faded(0.75f);
    }
}

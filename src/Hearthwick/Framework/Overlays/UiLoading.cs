using Hearthwick.Engine;

namespace Hearthwick.Framework;

/// <summary>The loading overlay under the root "UI". <paramref name="overlay"/> is both its backdrop and its button.</summary>
public sealed class UiLoading(Button overlay) : ILoadingView
{
    public Node LoadingMenu => overlay;

    public Label LoadingText { get; } = overlay.Find<Label>("LoadingText");

    public Label LoadingMatchText { get; } = overlay.Find<Label>("LoadingMatchText");

    public void SetKind(LoadingKind kind)
    {
        overlay.Interactable = kind == LoadingKind.Exit;
        overlay.Enabled = kind != LoadingKind.Plain;
    }

    public void Pulse(float brightness) => LoadingText.Color = Color.White.Shaded(brightness);
}

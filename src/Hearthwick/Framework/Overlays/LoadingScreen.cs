using Hearthwick.Engine;

namespace Hearthwick.Framework;

/// <summary>A message that pulses over the screen while the app waits. In a scene without the overlay it does nothing.</summary>
public sealed class LoadingScreen(ILoadingView? view, TaskRunner tasks, Clock clock)
{
    public Node? LoadingMenu => view?.LoadingMenu;

    public void Loading(string TheText) => Show(LoadingKind.Plain, TheText);

    public void LoadingDark(string TheText) => Show(LoadingKind.Dark, TheText);

    public void LoadingExit(string TheText, string MatchText = "") => Show(LoadingKind.Exit, TheText, MatchText);

    /// <summary>Sets the second line, as it is, from characters that the caller may write anew for the next.</summary>
    public void LoadingMatchTextSet(ReadOnlySpan<char> TheText) => view?.LoadingMatchText.Write(TheText);

    public void Hide() => LoadingMenu?.Active = false;

    private void Show(LoadingKind kind, string text, string secondLine = "")
    {
        if (view is null)
            return;

        view.SetKind(kind);
        view.LoadingText.Text = text.InCapitals();
        LoadingMatchTextSet(secondLine.InCapitals());
        tasks.Restart(nameof(CycleWheel), CycleWheel(view));
    }

    private IEnumerator<Wait> CycleWheel(ILoadingView overlay)
    {
        overlay.LoadingMenu.Active = true;
        overlay.LoadingMenu.PlayAnimation();
        for (var cycle = 0f; overlay.LoadingMenu.ActiveInHierarchy;)
        {
            cycle += 4 * clock.DeltaTime;
            overlay.Pulse(0.5f + 0.25f * MathF.Sin(cycle));
            overlay.LoadingMatchText.Color = overlay.LoadingText.Color;
            yield return Wait.Frame;
        }
    }
}

using Hearthwick.Engine;

namespace Hearthwick.Play.Screen;

/// <summary>The pulsing dots on the pane buttons.</summary>
public sealed class Badges(Stage stage, Node root, PaneState state) : Component(stage), IBadges
{
    private const float PulseSpeed = 4;

    private readonly Dictionary<string, Image> badges =
        PaneNames.All.ToDictionary(pane => pane, pane => root.Find<Image>(PaneNames.Badge(pane)));

    public void Show(string pane) => badges[pane].Active = true;

    public void ShowUnlessActive(string pane)
    {
        if (state.ActivePane != pane)
            Show(pane);
    }

    public void Hide(string pane) => badges[pane].Active = false;

    protected override void Awake() => Tasks.Start(FlashNotifications());

    private IEnumerator<Wait> FlashNotifications()
    {
        // The phase wraps, so that it keeps its precision in a game left running for days.
        for (var phase = 0f; ; phase = (phase + PulseSpeed * Stage.Clock.DeltaTime) % MathF.PI)
        {
            foreach (var badge in badges.Values)
            {
                if (badge.Active)
                    badge.Color = badge.Color with { A = MathF.Sin(phase) };
            }

            yield return Wait.Frame;
        }
    }
}

using Hearthwick.Engine;

namespace Hearthwick.Framework.Legacy;

/// <summary>
/// Fills the menus' touch list and lets the menus claim their share, under either root. A scene that wants it calls
/// <see cref="CheckButtons"/> once a frame, before anything else reads the list.
/// </summary>
public sealed class TouchPass(Menus menus, Settings settings)
{
    private readonly Dictionary<int, double> lastChanged = [];

    private readonly Action handle = menus.Tree is LegacyLayer legacy
        ? new LegacyTouches(menus, legacy.Controls, new Scrolling(menus.Tasks, menus.Stage.Clock, settings)).Handle
        : new UiTouches(menus.Touches, menus.Stage.Input).Handle;

    /// <summary>Whether Escape goes to a publisher's host as "PublishingBackButton" instead of quitting.</summary>
    public bool PublishingCaptureBackButton { get; set; }

    public void CheckButtons() => CheckButtons(menus.Stage.Input.Touches);

    /// <summary>The same for touches from another source than the engine's pointer.</summary>
    public void CheckButtons(IEnumerable<Touch> touches)
    {
        if (menus.Stage.Input.WentDown(Key.Escape))
            GoBack();
        menus.Touches.Touches = [.. touches.Select(Record)];
        handle();
    }

    private void GoBack()
    {
        if (menus.IsPublishingProject && PublishingCaptureBackButton)
            menus.Messages.Send("PublishingBackButton");
        else
            menus.Stage.QuitRequested = true;
    }

    private CustomTouch Record(Touch touch)
    {
        var now = menus.Stage.Clock.Time;
        var since = touch.Phase == TouchPhase.Began ? now : lastChanged.GetValueOrDefault(touch.FingerId, now);
        lastChanged[touch.FingerId] = touch.Phase == TouchPhase.Stationary ? since : now;
        return new CustomTouch
        {
            fingerId = touch.FingerId,
            position = touch.Position,
            phase = touch.Phase,
            delta = touch.Delta,
            time = (float)(now - since),
        };
    }
}

using Hearthwick.Engine;

namespace Hearthwick.Framework.Legacy;

/// <summary>Under the root "UI" the widgets answer for themselves; the touches that lie on them only need claiming.</summary>
internal sealed class UiTouches(TouchList list, Input input)
{
    private TouchObject[] ActiveButtonsLastFrame = [];

    public void Handle()
    {
        list.TouchesAll = [.. list.Touches.Select(touch => touch with { TouchesAllMember = true })];
        TouchObject[] now =
            [.. list.Touches.Select(touch => new TouchObject(touch.fingerId, input.HitTest(touch.position) is not null))];
        foreach (var touch in list.Touches)
        {
            // By the time a touch has ended, the button that it pressed may be gone.
            var seen = touch.phase == TouchPhase.Ended ? ActiveButtonsLastFrame : now;
            if (seen.Contains(new TouchObject(touch.fingerId, IsOverObject: true)))
                list.RemoveTouch(touch);
        }

        ActiveButtonsLastFrame = now;
    }

    private sealed record TouchObject(int TouchID, bool IsOverObject);
}

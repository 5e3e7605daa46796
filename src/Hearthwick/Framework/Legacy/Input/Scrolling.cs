/*
 * Builds up speed in Inertia while a finger drags, then spends it in a task after the finger
 * lifts. The expected order is Grab, Drag or HoldStill, Fling, Release; without an active area the
 * middle three do nothing.
 */
using Hearthwick.Engine;

namespace Hearthwick.Framework.Legacy;

/// <summary>Drags a scroll area, and lets it glide on when it is let go.</summary>
internal sealed class Scrolling(TaskRunner tasks, Clock clock, Settings settings)
{
    private const float HeldFriction = 18;
    private const float GlideFriction = 4;
    private const float AtRest = 0.02f;

    private ScrollArea? ActiveScroll;
    private float Inertia;

    public void Grab(ScrollArea area)
    {
        (ActiveScroll, Inertia) = (area, 0);
        // An earlier glide reads the same Inertia and would move its own area with the new drag's
        // speed.
        tasks.Stop(nameof(ScrollInertia));
    }

    public void Drag(CustomTouch touch)
    {
        if (ActiveScroll is null)
            return;

        var distance = ActiveScroll.AlongAxis(touch.delta);
        ActiveScroll.MoveBy(distance);
        // Dividing by DPI makes speed depend on physical distance: 80 pixels at 160 DPI add 1.5.
        Inertia += distance / settings.DPI * 3;
    }

    public void HoldStill()
    {
        if (ActiveScroll is not null)
            Slow(HeldFriction);
    }

    public void Fling()
    {
        // The area is passed along because Release may clear ActiveScroll while the glide runs.
        if (ActiveScroll is not null)
            tasks.Start(nameof(ScrollInertia), ScrollInertia(ActiveScroll));
    }

    public void Release() => ActiveScroll = null;

    private IEnumerator<Wait> ScrollInertia(ScrollArea Scroll)
    {
        while (MathF.Abs(Inertia) > AtRest)
        {
            // An inertia of 1 moves the area 30 pixels a second.
            Scroll.MoveBy(Inertia * clock.DeltaTime * 30);
            Slow(GlideFriction);
            yield return Wait.Frame;
        }
    }

    // A long frame stops the glide instead of turning it round.
    private void Slow(float friction) => Inertia *= MathF.Max(0, 1 - friction * clock.DeltaTime);
}

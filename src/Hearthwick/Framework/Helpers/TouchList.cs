using Hearthwick.Engine;

namespace Hearthwick.Framework;

/// <summary>The touches of the current frame. A consumer claims a touch so that no later one acts on it.</summary>
public sealed class TouchList
{
    public IReadOnlyList<CustomTouch> Touches { get; set; } = [];

    /// <summary>Copies of the touches that can't be claimed.</summary>
    public IReadOnlyList<CustomTouch> TouchesAll { get; set; } = [];

    /// <summary>Claims the touch; false when somebody else already has.</summary>
    public bool RemoveTouch(CustomTouch touch)
    {
        if (touch.TouchesAllMember)
            return true;
        if (touch.fingerId < 0 || Touches.FirstOrDefault(other => other.fingerId == touch.fingerId) is not { } listed)
            return false;

        listed.fingerId = CustomTouch.Claimed;
        return true;
    }

    public bool Began(CustomTouch touch) => Claim(touch, TouchPhase.Began);

    public bool Moved(CustomTouch touch) => Claim(touch, TouchPhase.Moved);

    public bool Stationary(CustomTouch touch) => Claim(touch, TouchPhase.Stationary);

    public bool Ended(CustomTouch touch) => Claim(touch, TouchPhase.Ended);

    private bool Claim(CustomTouch touch, TouchPhase phase) => touch.phase == phase && RemoveTouch(touch);
}

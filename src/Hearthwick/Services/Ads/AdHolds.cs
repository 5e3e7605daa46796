using Hearthwick.Engine;

namespace Hearthwick.Services;

/// <summary>Marks the few seconds after one of the platform's own dialogs was opened.</summary>
public sealed class AdHolds(TaskRunner tasks)
{
    private const int HoldSeconds = 8;

    public bool HoldAds { get; private set; }

    /// <summary>Holds are not counted: each one clears the flag at its own end.</summary>
    public void AdHold() => tasks.Start(Hold());

    private IEnumerator<Wait> Hold()
    {
        HoldAds = true;
        yield return Wait.Seconds(HoldSeconds);
        HoldAds = false;
    }
}

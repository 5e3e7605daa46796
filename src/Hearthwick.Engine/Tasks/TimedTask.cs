/*
 * Steps an iterator through its waits by the engine's clock. In each pass the scheduler calls
 * Resume, which lets the routine run once its wait is over, until it yields one that is not. A
 * routine that returns or throws resumes its waiter at once, while Stop only marks the task done.
 */
namespace Hearthwick.Engine;

/// <summary>A running routine. It is done when it returned, threw or was stopped.</summary>
public sealed class TimedTask : IWaitable
{
    // Sixty steps of a sixtieth must count as a whole second.
    const double Tolerance = 1e-6;

    readonly IEnumerator<Wait> routine;
    readonly Scheduler scheduler;
    Wait wait;
    long waitingSinceFrame;
    double due;
    /// <summary>
    /// Holds the latest task to wait for this one; an earlier one goes on when the scheduler next
    /// resumes it.
    /// </summary>
    TimedTask? waiter;

    internal TimedTask(IEnumerator<Wait> routine, TaskRunner owner, string? name, Scheduler scheduler) =>
        (this.routine, Owner, Name, this.scheduler) = (routine, owner, name, scheduler);

    public bool IsDone { get; private set; }

    internal TaskRunner Owner { get; }
    internal string? Name { get; }

    public void Stop() => IsDone = true;

    internal void Resume(bool force = false)
    {
        try
        {
            if (IsDone || !(force || WaitIsOver())) return;
            if (RunToNextWait()) return;
        }
        catch (Exception exception)
        {
            scheduler.Report(exception);
        }
        IsDone = true;
        waiter?.Resume();
    }

    bool RunToNextWait()
    {
        while (!IsDone && routine.MoveNext())
        {
            wait = routine.Current;
            waitingSinceFrame = scheduler.Clock.Frame;
            due = scheduler.Clock.Time + wait.Duration - Tolerance;
            if (wait.Target is TimedTask awaited) awaited.waiter = this;
            if (!WaitIsOver()) return true;
        }
        return false;
    }

    /// <summary>
    /// A target decides alone, then a condition; only without both do frame and time count.
    /// </summary>
    bool WaitIsOver() =>
        wait.Target?.IsDone ?? wait.Condition?.Invoke()
        ?? (scheduler.Clock.Frame > waitingSinceFrame && scheduler.Clock.Time >= due);
}

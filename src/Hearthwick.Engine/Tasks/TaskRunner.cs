namespace Hearthwick.Engine;

/// <summary>Starts and stops the timed tasks of one component. A task runs at once, up to its first wait.</summary>
public sealed class TaskRunner
{
    readonly Scheduler scheduler;
    bool closed;

    internal TaskRunner(Scheduler scheduler) => this.scheduler = scheduler;

    public TimedTask Start(IEnumerator<Wait> routine) => Start(null, routine);

    public TimedTask Start(string? name, IEnumerator<Wait> routine)
    {
        var task = new TimedTask(routine, this, name, scheduler);
        if (closed) task.Stop();
        scheduler.Running.Add(task);
        task.Resume(force: true);
        return task;
    }

    /// <summary>Stops every task of that name, then starts this one under it.</summary>
    public TimedTask Restart(string name, IEnumerator<Wait> routine)
    {
        Stop(name);
        return Start(name, routine);
    }

    public void Stop(string name)
    {
        foreach (var task in scheduler.Running)
        {
            if (task.Owner == this && task.Name == name) task.Stop();
        }
    }

    /// <summary>Runs one step of an endless task, so that an exception is reported without ending the task.</summary>
    public void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            scheduler.Report(exception);
        }
    }

    public void StopAll()
    {
        foreach (var task in scheduler.Running)
        {
            if (task.Owner == this) task.Stop();
        }
    }

    internal void Close()
    {
        closed = true;
        StopAll();
    }
}

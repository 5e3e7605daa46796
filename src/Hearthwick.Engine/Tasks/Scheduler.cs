namespace Hearthwick.Engine;

/// <summary>Every timed task of the stage, resumed in the order in which they were started.</summary>
sealed class Scheduler(Clock clock, Action<Exception> report)
{
    public List<TimedTask> Running { get; } = [];
    public Clock Clock => clock;

    public void Report(Exception exception) => report(exception);

    public void ResumeAll()
    {
        // Tasks started by this pass have had their first step already.
        for (int i = 0, count = Running.Count; i < count; i++) Running[i].Resume();
        Running.RemoveAll(static task => task.IsDone);
    }
}

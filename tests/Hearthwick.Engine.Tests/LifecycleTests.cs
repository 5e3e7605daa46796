/*
 * Checks the order and lifetime of components, tasks and scenes by comparing a log of events with
 * the one expected. Each test gets its own Bench, since xUnit creates the class anew for every
 * test; probes added to it write their lifecycle calls into bench.Events, and Note writes a task's
 * beginning and end into the same list. Nothing moves on until the host steps, waits or sleeps, so
 * what is logged before that comes from the calls themselves.
 */
namespace Hearthwick.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    readonly Bench bench = new();

    public void Dispose() => bench.Dispose();

    [Fact]
    public void AFrameRunsStartsThenUpdatesThenTasksThenLateCalls()
    {
        // Adding a probe wakes it at once, and starting a task runs it to its first yield, so both
        // are logged before b exists. The rest waits for the step.
        bench.AddProbe("a").Tasks.Start(Note("task", Wait.Frame));
        bench.AddProbe("b");
        bench.Host.Step();

        Assert.Equal(
            ["a awake", "task began", "b awake", "a start", "b start", "a update", "b update", "task ended", "a late", "b late"],
            bench.Events);
    }

    [Fact]
    public void AWaitOfASecondIsSixtyFramesEvenAfterAWeek()
    {
        // A week is 604,800 seconds, where single precision moves in steps of 1/16 second, coarser
        // than a frame. Fifty rounds, each starting where the last ended, give a rounding that
        // only sometimes costs a frame the chance to show.
        bench.Host.Step(TimeSpan.FromDays(7).TotalSeconds);
        var tasks = bench.AddProbe("a").Tasks;
        for (var round = 0; round < 50; round++)
        {
            var (task, began) = (tasks.Start(Note("second", Wait.Seconds(1))), bench.Stage.Clock.Frame);
            bench.Host.WaitUntil(() => task.IsDone);
            Assert.Equal(60, bench.Stage.Clock.Frame - began);
        }
    }

    [Fact]
    public void TasksEndByNameOrWithTheirComponentAndReleaseThoseWaitingForThem()
    {
        var (mine, other) = (bench.AddProbe("mine"), bench.AddProbe("other", bench.Canvas.Add(new Node("Other"))));
        var first = mine.Tasks.Start("slide", Note("first", Wait.Seconds(9)));
        // The same name on another component: names are kept per component, so the restart below
        // must leave this one running.
        var namesake = other.Tasks.Start("slide", Note("namesake", Wait.Seconds(9)));
        var waiter = mine.Tasks.Start(Note("waiter", Wait.For(first)));

        // Ends first without resuming it, so "first ended" is never logged, yet waiter counts it
        // as done and goes on.
        var second = mine.Tasks.Restart("slide", Note("second", Wait.Seconds(9)));
        bench.Host.Step();
        Assert.Equal([true, true, false, false], [first.IsDone, waiter.IsDone, second.IsDone, namesake.IsDone]);

        other.Node.Destroy();
        // Ten seconds outlast the nine of both slides, so namesake's missing end shows that it
        // went with its node.
        bench.Host.Wait(10);
        Assert.Equal(["waiter ended", "second ended"], bench.Events.Where(e => e.EndsWith("ended", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnExceptionIsLoggedAndFailsTheTestButTheFrameGoesOn()
    {
        var tasks = bench.AddProbe("a").Tasks;
        tasks.Start(Throwing());
        tasks.Start(Note("next", Wait.Frame));

        // The exception reaches the caller only once the frame is over: the task started after the
        // failing one has still run.
        Assert.Throws<FormatException>(() => bench.Host.Step());
        Assert.Contains("next ended", bench.Events);
        Assert.Contains("FormatException", Assert.Single(bench.Host.Log.Errors));

        static IEnumerator<Wait> Throwing()
        {
            yield return Wait.Frame;
            throw new FormatException();
        }
    }

    [Fact]
    public void ASceneChangeEndsEverythingButWhatIsKept()
    {
        var scene = bench.Stage.Scene;
        var doomed = bench.AddProbe("doomed");
        // Doomed sits on the bench's canvas, which goes with the old scene; this one sits on a
        // root handed to Keep, which stays ahead of the new scene's own.
        var kept = bench.AddProbe("kept", scene.Keep(new Node("Remote")));
        var load = scene.LoadAsync(scene.Register(next => next.Add(new Node("Game"))));
        bench.Host.WaitUntil(() => load.IsDone);

        Assert.Equal(["Remote", "Game"], scene.Roots.Select(root => root.Name));
        Assert.Equal((true, false, 1f), (doomed.IsDestroyed, kept.IsDestroyed, load.Progress));
    }

    [Fact]
    public void SleepIsReportedWithItsTrueTimesAndTakesNoEngineTime()
    {
        bench.AddProbe("a");
        var before = bench.Stage.Clock.Time;
        // No frame is stepped here, so the probe logs neither a start nor an update, only the
        // hours at which the sleep began and ended.
        bench.Host.Sleep(TimeSpan.FromHours(3));

        Assert.Equal(["a awake", "pause at 12", "resume at 15"], bench.Events);
        Assert.Equal(before, bench.Stage.Clock.Time);
    }

    [Fact]
    public void ACloneSharesNeitherStateNorListenersWithItsTemplate()
    {
        var template = bench.Canvas.Add(
            new Button("Row") { new Label("Name", Bench.Plain, "a"), new TextField("Field", null, Bench.Plain) });
        // Added before the clone is made, so a listener carried over to the copy would fail the
        // test at the click below.
        template.Clicked += () => Assert.Fail("The template's listener ran");

        var copy = template.Clone();
        copy.Find<Label>("Name").Text = "b";
        copy.Find<TextField>("Field").Text = "typed";
        copy.Find("Field").Active = false;
        bench.Host.Click(copy);

        // Each row has three labels: its name and the field's two, of which the last shows the
        // typed text.
        Assert.Equal(["a", "", ""], template.Descendants().OfType<Label>().Select(label => label.Text));
        Assert.Equal(["b", "", "typed"], copy.Descendants().OfType<Label>().Select(label => label.Text));
    }

    /// <summary>
    /// The second entry is written only if the task is resumed after its wait; one that is ended
    /// early leaves just "began", which the tests rely on to tell the two apart.
    /// </summary>
    IEnumerator<Wait> Note(string name, Wait wait)
    {
        bench.Events.Add($"{name} began");
        yield return wait;
        bench.Events.Add($"{name} ended");
    }
}

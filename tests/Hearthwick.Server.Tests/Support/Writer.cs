namespace Hearthwick.Server.Tests;

static class Writer
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Holds the database's writer inside a write, so that whatever is asked for meanwhile waits. The call returned lets it
    /// go and waits for that write's answer.
    /// </summary>
    public static Func<Task> Hold(Database database)
    {
        var inside = new ManualResetEventSlim();
        var release = new ManualResetEventSlim();
        var holder = database.WriteAsync(_ =>
        {
            inside.Set();
            return release.Wait(Patience);
        });
        Assert.True(inside.Wait(Patience));
        return async () =>
        {
            release.Set();
            Assert.True(await holder);
            inside.Dispose();
            release.Dispose();
        };
    }
}

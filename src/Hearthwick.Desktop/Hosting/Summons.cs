using Hearthwick.Engine;

namespace Hearthwick.Desktop;

/// <summary>
/// How a second copy of the game on the same data folder asks the running one to bring its window forward: it leaves a
/// file in the folder, which the running copy looks for once a second and takes away.
/// </summary>
public sealed class Summons(string folder, TimeProvider time)
{
    const string FileName = "come-forward";
    static readonly TimeSpan LookEvery = TimeSpan.FromSeconds(1);
    static readonly TimeSpan Answered = TimeSpan.FromSeconds(3);

    // Made once, since a frame that looks may allocate nothing.
    readonly string path = Path.Combine(folder, FileName);
    DateTimeOffset lookedAt = DateTimeOffset.MinValue;

    /// <summary>Whether a second copy has asked since the last look.</summary>
    public bool Arrived()
    {
        var now = time.GetUtcNow();
        if (now - lookedAt < LookEvery) return false;
        lookedAt = now;
        try
        {
            if (!File.Exists(path)) return false;
            File.Delete(path);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Asks the running copy, and whether it took the request within a few seconds.</summary>
    /// <param name="pause">Waits a moment between looks.</param>
    public static bool Send(string folder, TimeProvider time, Action<TimeSpan> pause)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            PrivateFiles.WriteThrough(path, []);

            for (var until = time.GetUtcNow() + Answered; time.GetUtcNow() < until; pause(LookEvery / 10))
            {
                if (!File.Exists(path)) return true;
            }
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A folder that can't be written can't carry the request either; the message box says it instead.
        }
        return false;
    }
}

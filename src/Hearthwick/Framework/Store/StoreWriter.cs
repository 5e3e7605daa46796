using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Framework;

/// <summary>
/// Replaces store files off the main thread, so that a slow disk never stalls a frame. The old or the new file is whole at
/// every moment, and of several texts waiting for one file only the newest is written.
/// </summary>
internal sealed class StoreWriter(IStoreFiles files, ILogger log)
{
    private readonly ConcurrentDictionary<string, string> waiting = new();
    private readonly ConcurrentDictionary<string, string> unreadable = new();
    private readonly Lock disk = new();
    private int draining;
    private volatile StoreFault? fault;

    public bool LastWriteFailed => fault is not null;

    /// <summary>Why the last write failed; null once one has succeeded.</summary>
    public StoreFault? Fault => fault;

    /// <summary>
    /// Moves an unreadable file out of the way, so that it is kept whatever is written later, and returns where it lies.
    /// Where it can't be moved now, that happens before the file is first replaced. <paramref name="isNew"/>: this file was
    /// not preserved already.
    /// </summary>
    public string Preserve(string path, out bool isNew)
    {
        lock (disk)
        {
            isNew = !unreadable.TryGetValue(path, out var waiting);
            if (waiting is not null)
                return waiting;

            var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.unreadable{n}").First(name => !files.Exists(name));
            try
            {
                files.Move(path, aside);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                unreadable[path] = aside;
            }

            return aside;
        }
    }

    public void Enqueue(string path, string text)
    {
        waiting[path] = text;
        if (Interlocked.Exchange(ref draining, 1) == 0)
            ThreadPool.QueueUserWorkItem(_ => Flush());
    }

    /// <summary>Returns once everything enqueued so far has been written, or has failed.</summary>
    public void Flush()
    {
        lock (disk)
        {
            Interlocked.Exchange(ref draining, 0);
            foreach (var path in waiting.Keys)
            {
                if (waiting.TryRemove(path, out var text))
                    Replace(path, text);
            }
        }
    }

    private void Replace(string path, string text)
    {
        try
        {
            var draft = path + ".new";
            files.Write(draft, text);
            if (unreadable.ContainsKey(path))
                SetAside(path);
            files.Move(draft, path);
            fault = null;
        }
        catch (Exception failure)
        {
            // Whatever it is: on this thread an escaping exception would end the process.
            fault = StoreFault.Of(failure);
            log.LogError("Couldn't save {Path}: {Reason}", path, failure.Message);
        }
    }

    private void SetAside(string path)
    {
        if (files.Exists(path) && unreadable.TryGetValue(path, out var aside))
        {
            files.Move(path, aside);
            log.LogWarning("Kept the unreadable {Path} as {Aside}", path, aside);
        }

        unreadable.TryRemove(path, out _);
    }
}

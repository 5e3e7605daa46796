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
    /// Has the file set aside before it is first replaced, and returns the name it will be kept under.
    /// <paramref name="isNew"/>: this was not asked for already.
    /// </summary>
    public string Preserve(string path, out bool isNew)
    {
        var added = false;
        var aside = unreadable.GetOrAdd(path, _ =>
        {
            added = true;
            return Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.unreadable{n}").First(name => !files.Exists(name));
        });
        isNew = added;
        return aside;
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

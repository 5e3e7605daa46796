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
    private readonly ConcurrentDictionary<string, bool> unreadable = new();
    private readonly Lock disk = new();
    private int draining;
    private volatile bool lastWriteFailed;

    public bool LastWriteFailed => lastWriteFailed;

    /// <summary>Has the file set aside before it is first replaced. False when that was asked for already.</summary>
    public bool Preserve(string path) => unreadable.TryAdd(path, true);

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
            lastWriteFailed = false;
        }
        catch (Exception failure)
        {
            // Whatever it is: on this thread an escaping exception would end the process.
            lastWriteFailed = true;
            log.LogError("Couldn't save {Path}: {Reason}", path, failure.Message);
        }
    }

    private void SetAside(string path)
    {
        if (files.Exists(path))
        {
            var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.unreadable{n}").First(name => !files.Exists(name));
            files.Move(path, aside);
            log.LogWarning("Kept the unreadable {Path} as {Aside}", path, aside);
        }

        unreadable.TryRemove(path, out _);
    }
}

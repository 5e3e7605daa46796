using System.Collections.Concurrent;
using System.Text;
using Hearthwick.Framework;

namespace Hearthwick.Tests;

/// <summary>A disk in memory that can be made to fail.</summary>
public sealed class MemoryStoreFiles : IStoreFiles
{
    public ConcurrentDictionary<string, string> Texts { get; } = new();

    /// <summary>
    /// Called before each read, write and move with that word and the path. Throw from it to fail the operation.
    /// </summary>
    public Action<string, string>? Before { get; set; }

    public bool Exists(string path) => Texts.ContainsKey(path);

    public string Read(string path)
    {
        Before?.Invoke("read", path);
        return Texts[path];
    }

    public void Write(string path, string text)
    {
        // A write that fails leaves half a file behind, as a real one may.
        Texts[path] = text[..(text.Length / 2)];
        Before?.Invoke("write", path);
        Texts[path] = Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text));
    }

    public void Move(string from, string to)
    {
        Before?.Invoke("move", to);
        Texts[to] = Texts[from];
        Texts.TryRemove(from, out _);
    }
}

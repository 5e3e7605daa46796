using System.Text;
using Hearthwick.Engine;

namespace Hearthwick.Framework;

/// <summary>Store files on the real disk, readable by their owner alone.</summary>
public sealed class DiskStoreFiles : IStoreFiles
{
    public bool Exists(string path) => File.Exists(path);

    public string Read(string path) => File.ReadAllText(path, Encoding.UTF8);

    public void Write(string path, string text) => PrivateFiles.WriteThrough(path, Encoding.UTF8.GetBytes(text));

    public void Move(string from, string to) => File.Move(from, to, overwrite: true);
}

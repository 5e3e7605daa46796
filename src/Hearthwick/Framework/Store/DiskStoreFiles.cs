using System.Text;

namespace Hearthwick.Framework;

/// <summary>Store files on the real disk, readable by their owner alone.</summary>
public sealed class DiskStoreFiles : IStoreFiles
{
    public bool Exists(string path) => File.Exists(path);

    public string Read(string path) => File.ReadAllText(path, Encoding.UTF8);

    public void Write(string path, string text)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        using var file = new FileStream(path, options);
        file.Write(Encoding.UTF8.GetBytes(text));
        file.Flush(flushToDisk: true);
    }

    public void Move(string from, string to) => File.Move(from, to, overwrite: true);
}

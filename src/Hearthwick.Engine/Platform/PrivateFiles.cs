namespace Hearthwick.Engine;

/// <summary>The app's own folder. It and the files made through here are the owner's alone.</summary>
public sealed class PrivateFiles
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public PrivateFiles(string folder)
    {
        Folder = folder;
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
        else Directory.CreateDirectory(folder, OwnerOnly | UnixFileMode.UserExecute);
    }

    public string Folder { get; }

    public string PathOf(string name) => Path.Combine(Folder, name);

    public FileStream Open(string name, FileMode mode, FileShare share = FileShare.Read)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = share, BufferSize = 0 };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
        return new FileStream(PathOf(name), options);
    }

    /// <summary>The file's text, or null when there is no such file.</summary>
    public string? ReadText(string name) => File.Exists(PathOf(name)) ? File.ReadAllText(PathOf(name)) : null;

    /// <summary>Writes beside the file and swaps, so that the old or the new content is always whole.</summary>
    public void Replace(string name, ReadOnlySpan<byte> content)
    {
        var draft = name + ".new";
        using (var file = Open(draft, FileMode.Create))
        {
            file.Write(content);
            file.Flush(flushToDisk: true);
        }
        File.Move(PathOf(draft), PathOf(name), overwrite: true);
    }
}

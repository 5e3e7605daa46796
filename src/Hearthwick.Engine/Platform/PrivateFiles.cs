namespace Hearthwick.Engine;

/// <summary>The app's own folder. It and the files made through here are the owner's alone.</summary>
public sealed class PrivateFiles
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    const UnixFileMode OwnersFolder = OwnerOnly | UnixFileMode.UserExecute;

    public PrivateFiles(string folder)
    {
        Folder = folder;
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
        else Directory.CreateDirectory(folder, OwnersFolder);
    }

    public string Folder { get; }

    /// <summary>Creates or overwrites a private file, and returns once its content is on the disk.</summary>
    public static void WriteThrough(string path, ReadOnlySpan<byte> content)
    {
        using var file = OpenAt(path, FileMode.Create, FileShare.Read);
        file.Write(content);
        file.Flush(flushToDisk: true);
    }

    /// <summary>Makes a folder that was made beforehand private too. One that holds other things is not ours to change.</summary>
    public void CloseIfEmpty()
    {
        try
        {
            if (!OperatingSystem.IsWindows() && !Directory.EnumerateFileSystemEntries(Folder).Any())
                File.SetUnixFileMode(Folder, OwnersFolder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The files in it are private whatever the folder is.
        }
    }

    public string PathOf(string name) => Path.Combine(Folder, name);

    public FileStream Open(string name, FileMode mode, FileShare share = FileShare.Read) => OpenAt(PathOf(name), mode, share);

    /// <summary>The file's text, or null when there is no such file.</summary>
    public string? ReadText(string name) => File.Exists(PathOf(name)) ? File.ReadAllText(PathOf(name)) : null;

    /// <summary>Writes beside the file and swaps, so that the old or the new content is always whole.</summary>
    public void Replace(string name, ReadOnlySpan<byte> content)
    {
        var draft = PathOf(name + ".new");
        WriteThrough(draft, content);
        File.Move(draft, PathOf(name), overwrite: true);
    }

    static FileStream OpenAt(string path, FileMode mode, FileShare share)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = share, BufferSize = 0 };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
        return new FileStream(path, options);
    }
}

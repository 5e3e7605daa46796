namespace Hearthwick.Framework;

/// <summary>The few file operations the store is built on. Each may throw as its <see cref="File"/> namesake does.</summary>
public interface IStoreFiles
{
    bool Exists(string path);

    string Read(string path);

    /// <summary>Creates or overwrites the file, and returns once its text is on the disk.</summary>
    void Write(string path, string text);

    /// <summary>Renames in one step, replacing whatever lies at <paramref name="to"/>.</summary>
    void Move(string from, string to);
}

using System.Security.Cryptography;
using System.Text;
using Hearthwick.Engine;

namespace Hearthwick.Desktop;

/// <summary>The player's folder, held by one running game at a time.</summary>
public sealed class DataFolder : IDisposable
{
    const string DeviceIdFile = "device-id";
    const int DeviceIdLength = 32;
    const string LockFile = "running.lock";
    const string WriteCheckFile = "write-check";

    readonly FileStream? claim;

    /// <exception cref="StartException">The folder can't be made or written, or another copy of the game has it.</exception>
    public DataFolder(string path)
    {
        try
        {
            Files = new PrivateFiles(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartException($"The data folder {path} can't be used: {error.Message}", error);
        }
        Files.CloseIfEmpty();
        RefuseUnlessWritable();
        claim = Claim();
    }

    public PrivateFiles Files { get; }

    /// <summary>Random, made once for each folder. The save keeps it too, so losing this file loses nothing.</summary>
    public string DeviceId()
    {
        var fresh = RandomNumberGenerator.GetHexString(DeviceIdLength, lowercase: true);
        try
        {
            if (Files.ReadText(DeviceIdFile)?.Trim() is { Length: DeviceIdLength } known && known.All(char.IsAsciiHexDigit))
                return known;
            Files.Replace(DeviceIdFile, Encoding.ASCII.GetBytes(fresh));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // On a full or read-only disk the game plays on with an identifier that lasts for this run.
        }
        return fresh;
    }

    public void Dispose() => claim?.Dispose();

    // A game that can't save would seem to play, and lose all of it at its next start.
    void RefuseUnlessWritable()
    {
        try
        {
            Files.Open(WriteCheckFile, FileMode.Create).Dispose();
            File.Delete(Files.PathOf(WriteCheckFile));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartException($"The data folder {Files.Folder} can't be written to: {error.Message}", error);
        }
    }

    // The system drops the lock with the process, however that ends. It is taken for reading so that a read-only disk allows it.
    FileStream? Claim()
    {
        var path = Files.PathOf(LockFile);
        try
        {
            return File.Exists(path)
                ? new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None)
                : Files.Open(LockFile, FileMode.OpenOrCreate, FileShare.None);
        }
        catch (IOException error) when (File.Exists(path))
        {
            throw new StartException($"Hearthwick is already running with the data folder {Files.Folder}.", error)
            {
                RunningWith = Files.Folder,
            };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}

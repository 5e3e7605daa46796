using Microsoft.Extensions.Logging;

namespace Hearthwick.Framework;

/// <summary>
/// The app's memory between runs: one table of texts, read from a file in <paramref name="folder"/> and written back as a
/// whole. A key is read with the getter that matches the setter that wrote it.
/// </summary>
public sealed class Saver(string folder, IStoreFiles files, ILogger log)
{
    public const string fileName = "faults.def";
    public const string backupFileName = "2" + fileName;

    private static readonly DateTime MissingDate = new(2011, 1, 1, 1, 0, 0);

    private readonly StoreWriter writer = new(files, log);
    private readonly HashSet<bool> deferredSaves = [];
    private Dictionary<string, string> myData = [];
    private State saverState;
    private bool triedToOpen;
    private int openBatches;

    private enum State { Closed, Saved, Changed }

    public bool isOpen() => saverState != State.Closed;

    public bool needsSave() => saverState == State.Changed || writer.LastWriteFailed;

    public string GetPath() => folder;

    /// <summary>What opening the store found wrong; null when the main file read, or when there was no store yet.</summary>
    public StoreDamage? Damage { get; private set; }

    /// <summary>Why saving fails at the moment; null while it works.</summary>
    public StoreFault? SaveFault => writer.Fault;

    /// <summary>Reads the main file, falling back on the backup and then on an empty table.</summary>
    public void Open(bool OpenBackup = false)
    {
        triedToOpen = true;
        writer.Flush();
        if (OpenBackup)
        {
            OpenFile(backup: true, out _);
            return;
        }

        if (OpenFile(backup: false, out var mainKeptAs))
        {
            Damage = null;
            return;
        }

        var fromBackup = OpenFile(backup: true, out var backupKeptAs);
        string[] keptAs = [.. new[] { mainKeptAs, backupKeptAs }.OfType<string>()];
        // Neither file at all is a first launch, or an open again after the unreadable ones were moved away.
        if (fromBackup || keptAs.Length > 0)
            Damage = new StoreDamage(fromBackup, keptAs);
    }

    public void VerifySaver()
    {
        if (!isOpen())
            Open();
    }

    public string Get(string key)
    {
        VerifySaver();
        return myData.GetValueOrDefault(key, "");
    }

    public int GetInt(string key) => Disguise.ToInt(Get(key));

    public float GetFloat(string key) => Disguise.ToFloat(Get(key));

    public bool GetBoolean(string key) => Disguise.ToBool(Get(key));

    public DateTime GetDate(string key) => Invariant.TryDate(Get(key), out var date) ? date : MissingDate;

    /// <summary>None when the key is absent or holds a text that isn't Base64.</summary>
    public byte[]? GetBytes(string key)
    {
        var text = Get(key);
        var bytes = new byte[text.Length * 3 / 4];
        return text.Length > 0 && Convert.TryFromBase64String(text, bytes, out var length) ? bytes[..length] : null;
    }

    public Super GetSuper(string key) => new(GetFloat(key + "b"), GetInt(key + "t"));

    /// <summary>An empty text removes the key.</summary>
    public void Set(string key, string? value)
    {
        VerifySaver();
        if (string.IsNullOrEmpty(value))
            myData.Remove(key);
        else
            myData[key] = value;
        saverState = State.Changed;
    }

    public void Set(string key, int value) => Set(key, Disguise.OfInt(value));

    public void Set(string key, float value) => SetFloat(key, value);

    public void Set(string key, bool value) => Set(key, Disguise.OfBool(value));

    public void Set(string key, DateTime value) => Set(key, Invariant.Text(value));

    /// <summary>None, like an empty array, removes the key.</summary>
    public void Set(string key, byte[]? value) => Set(key, value is null ? null : Convert.ToBase64String(value));

    public void Set(string key, Super value)
    {
        SetFloat(key + "b", value.Base);
        Set(key + "t", value.Tens);
    }

    public void SetFloat(string key, float value) => Set(key, Disguise.OfFloat(value));

    public void SetInt(string key, float value) => Set(key, Invariant.RoundToInt(value));

    public void Add(string key, Super value) => Set(key, GetSuper(key) + value);

    /// <summary>Takes the table as it is now and has it written in the background.</summary>
    public void Save(bool IsBackup = false)
    {
        // The empty table of a store nobody has opened must not replace the player's file.
        if (!triedToOpen)
            return;

        if (openBatches > 0)
        {
            deferredSaves.Add(IsBackup);
            return;
        }

        writer.Enqueue(PathOf(IsBackup), StoreFormat.Write(myData));
        saverState = State.Saved;
    }

    /// <summary>
    /// Holds back every <see cref="Save"/> until the result is disposed and then saves once, so that a grant and the mark
    /// that it was granted reach the disk together. Batches nest. Don't yield inside one.
    /// </summary>
    public IDisposable Batch()
    {
        openBatches++;
        return new OpenBatch(this);
    }

    /// <summary>Blocks until every save so far is on the disk. Called before the process ends.</summary>
    public void Flush() => writer.Flush();

    private void EndBatch()
    {
        if (--openBatches > 0)
            return;

        foreach (var isBackup in deferredSaves)
            Save(isBackup);
        deferredSaves.Clear();
    }

    private string PathOf(bool backup) => Path.Combine(folder, backup ? backupFileName : fileName);

    /// <summary>True when the file verified. <paramref name="keptAs"/>: where a file that could not be read will be kept.</summary>
    private bool OpenFile(bool backup, out string? keptAs)
    {
        var entries = Read(PathOf(backup), out var complete, out keptAs);
        myData = entries ?? [];
        // A backup read to its end ends the search even when it fails its check, with an empty table.
        if (entries is not null || (backup && complete))
            saverState = State.Saved;
        return entries is not null;
    }

    private Dictionary<string, string>? Read(string path, out bool complete, out string? keptAs)
    {
        (complete, keptAs) = (false, null);
        if (!files.Exists(path))
            return null;

        var reason = "it is damaged or was edited";
        try
        {
            if (StoreFormat.TryRead(files.Read(path), out var entries, out complete))
                return entries;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            reason = failure.Message;
        }

        keptAs = writer.Preserve(path, out var isNew);
        if (isNew)
            log.LogWarning("Couldn't read {Path}: {Reason}. It is kept as {Aside}", path, reason, keptAs);
        return null;
    }

    private sealed class OpenBatch(Saver saver) : IDisposable
    {
        private bool ended;

        public void Dispose()
        {
            if (!ended)
                saver.EndBatch();
            ended = true;
        }
    }
}

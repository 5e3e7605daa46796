using Hearthwick.Play;
using Microsoft.Extensions.Logging.Abstractions;

namespace Hearthwick.Trials;

/// <summary>A real data folder, seen from outside the game.</summary>
public sealed class SaveFolder : IDisposable
{
    /// <summary>In the village: two woodcutters at half a log each, which makes the wood a clock.</summary>
    public const float WoodASecond = 1;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("hearthwick-trial-");

    public string Path => folder.FullName;

    public string StorePath => System.IO.Path.Combine(Path, Saver.fileName);

    /// <summary>The main store file as it is now. It must be whole: the backup doesn't count.</summary>
    public Dictionary<string, string> Entries
    {
        get
        {
            if (!File.Exists(StorePath))
                return [];
            Assert.True(StoreFormat.TryRead(File.ReadAllText(StorePath), out var entries, out _), "The save is damaged");
            return entries;
        }
    }

    public float Owned(string id) =>
        new RecordReader(id, Entries.GetValueOrDefault(id, ""), NullLogger.Instance).Read("owned", 0f);

    /// <summary>A village too small for mobs, whose wood grows by the same amount each second for days.</summary>
    public void FoundVillage()
    {
        var saver = new Saver(Path, new DiskStoreFiles(), NullLogger.Instance);
        SmallSave.Of([("mansion", 1), ("barn", 9), ("woodstock", 9000), ("food", 500), ("farmer", 20), ("woodcutter", 2)])(saver);
        saver.Save();
        saver.Flush();
    }

    public void Dispose() => folder.Delete(recursive: true);
}

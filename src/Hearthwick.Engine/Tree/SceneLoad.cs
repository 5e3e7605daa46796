/*
 * Tracks one change of scene that Scene drives: each ContinueLoading asks Preload for the next
 * batch, and the first empty batch ends the load and swaps the scene.
 */
namespace Hearthwick.Engine;

public sealed class SceneLoad : IWaitable
{
    readonly Picture[] pictures;
    int loaded;

    internal SceneLoad(int index, Picture[] pictures) => (Index, this.pictures) = (index, pictures);

    public int Index { get; }
    public bool IsDone { get; internal set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress => IsDone ? 1 : loaded / (pictures.Length + 1f);

    /// <summary>Reads some more pictures; false when there were none left.</summary>
    internal bool Preload(int count)
    {
        // With 25 pictures and batches of 12, the calls read 12, 12 and 1, and the fourth returns
        // false.
        var batch = pictures.AsSpan(loaded, Math.Min(count, pictures.Length - loaded));
        loaded += batch.Length;
        foreach (var picture in batch) picture.Load();
        return !batch.IsEmpty;
    }
}

using Microsoft.Extensions.Logging;

namespace Hearthwick.Engine;

/// <summary>
/// The app's own pictures, sounds and texts, by path without the extension. Content is read on first use and kept while the app
/// runs, a picture as its recorded drawing and a short sound decoded: so at most one of each a file in the assets folder, and a
/// note of each path that was asked for and has none.
/// </summary>
public sealed class Resources(string folder, ILogger log, bool preload) : IDisposable
{
    readonly Dictionary<string, Picture?> pictures = [];
    readonly Dictionary<string, AudioClip> clips = [];
    readonly HashSet<string> missing = [];

    /// <summary>The pictures and clips that were asked for as required and do not exist.</summary>
    public IReadOnlyCollection<string> Missing => missing;

    /// <summary>A picture the game needs, such as "building/hut". A missing one is logged and draws nothing.</summary>
    public Sprite Sprite(string path)
    {
        if (FindSprite(path) is { } sprite) return sprite;
        NoteMissing($"pictures/{path}");
        return Engine.Sprite.Empty;
    }

    /// <summary>A picture that may not exist, under "pictures" or (for a language's own) the assets folder itself.</summary>
    public Picture? FindSprite(string path)
    {
        if (pictures.TryGetValue(path, out var known)) return known;
        var file = Existing($"pictures/{path}.svg") ?? Existing($"{path}.svg");
        return pictures[path] = file is null ? null : new Picture(path, file, log);
    }

    /// <summary>The pictures numbered from 0 after a prefix, such as "badge/", as far as they go.</summary>
    public Sprite[] Sprites(string prefix) =>
        [Sprite(prefix + "0"), .. Enumerable.Range(1, 999).Select(i => FindSprite($"{prefix}{i}")).TakeWhile(p => p is not null)!];

    /// <summary>A sound the game needs. A missing one is logged and is silent.</summary>
    public AudioClip Clip(string name)
    {
        if (clips.TryGetValue(name, out var known)) return known;
        var file = Existing($"sounds/{name}.ogg");
        if (file is null) NoteMissing($"sounds/{name}");
        return clips[name] = new AudioClip(name, file, log);
    }

    public string? Text(string path) => Existing($"{path}.txt") is { } file ? File.ReadAllText(file) : null;

    public void Dispose()
    {
        foreach (var picture in pictures.Values) picture?.Dispose();
    }

    internal IEnumerable<Picture> PicturesToPreload(string pictureFolder)
    {
        var directory = Path.Combine(folder, "pictures", pictureFolder);
        if (!preload || !Directory.Exists(directory)) return [];
        return Directory.EnumerateFiles(directory, "*.svg")
            .Select(file => FindSprite($"{pictureFolder}/{Path.GetFileNameWithoutExtension(file)}"))
            .OfType<Picture>();
    }

    string? Existing(string path) => Path.Combine(folder, path) is var file && File.Exists(file) ? file : null;

    void NoteMissing(string path)
    {
        if (missing.Add(path)) log.LogWarning("The resource {Path} is missing", path);
    }
}

using Microsoft.Extensions.Logging;
using NVorbis;

namespace Hearthwick.Engine;

/// <summary>An Ogg Vorbis sound. Short ones are decoded once and kept; long ones are streamed.</summary>
public sealed class AudioClip
{
    const double LongestKept = 6;

    readonly string? file;
    readonly Lazy<double> length;
    DecodedSound? decoded;

    internal AudioClip(string name, string? file, ILogger log)
    {
        (Name, this.file) = (name, file);
        length = new Lazy<double>(() => ReadLength(log));
    }

    public string Name { get; }

    /// <summary>In seconds; 0 for a clip that is missing or damaged.</summary>
    public double Length => length.Value;

    internal ISampleReader Open(double position)
    {
        if (Length > LongestKept) return new StreamedSound(file!, position);
        return (decoded ??= new DecodedSound(file!)).ReadFrom(position);
    }

    double ReadLength(ILogger log)
    {
        if (file is null) return 0;
        try
        {
            using var reader = new VorbisReader(file);
            return reader.TotalTime.TotalSeconds;
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or ArgumentException)
        {
            log.LogError(exception, "The sound {Name} could not be read", Name);
            return 0;
        }
    }
}

namespace Hearthwick.Framework;

public enum StoreFaultKind
{
    DiskFull,
    ReadOnly,
    NotAllowed,
    Other,
}

/// <summary>Why the store's last write failed: the few causes a player can do something about, or the system's words.</summary>
public sealed record StoreFault(StoreFaultKind Kind, string Message)
{
    // The system's error numbers: on Linux and macOS the errno itself, on Windows an HRESULT.
    private static readonly int[] Full = [28, 122, unchecked((int)0x80070070), unchecked((int)0x80070027)];
    private static readonly int[] WriteProtected = [30, unchecked((int)0x80070013)];

    public static StoreFault Of(Exception failure) => new(failure switch
    {
        UnauthorizedAccessException => StoreFaultKind.NotAllowed,
        IOException when Full.Contains(failure.HResult) => StoreFaultKind.DiskFull,
        IOException when WriteProtected.Contains(failure.HResult) => StoreFaultKind.ReadOnly,
        _ => StoreFaultKind.Other,
    }, failure.Message);
}

/// <summary>
/// What opening the store found wrong: the main file could not be read, and either the backup stood in or nothing could.
/// </summary>
/// <param name="KeptAs">Where each unreadable file is kept. Empty when the main file was missing.</param>
public sealed record StoreDamage(bool FromBackup, IReadOnlyList<string> KeptAs);
